/*
 * Finds the recordings by their file names, replays each in a process of its own and relates the
 * time it took to the time played. Replay gets the first from the lines the program prints and the
 * second from the log it leaves in a temporary data folder. The replays run one after another, so
 * that they do not slow each other down. The recording with the largest share of its playing time
 * gives the result.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Krin.Benchmarking.Games;

/// <summary>
/// Every kept recording of a game, replayed headless through the built program as
/// <c>./run.sh --fast --seed 1 --game G --level N --input FILE</c> does, against a budget of a tenth of its playing time.
/// A row is printed for each; the comparison is that of the slowest.
/// </summary>
public static partial class GamesBenchmark
{
    private const double Budget = 0.1;
    private const double FrameSeconds = 1.0 / 60;

    [Benchmark("games")]
    public static Comparison Run()
    {
        var recordings = Recordings().ToList();
        if (recordings.Count == 0)
            throw new InvalidOperationException(
                $"There are no recordings in {PlaysFolder}; ./test.sh makes them as the games' test players win and lose."
            );
        // The list makes each replay happen once, though the rows are gone through twice.
        var rows = recordings.Select(Replay).ToList();
        foreach (var row in rows)
            Console.WriteLine(
                $"{row.Name, -40} played {row.PlaySeconds, 6:0.0} s in {row.Seconds * 1e3, 7:0} ms: {row.Share:0.000} of it"
            );
        var slowest = rows.MaxBy(row => row.Share);
        Console.WriteLine($"slowest: {slowest.Name}");
        // The reference is the time allowed: 40 s of play allow 4 s.
        return new Comparison(slowest.Seconds, slowest.PlaySeconds * Budget);
    }

    private static string PlaysFolder => Path.Join(Benchmarks.Artifacts, "plays");

    /// <summary>The recordings of single games: "fence-the-wolves-5-win.input", not the launcher's own.</summary>
    private static IEnumerable<(string Path, string Game, int Level)> Recordings() =>
        Directory.Exists(PlaysFolder)
            ? Directory
                .GetFiles(PlaysFolder, "*.input")
                .Order(StringComparer.Ordinal)
                .Select(path => (Path: path, Match: RecordingName().Match(System.IO.Path.GetFileName(path))))
                .Where(found => found.Match.Success && !found.Match.Groups["game"].Value.StartsWith("launcher-"))
                .Select(found =>
                    (found.Path, found.Match.Groups["game"].Value, int.Parse(found.Match.Groups["level"].Value))
                )
            : [];

    /// <summary>The time from "playing" to "result", against the frames of play that the launcher logs with the verdict.</summary>
    private static Row Replay((string Path, string Game, int Level) recording)
    {
        // A fresh folder for each replay, so that the logs found in it afterwards come from this
        // run alone.
        var data = Directory.CreateTempSubdirectory("krin-games-");
        var start = new ProcessStartInfo(
            "dotnet",
            [
                Path.Join(Benchmarks.Artifacts, "program", "Krin.App.dll"),
                "--headless",
                "--fast",
                "--seed",
                "1",
                "--data",
                data.FullName,
                "--game",
                recording.Game,
                "--level",
                $"{recording.Level}",
                "--input",
                recording.Path,
            ]
        )
        {
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        Stopwatch? watch = null;
        string? result = null;
        // Reads until the program closes its output, past the result as well, so that a full pipe
        // cannot hold it up.
        while (process.StandardOutput.ReadLine() is { } line)
        {
            // The clock starts at this line, which leaves the start of the process out. A further
            // such line starts it anew, and a result before the first one is passed over.
            if (line.StartsWith("playing "))
                watch = Stopwatch.StartNew();
            else if (line.StartsWith("result ") && watch is not null)
            {
                result = line;
                watch.Stop();
            }
        }
        // The order matters: the log is read once the process has ended, and the folder is deleted
        // only after that.
        process.WaitForExit();
        int? frames = DecidingFrame(data.FullName);
        data.Delete(recursive: true);
        // Checked after the folder is gone, so that a replay without a verdict leaves no folder
        // behind.
        if (watch is null || result is null || frames is null)
            throw new InvalidOperationException($"{Path.GetFileName(recording.Path)} gave no result.");
        return new Row(
            Path.GetFileNameWithoutExtension(recording.Path),
            watch.Elapsed.TotalSeconds,
            frames.Value * FrameSeconds
        );
    }

    /// <summary>
    /// Takes the last match in the logs. The cast to int? makes LastOrDefault answer null when
    /// there is none, where a plain int would give 0.
    /// </summary>
    private static int? DecidingFrame(string dataFolder) =>
        Directory
            .GetFiles(dataFolder, "*.log", SearchOption.AllDirectories)
            .SelectMany(File.ReadLines)
            .Select(line => DecidedIn().Match(line))
            .Where(match => match.Success)
            .Select(match => (int?)int.Parse(match.Groups["frame"].Value))
            .LastOrDefault();

    /// <summary>
    /// "was decided in frame 1800 of play" gives 1800, which Replay turns into 1800 / 60 = 30 s.
    /// </summary>
    [GeneratedRegex(@"was decided in frame (?<frame>\d+) of play")]
    private static partial Regex DecidedIn();

    /// <summary>
    /// The game's name may hold hyphens itself: "fence-the-wolves-5-win.input" gives
    /// "fence-the-wolves" and level 5, as the level is the number just before the verdict.
    /// </summary>
    [GeneratedRegex(@"^(?<game>.+)-(?<level>\d+)-(win|loss)\.input$")]
    private static partial Regex RecordingName();

    private readonly record struct Row(string Name, double Seconds, double PlaySeconds)
    {
        /// <summary>
        /// 3 s for 40 s of play are 0.075, within the budget of 0.1.
        /// </summary>
        public double Share => Seconds / PlaySeconds;
    }
}
