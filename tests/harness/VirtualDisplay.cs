namespace Krin.Testing;

/// <summary>An X server of the test's own.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly ChildProcess server = new(
        "Xvfb",
        ["-displayfd", "1", "-screen", "0", "1280x1400x24", "-nolisten", "tcp", "-noreset"]
    );

    public VirtualDisplay() => Name = ":" + server.WaitForLine(line => int.TryParse(line, out _));

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Runs xdotool on this display, for real mouse and key events.</summary>
    public IReadOnlyList<string> Do(params string[] arguments)
    {
        using var tool = new ChildProcess("xdotool", arguments, Name);
        return tool.WaitForExit().ShouldExitWith(0).Output;
    }

    /// <summary>Ends the server, as when a desktop session ends under the programs on it.</summary>
    public void End() => server.Kill();

    public void Dispose() => server.Dispose();
}
