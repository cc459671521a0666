/*
 * Prepares a package whose entry script only prints a line, then starts the built app and an empty
 * program in turn, each as a process of its own. TimeFirstLine takes the time until that line
 * arrives and then kills the process. The result compares the medians of both sides, which a
 * single slow start hardly moves.
 */
using System.Diagnostics;
using Krin.Publishing;

namespace Krin.Benchmarking.Boot;

/// <summary>From the start of the process to the entry script, headless, against an empty program.</summary>
public static class StartBenchmark
{
    private const int Rounds = 11;
    /// <summary>
    /// Must print exactly the line that TimeFirstLine waits for.
    /// </summary>
    private const string EntryScript = "print('started')";

    [Benchmark("start")]
    public static Comparison Run()
    {
        var (shipped, package) = (Path.Join(Benchmarks.Artifacts, "package"), Application.StreamingFolder);
        var scripts = Path.Join(Application.PersistentFolder, "scripts");
        // Written before ReplaceScripts is given the folder, so that the package gets this script.
        AtomicFile.Write(Path.Join(scripts, "init.lua"), EntryScript);
        PackageOverlay.Write(package, shipped, PackageLayout.ReplaceScripts(shipped, scripts));

        // Both programs run within each round, so a machine that slows down affects both sides.
        // ToList makes the runs happen once; without it each of the later queries would start the
        // processes again.
        var rounds = Enumerable
            .Range(0, Rounds)
            .Select(_ =>
                (
                    Ours: TimeFirstLine(
                        Path.Join(Benchmarks.Artifacts, "program", "Krin.App.dll"),
                        "--headless",
                        "--package",
                        package,
                        "--data",
                        Application.PersistentFolder
                    ),
                    Reference: TimeFirstLine(Built("Krin.Benchmarks.Empty"))
                )
            )
            .ToList();
        Console.WriteLine($"peak memory: {rounds.Max(round => round.Ours.PeakBytes) >> 20} MB");
        return new Comparison(
            Measure.Median(rounds.Select(round => round.Ours.Seconds)),
            Measure.Median(rounds.Select(round => round.Reference.Seconds))
        );
    }

    private static string Built(string project) =>
        Path.Join(Benchmarks.Artifacts, "bin", project, "out", project + ".dll");

    private static (double Seconds, long PeakBytes) TimeFirstLine(string path, params string[] arguments)
    {
        // Started before the process, so that the start of the runtime counts too.
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(
            new ProcessStartInfo("dotnet", [path, .. arguments]) { RedirectStandardOutput = true }
        )!;
        // A process that ends without output gives null here and fails as well.
        if (process.StandardOutput.ReadLine() != "started")
            throw new InvalidOperationException($"{Path.GetFileName(path)} did not start.");
        // Read while the process still lives, before Kill. Only a run with arguments, the app's,
        // has its peak memory taken.
        var result = (watch.Elapsed.TotalSeconds, arguments is [] ? 0 : process.PeakWorkingSet64);
        process.Kill();
        process.WaitForExit();
        return result;
    }
}
