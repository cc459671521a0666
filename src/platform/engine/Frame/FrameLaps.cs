using System.Diagnostics;

namespace Krin.Engine;

/// <summary>While it is on, adds the time since the last part ended to the part that has just ended.</summary>
internal sealed class FrameLaps
{
    private readonly long[] ticks = new long[Enum.GetNames(typeof(FramePart)).Length];
    private long lastLap;

    /// <summary>Switched on within a frame, it begins counting with the next.</summary>
    public bool IsOn
    {
        get;
        set
        {
            if (value && !field)
                lastLap = 0;
            field = value;
        }
    }

    public int Frames { get; private set; }

    public void BeginFrame()
    {
        if (!IsOn)
            return;
        Frames++;
        lastLap = Stopwatch.GetTimestamp();
    }

    public void Ended(FramePart part)
    {
        if (!IsOn || lastLap == 0)
            return;
        var now = Stopwatch.GetTimestamp();
        ticks[(int)part] += now - lastLap;
        lastLap = now;
    }

    public TimeSpan Of(FramePart part) => Stopwatch.GetElapsedTime(0, ticks[(int)part]);

    public void Reset()
    {
        Array.Clear(ticks);
        (Frames, lastLap) = (0, 0);
    }
}
