using System.Diagnostics;

namespace Krin.Engine.Rendering;

/// <summary>
/// While it is on, adds the time since the last part ended to the part that has just ended: first the time spent
/// sending its work, then the time the device took to finish drawing it.
/// </summary>
internal sealed class DrawLaps
{
    private static readonly int PartCount = Enum.GetValues<DrawPart>().Length;

    private readonly long[] sending = new long[PartCount];
    private readonly long[] filling = new long[PartCount];
    private long lastLap;

    public bool IsOn { get; set; }

    public int Frames { get; private set; }

    public void BeginFrame()
    {
        if (!IsOn)
            return;
        Frames++;
        lastLap = Stopwatch.GetTimestamp();
    }

    /// <summary>Waits for the device, so that the part's pixels are counted with it rather than with a later one.</summary>
    public void Ended(DrawPart part, IGraphicsDevice? device)
    {
        if (!IsOn || lastLap == 0)
            return;
        var sent = Stopwatch.GetTimestamp();
        device?.Finish();
        var finished = Stopwatch.GetTimestamp();
        sending[(int)part] += sent - lastLap;
        filling[(int)part] += finished - sent;
        lastLap = finished;
    }

    public TimeSpan SendingOf(DrawPart part) => Stopwatch.GetElapsedTime(0, sending[(int)part]);

    public TimeSpan FillingOf(DrawPart part) => Stopwatch.GetElapsedTime(0, filling[(int)part]);

    public void Reset()
    {
        Array.Clear(sending);
        Array.Clear(filling);
        (Frames, lastLap) = (0, 0);
    }
}
