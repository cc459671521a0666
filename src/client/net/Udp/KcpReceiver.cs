namespace Krin.Base;

/// <summary>The receiving half of a KCP session: puts segments in order and joins them into messages.</summary>
internal sealed class KcpReceiver
{
    public const int Window = 128;

    private readonly Dictionary<uint, KcpSegment> early = [];
    private readonly Queue<KcpSegment> inOrder = new();

    /// <summary>The number of the first segment that has not come.</summary>
    public uint Expected { get; private set; }

    public ushort FreeWindow => (ushort)(Window - inOrder.Count);

    /// <returns>Whether to acknowledge it: also a repeated one, whose first acknowledgement may have been lost.</returns>
    public bool Accept(in KcpHeader header, ReadOnlySpan<byte> data)
    {
        int ahead = (int)(header.Number - Expected);
        if (ahead is >= 0 and < Window)
        {
            early.TryAdd(header.Number, new KcpSegment(data.ToArray(), header.Remaining));
            Advance();
        }
        return ahead < Window;
    }

    public byte[]? TakeMessage()
    {
        if (!inOrder.TryPeek(out var first) || inOrder.Count <= first.Remaining)
            return null;
        var message = new List<byte>();
        for (int left = first.Remaining; left >= 0; left--)
            message.AddRange(inOrder.Dequeue().Data);
        Advance();
        return [.. message];
    }

    private void Advance()
    {
        for (; inOrder.Count < Window && early.Remove(Expected, out var next); Expected++)
            inOrder.Enqueue(next);
    }
}
