/*
 * Numbers queued segments, holds them until they are acknowledged and picks those to write. Kcp
 * feeds it the peer's window, acknowledgements and round trips from incoming segments, and these
 * shape what the next call of Due yields. Numbers wrap round, so order is judged by the sign of a
 * difference.
 */
namespace Krin.Base;

/// <summary>The sending half of a KCP session: keeps each segment until it is acknowledged, and decides when to repeat it.</summary>
internal sealed class KcpSender
{
    private const int Window = 32;
    private const int SkipsBeforeResend = 2;
    private const int MinTimeout = 30;
    private const int MaxTimeout = 60_000;

    private readonly Queue<KcpSegment> waiting = new();
    private readonly List<KcpSegment> inFlight = [];
    private uint nextNumber;
    private int smoothedTrip;
    private int tripVariation;
    private int timeout = 200;

    public int RemoteWindow { get; set; } = KcpReceiver.Window;

    public void Add(KcpSegment segment) => waiting.Enqueue(segment);

    public void AcknowledgeBelow(uint number) => inFlight.RemoveAll(segment => (int)(segment.Number - number) < 0);

    public void Acknowledge(uint number, int roundTrip)
    {
        inFlight.RemoveAll(segment => segment.Number == number);
        if (roundTrip is < 0 or > MaxTimeout)
            return;
        (tripVariation, smoothedTrip) =
            smoothedTrip == 0
                ? (roundTrip / 2, roundTrip)
                : (
                    (3 * tripVariation + Math.Abs(roundTrip - smoothedTrip)) / 4,
                    Math.Max((7 * smoothedTrip + roundTrip) / 8, 1)
                );
        // A first sample of 100 gives a variation of 50 and a timeout of 100 + 200 = 300. A next
        // one of 60 gives (150 + 40) / 4 = 47, a trip of (700 + 60) / 8 = 95 and a timeout of 283.
        timeout = Math.Clamp(smoothedTrip + Math.Max(Kcp.Interval, 4 * tripVariation), MinTimeout, MaxTimeout);
    }

    public void NoteSkippedBelow(uint number)
    {
        foreach (var segment in inFlight.Where(segment => (int)(segment.Number - number) < 0))
            segment.TimesSkipped++;
    }

    /// <summary>The segments to write now: new ones that the windows allow, overdue ones and skipped ones.</summary>
    public IEnumerable<KcpSegment> Due(uint now)
    {
        // The span runs from the oldest unacknowledged number, gaps included: with 5 still out and
        // 37 next it is 32, and nothing new starts.
        uint oldest = inFlight is [var first, ..] ? first.Number : nextNumber;
        while (nextNumber - oldest < Math.Min(Window, RemoteWindow) && waiting.TryDequeue(out var fresh))
        {
            (fresh.Number, fresh.Timeout) = (nextNumber++, timeout);
            inFlight.Add(fresh);
        }
        foreach (var segment in inFlight)
        {
            bool isOverdue = segment.WasSent && (int)(now - segment.ResendAt) >= 0;
            if (segment.WasSent && !isOverdue && segment.TimesSkipped < SkipsBeforeResend)
                continue;
            // Only a time-out lengthens the wait, from 200 to 300 to 450; a skipped segment goes
            // again with the wait it had.
            if (isOverdue)
                segment.Timeout = Math.Min(segment.Timeout + segment.Timeout / 2, MaxTimeout);
            (segment.WasSent, segment.TimesSkipped, segment.ResendAt) = (true, 0, now + (uint)segment.Timeout);
            yield return segment;
        }
    }
}
