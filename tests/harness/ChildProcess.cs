using System.Diagnostics;
using Xunit;

namespace Krin.Testing;

/// <summary>How a process ended, with the lines it wrote.</summary>
public sealed record ProcessResult(int ExitCode, IReadOnlyList<string> Output, IReadOnlyList<string> Errors)
{
    /// <summary>Fails, showing all that was written, unless the process ended with this code.</summary>
    public ProcessResult ShouldExitWith(int code)
    {
        Assert.True(ExitCode == code, $"Expected exit code {code}, got {this}");
        return this;
    }

    public override string ToString() => $"exit code {ExitCode}\n{string.Join('\n', Output.Concat(Errors))}";
}

/// <summary>A running process whose output a test can wait for. It is killed on disposal.</summary>
public sealed class ChildProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    private readonly Process process;
    private readonly List<string> output = [];
    private readonly List<string> errors = [];
    private bool hasOutputEnded;

    /// <param name="display">The X display to give it; without one it has none.</param>
    public ChildProcess(string program, IEnumerable<string> arguments, string? display = null)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("DISPLAY");
        if (display is not null)
            start.Environment["DISPLAY"] = display;
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => Record(output, line.Data);
        process.ErrorDataReceived += (_, line) => Record(errors, line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;
    public bool HasExited => process.HasExited;

    /// <summary>The first line of standard output that matches, whenever it was or will be written.</summary>
    public string WaitForLine(Func<string, bool> match)
    {
        lock (output)
        {
            var watch = Stopwatch.StartNew();
            while (!output.Any(match) && !hasOutputEnded && watch.Elapsed < Patience)
                Monitor.Wait(output, Patience);
            return output.FirstOrDefault(match)
                ?? throw new Xunit.Sdk.XunitException(
                    $"The line never came.\n{string.Join('\n', output.Concat(errors))}"
                );
        }
    }

    public string WaitForLine(string line) => WaitForLine(written => written == line);

    public ProcessResult WaitForExit()
    {
        bool ended = process.WaitForExit(Patience);
        Kill();
        var result = new ProcessResult(process.ExitCode, output, errors);
        Assert.True(ended, $"The process did not end: {result}");
        return result;
    }

    /// <summary>Asks it to end in good order, as Ctrl+C in a terminal does.</summary>
    public void Interrupt()
    {
        const int Interruption = 2;
        if (kill(process.Id, Interruption) != 0)
            throw new InvalidOperationException($"Process {process.Id} could not be interrupted.");
    }

    /// <summary>Asks it to end, as a system shutting down does.</summary>
    public void Terminate()
    {
        const int Termination = 15;
        if (kill(process.Id, Termination) != 0)
            throw new InvalidOperationException($"Process {process.Id} could not be asked to end.");
    }

    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int kill(int process, int signal);

    private void Record(List<string> lines, string? line)
    {
        lock (output)
        {
            if (line is not null)
                lines.Add(line);
            else if (lines == output)
                hasOutputEnded = true;
            Monitor.PulseAll(output);
        }
    }
}
