using System.Collections.Concurrent;
using System.Diagnostics;

namespace Krin.Base;

/// <summary>Prints through replaceable hooks, and times things by name. The object it is called on is not used.</summary>
public static class ObjEx
{
    private const char gapStr = ' ';

    public static Action<object?> Log = Engine.Log.Info;
    public static Action<object?> LogError = Engine.Log.Error;
    public static Action<object?> LogWarning = Engine.Log.Warning;

    private static readonly ConcurrentDictionary<string, Stopwatch> watchs = new();
    private static readonly Stopwatch cs = new();
    private static readonly List<(string Name, long Milliseconds)> snapshoots = [];
    private static string? currentSnapshoot;

    /// <summary>Every value followed by a blank.</summary>
    public static string ToString(object?[]? str) =>
        str is null or [] ? "null" : string.Concat(str.Select(value => $"{value ?? "null"}{gapStr}"));

    public static void Print(this object? a, params object?[]? str) => Log(ToString(str));

    public static void Print(this object? a, object? str) => Log(str);

    public static void ErrorPrint(this object? a, params object?[]? str) => LogError(ToString(str));

    public static void ErrorPrint(this object? a, object? str) => LogError(str);

    public static void WarningPrint(this object? a, params object?[]? str) => LogWarning(ToString(str));

    public static void WarningPrint(this object? a, object? str) => LogWarning(str);

    /// <param name="isCountTime">Adds to the name's time so far, instead of starting from zero.</param>
    public static bool TimeWatch(this object? a, string name, bool isCountTime = false)
    {
        var watch = watchs.GetOrAdd(name, _ => new Stopwatch());
        if (!isCountTime)
            watch.Reset();
        watch.Start();
        return true;
    }

    /// <summary>The name's milliseconds, or -1 when it was never started.</summary>
    public static long StopWatch(this object? a, string name, bool isCountTime = false)
    {
        watchs.GetValueOrDefault(name)?.Stop();
        return watchs.GetValueOrDefault(name)?.ElapsedMilliseconds ?? -1;
    }

    public static void ClearAll() => watchs.Clear();

    public static Dictionary<string, long> GetWatch(bool clearAll = false)
    {
        var times = watchs.ToDictionary(entry => entry.Key, entry => entry.Value.ElapsedMilliseconds);
        if (clearAll)
            ClearAll();
        return times;
    }

    public static string GetWatchStr(bool clearAll = false, string msg = "") =>
        msg + string.Concat(GetWatch(clearAll).Select(entry => $"{entry.Key}:{Seconds(entry.Value)}"));

    /// <summary>Closes the open snapshot and opens the named one. Main thread only.</summary>
    public static void TimeSnapshoot(this object? a, string? name)
    {
        if (currentSnapshoot is not null)
            snapshoots.Add((currentSnapshoot, cs.ElapsedMilliseconds));
        currentSnapshoot = name;
        cs.Restart();
    }

    /// <summary>Closes the open snapshot, reports all of them and forgets them.</summary>
    public static string GetSnapshoots(this object? a, Action<string>? outCall = null, string msg = "")
    {
        a.TimeSnapshoot(null);
        var text =
            msg + string.Concat(snapshoots.Select(snapshot => $"{snapshot.Name}\t{Seconds(snapshot.Milliseconds)}"));
        snapshoots.Clear();
        outCall?.Invoke(text);
        return text;
    }

    private static string Seconds(long milliseconds) => $"{milliseconds / 1000f}s\n";
}
