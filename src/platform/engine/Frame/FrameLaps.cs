using System.Diagnostics;

namespace Krin.Engine;

/// <summary>Adds the time since the last lap to the part of the frame that has just ended, while it is on.</summary>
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

    public void Lap(FramePart ended)
    {
        if (!IsOn || lastLap == 0)
            return;
        var now = Stopwatch.GetTimestamp();
        ticks[(int)ended] += now - lastLap;
        lastLap = now;
    }

    public TimeSpan Of(FramePart part) => Stopwatch.GetElapsedTime(0, ticks[(int)part]);

    public void Reset()
    {
        Array.Clear(ticks);
        (Frames, lastLap) = (0, 0);
    }
}
