using System.Diagnostics;

namespace Krin.Engine.Rendering;

/// <summary>
/// While it is on, adds to the part that has just ended the time since the last part ended: the time spent sending
/// its work, the time the device then took to finish it, and the processor time of all threads in both.
/// </summary>
internal sealed class DrawLaps
{
    private static readonly int PartCount = Enum.GetValues<DrawPart>().Length;

    private readonly long[] sending = new long[PartCount];
    private readonly long[] filling = new long[PartCount];
    private readonly TimeSpan[] working = new TimeSpan[PartCount];
    private long lastLap;
    private TimeSpan lastWork;

    public bool IsOn { get; set; }

    public int Frames { get; private set; }

    public void BeginFrame()
    {
        if (!IsOn)
            return;
        Frames++;
        (lastLap, lastWork) = (Stopwatch.GetTimestamp(), Environment.CpuUsage.TotalTime);
    }

    /// <summary>Waits for the device, so that the part's pixels are counted with it rather than with a later one.</summary>
    public void Ended(DrawPart part, IGraphicsDevice? device)
    {
        if (!IsOn || lastLap == 0)
            return;
        var sent = Stopwatch.GetTimestamp();
        device?.Finish();
        var (finished, work) = (Stopwatch.GetTimestamp(), Environment.CpuUsage.TotalTime);
        sending[(int)part] += sent - lastLap;
        filling[(int)part] += finished - sent;
        working[(int)part] += work - lastWork;
        (lastLap, lastWork) = (finished, work);
    }

    public TimeSpan SendingOf(DrawPart part) => Stopwatch.GetElapsedTime(0, sending[(int)part]);

    public TimeSpan FillingOf(DrawPart part) => Stopwatch.GetElapsedTime(0, filling[(int)part]);

    public TimeSpan WorkOf(DrawPart part) => working[(int)part];

    public void Reset()
    {
        Array.Clear(sending);
        Array.Clear(filling);
        Array.Clear(working);
        (Frames, lastLap) = (0, 0);
    }
}
