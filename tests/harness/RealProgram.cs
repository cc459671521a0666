namespace Krin.Testing;

/// <summary>Starts the built program, as ./run.sh does, on a data folder of its own that lasts from run to run.</summary>
public sealed class RealProgram : IDisposable
{
    private VirtualDisplay? display;

    public TempFolder Folder { get; } = new();
    public string DataFolder => Folder.Sub("data");

    /// <summary>The program's temporary folder, apart from every other run's.</summary>
    public string TempFolder => Folder.Sub("temp");

    /// <summary>A cap on the address space of the program, as <c>ulimit -v</c> sets one; none when null.</summary>
    public long? AddressSpaceLimit { get; init; }

    /// <summary>Started on first use. From then on the program is given this display; until then it has none.</summary>
    public VirtualDisplay Display => display ??= new VirtualDisplay();

    /// <summary>
    /// Started as a terminal starts it, with the interrupt at its default: a run of the tests from a background job
    /// hands its children the interrupt ignored, and a program keeps ignoring what it was started ignoring.
    /// </summary>
    public ChildProcess Start(params string[] arguments) =>
        new(
            "env",
            [
                "--default-signal=INT",
                $"TMPDIR={TempFolder}",
                .. AddressSpaceLimit is { } limit ? ["prlimit", $"--as={limit}"] : Array.Empty<string>(),
                "dotnet",
                Path.Combine(Repository.Artifacts, "program/Krin.App.dll"),
                "--data",
                DataFolder,
                .. arguments,
            ],
            display?.Name
        );

    public ChildProcess StartInWindow(params string[] arguments)
    {
        _ = Display;
        return Start(arguments);
    }

    public ProcessResult Run(params string[] arguments) => RunToEnd(Start(arguments));

    public ProcessResult RunInWindow(params string[] arguments) => RunToEnd(StartInWindow(arguments));

    /// <summary>Writes the text as the entry script and gives the folder to pass to --scripts.</summary>
    public string Scripts(string entryScript) => Path.GetDirectoryName(Folder.Write("scripts/init.lua", entryScript))!;

    public void Dispose()
    {
        display?.Dispose();
        Folder.Dispose();
    }

    private static ProcessResult RunToEnd(ChildProcess process)
    {
        using (process)
            return process.WaitForExit();
    }
}
