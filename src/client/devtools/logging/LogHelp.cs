/*
 * Collects timed log lines in memory while passing each to the engine's log. PrintAll logs the
 * collected lines again, newest first, and saves them to a file whose name starts with the current
 * ticks. Reset restarts both clocks but keeps the lines.
 */
using System.Globalization;

namespace Krin.Script;

/// <summary>A timed step logger: each line tells the time since the previous one and since the first.</summary>
public sealed class LogHelp
{
    private const int MostLines = 10_000;
    private const string SaveFolder = "../Log/LogHelp";
    private const string SaveName = "Fightlog.txt";

    private readonly List<string> cache = [];
    private DateTime? startTime;
    private DateTime last = DateTime.MinValue;

    public static LogHelp Instance => field ??= new LogHelp();

    public LogHelp() { }

    /// <summary>The system clipboard, as the core's step logger reaches it.</summary>
    public static string clipboard
    {
        get => LogHelpBase.clipboard;
        set => LogHelpBase.clipboard = value;
    }

    public void Log(string title)
    {
        var now = Time.Now;
        startTime ??= now;
        // With calls at 0, 2 and 5 seconds, the third line shows a lastItvl of 3 and a since_start
        // of 5.
        string line = string.Format(
            CultureInfo.InvariantCulture,
            "LogHelp:{3}==now:{0} lastItvl:{1} since_start:{2}",
            now.ToString("t", CultureInfo.InvariantCulture),
            (now - last).TotalSeconds,
            (now - startTime.Value).TotalSeconds,
            title
        );
        // The test comes before the add, so the cache levels off at 10,001 lines, the oldest
        // dropping out first.
        if (cache.Count > MostLines)
            cache.RemoveAt(0);
        cache.Add(line);
        Engine.Log.Info(line);
        last = now;
    }

    public void Reset() => (startTime, last) = (Time.Now, Time.Now);

    public void PrintAll()
    {
        string all = string.Join('\n', Enumerable.Reverse(cache));
        Engine.Log.Warning(all);
        SaveText(Path.Combine(SaveFolder, $"{Time.UtcNow.Ticks}_{SaveName}"), all);
    }

    public static void SaveText(string path, string content)
    {
        // A bare file name has an empty folder part, which CreateDirectory would reject.
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            Directory.CreateDirectory(folder);
        File.WriteAllText(path, content);
    }

    public int Count => cache.Count;
}
