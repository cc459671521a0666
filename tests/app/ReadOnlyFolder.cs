using System.Diagnostics;

namespace Krin.App.Tests;

/// <summary>
/// Makes a folder that no entry can be made in, for as long as it lives: immutable for a superuser, whom no mode bits
/// stop, else without write permission.
/// </summary>
public sealed class ReadOnlyFolder : IDisposable
{
    private readonly string path;
    private readonly bool isImmutable = Environment.UserName == "root";

    public ReadOnlyFolder(string path)
    {
        this.path = Directory.CreateDirectory(path).FullName;
        Change(isImmutable ? "chattr" : "chmod", isImmutable ? "+i" : "a-w");
    }

    public void Dispose() => Change(isImmutable ? "chattr" : "chmod", isImmutable ? "-i" : "u+w");

    private void Change(string tool, string change)
    {
        using var process = Process.Start(tool, [change, path]);
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{tool} {change} {path} failed.");
    }
}
