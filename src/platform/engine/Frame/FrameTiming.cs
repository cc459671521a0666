using System.Text;

namespace Krin.Engine;

/// <summary>
/// Where the real time of frames goes, part by part, summed over the frames since it was switched on or reset.
/// It is off unless asked for, and costs nothing then.
/// </summary>
public static class FrameTiming
{
    public static bool IsOn
    {
        get => Laps.IsOn;
        set => Laps.IsOn = value;
    }

    /// <summary>The frames begun while it was on.</summary>
    public static int Frames => Laps.Frames;

    private static FrameLaps Laps => EngineRuntime.Current.Laps;

    public static TimeSpan Of(FramePart part) => Laps.Of(part);

    public static void Reset() => Laps.Reset();

    /// <summary>One line for each part that took any time: its name, the milliseconds that it took a frame, its share.</summary>
    public static string Describe()
    {
        var parts = Enum.GetValues<FramePart>();
        var total = parts.Sum(part => Of(part).TotalMilliseconds);
        var text = new StringBuilder($"{Frames} frames, {total / Math.Max(1, Frames):0.###} ms a frame:");
        foreach (var part in parts)
        {
            var spent = Of(part).TotalMilliseconds;
            if (spent > 0)
                text.Append($"\n  {part, -12} {spent / Math.Max(1, Frames), 9:0.0000} ms {spent / total, 6:P1}");
        }
        return text.ToString();
    }
}
