namespace Krin.Script;

/// <summary>
/// Failures of the scripts' frame steps. Each is logged in full when it first comes; while it keeps coming (a timer
/// that raises every frame), its repeats are only counted, and the count is logged in one line every
/// <see cref="ReportSeconds"/> and once it has stopped for <see cref="QuietSeconds"/>.
/// </summary>
internal sealed class RepeatedFailures : EngineModule<RepeatedFailures>
{
    public const float ReportSeconds = 10;
    public const float QuietSeconds = 1;

    private readonly Dictionary<string, Repeats> failures = [];
    private readonly List<string> stopped = [];

    public RepeatedFailures() => On(FramePhase.End, ReportDue);

    public void Report(Exception failure)
    {
        string key = $"{failure.GetType().Name}: {failure.Message.Split('\n')[0]}";
        if (failures.TryGetValue(key, out var repeats))
        {
            repeats.Count++;
            repeats.LastAt = Time.RealElapsed;
            return;
        }
        failures[key] = new Repeats { ToldAt = Time.RealElapsed, LastAt = Time.RealElapsed };
        Log.Exception(failure);
    }

    private void ReportDue()
    {
        float now = Time.RealElapsed;
        foreach (var (key, repeats) in failures)
        {
            if (now - repeats.LastAt >= QuietSeconds)
            {
                Tell(key, repeats.Count, "");
                stopped.Add(key);
            }
            else if (now - repeats.ToldAt >= ReportSeconds)
            {
                Tell(key, repeats.Count, $" in the last {now - repeats.ToldAt:0} s");
                (repeats.Count, repeats.ToldAt) = (0, now);
            }
        }
        stopped.ForEach(key => failures.Remove(key));
        stopped.Clear();
    }

    private static void Tell(string key, int count, string during)
    {
        if (count > 0)
            Log.Error($"Raised {count} more times{during}: {key}");
    }

    private sealed class Repeats
    {
        public int Count;
        public float ToldAt;
        public float LastAt;
    }
}
