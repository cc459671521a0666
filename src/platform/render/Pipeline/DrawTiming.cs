using System.Text;

namespace Krin.Engine.Rendering;

/// <summary>
/// Where the real time of drawing frames goes, part by part, summed over the frames since it was switched on or reset.
/// Each part waits for the device before the next begins, so that the pixels it fills count with it; that costs the
/// overlap between parts, and so it is off unless asked for.
/// </summary>
public static class DrawTiming
{
    public static bool IsOn
    {
        get => Laps.IsOn;
        set => Laps.IsOn = value;
    }

    /// <summary>The frames drawn while it was on.</summary>
    public static int Frames => Laps.Frames;

    private static DrawLaps Laps => RenderPipeline.Instance.Laps;

    /// <summary>The time spent sending a part's work to the device.</summary>
    public static TimeSpan SendingOf(DrawPart part) => Laps.SendingOf(part);

    /// <summary>The time the device took after that to finish the part: on software GL, mostly filling pixels.</summary>
    public static TimeSpan FillingOf(DrawPart part) => Laps.FillingOf(part);

    /// <summary>
    /// The processor time that the part took on all the program's threads, the device's included. On a machine that
    /// others share it changes less than the real time, which depends on how many processors the program is given.
    /// </summary>
    public static TimeSpan WorkOf(DrawPart part) => Laps.WorkOf(part);

    /// <summary>For hosts, which put the picture on the screen after the pipeline has drawn it.</summary>
    public static void Ended(DrawPart part) => Laps.Ended(part, Graphics.Device);

    public static void Reset() => Laps.Reset();

    /// <summary>
    /// One line for each part that took any time: real milliseconds a frame, its share, how they split between sending
    /// and filling, and the processor milliseconds.
    /// </summary>
    public static string Describe()
    {
        var parts = Enum.GetValues<DrawPart>();
        var frames = Math.Max(1, Frames);
        var total = parts.Sum(part => (SendingOf(part) + FillingOf(part)).TotalMilliseconds);
        var work = parts.Sum(part => WorkOf(part).TotalMilliseconds);
        var text = new StringBuilder(
            $"{Frames} frames drawn, {total / frames:0.###} ms a frame, {work / frames:0.###} ms of processor time:"
        );
        foreach (var part in parts)
        {
            var (sending, filling) = (SendingOf(part).TotalMilliseconds, FillingOf(part).TotalMilliseconds);
            if (sending + filling > 0)
                text.Append(
                    $"\n  {part, -12} {(sending + filling) / frames, 8:0.000} ms {(sending + filling) / total, 6:P1}"
                        + $"  sending {sending / frames, 7:0.000} ms, filling {filling / frames, 7:0.000} ms,"
                        + $" processor {WorkOf(part).TotalMilliseconds / frames, 8:0.000} ms"
                );
        }
        return text.ToString();
    }
}
