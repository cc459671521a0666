using System.Runtime.InteropServices;

namespace Krin.Base;

/// <summary>
/// A session of the KCP protocol, which makes datagrams reliable and ordered, in the one mode that the server speaks:
/// no delay, fast resend and no congestion control. Times are milliseconds that wrap round.
/// </summary>
internal sealed class Kcp(uint conversation, Action<ReadOnlySpan<byte>> output)
{
    public const int Interval = 10;

    private const int MaxDatagram = 1400;
    private const int MaxFragment = MaxDatagram - KcpHeader.Size;
    private const int WindowProbeInterval = 7000;

    private readonly KcpSender sender = new();
    private readonly KcpReceiver receiver = new();
    private readonly List<KcpHeader> toAcknowledge = [];
    private readonly byte[] datagram = new byte[MaxDatagram];
    private int datagramLength;
    private bool mustTellWindow;
    private uint? probeAt;

    /// <exception cref="ArgumentException">The message has more fragments than a receiver's window holds.</exception>
    public void Send(ReadOnlySpan<byte> message)
    {
        int fragments = Math.Max((message.Length + MaxFragment - 1) / MaxFragment, 1);
        if (fragments >= KcpReceiver.Window)
            throw new ArgumentException($"A message of {message.Length} bytes is too long for KCP.");
        for (int i = 0; i < fragments; i++)
            sender.Add(
                new KcpSegment(
                    message[(i * MaxFragment)..Math.Min((i + 1) * MaxFragment, message.Length)].ToArray(),
                    (byte)(fragments - 1 - i)
                )
            );
    }

    /// <summary>The next whole message, if there is one.</summary>
    public byte[]? Receive()
    {
        bool wasFull = receiver.FreeWindow == 0;
        byte[]? message = receiver.TakeMessage();
        mustTellWindow |= wasFull && message is not null;
        return message;
    }

    /// <summary>Takes a datagram up to its first segment that is malformed or of another conversation.</summary>
    public void Input(ReadOnlySpan<byte> bytes, uint now)
    {
        uint? newestAcknowledged = null;
        while (
            MemoryMarshal.TryRead(bytes, out KcpHeader header)
            && header.Conversation == conversation
            && header.Length <= bytes.Length - KcpHeader.Size
            && Enum.IsDefined(header.Command)
        )
        {
            Take(header, bytes.Slice(KcpHeader.Size, (int)header.Length), now);
            if (
                header.Command == KcpCommand.Acknowledge
                && (newestAcknowledged is null || (int)(header.Number - newestAcknowledged) > 0)
            )
                newestAcknowledged = header.Number;
            bytes = bytes[(KcpHeader.Size + (int)header.Length)..];
        }
        if (newestAcknowledged is { } number)
            sender.NoteSkippedBelow(number);
    }

    /// <summary>Writes whatever is due. To be called every <see cref="Interval"/> or so.</summary>
    public void Update(uint now)
    {
        foreach (var received in toAcknowledge)
            Write(KcpCommand.Acknowledge, received.Time, received.Number);
        toAcknowledge.Clear();
        if (IsProbeDue(now))
            Write(KcpCommand.AskWindow);
        if (mustTellWindow)
            Write(KcpCommand.TellWindow);
        mustTellWindow = false;
        foreach (var segment in sender.Due(now))
            Write(KcpCommand.Push, now, segment.Number, segment.Remaining, segment.Data);
        Flush();
    }

    private void Take(in KcpHeader header, ReadOnlySpan<byte> data, uint now)
    {
        sender.RemoteWindow = header.Window;
        sender.AcknowledgeBelow(header.Expected);
        mustTellWindow |= header.Command == KcpCommand.AskWindow;
        if (header.Command == KcpCommand.Acknowledge)
            sender.Acknowledge(header.Number, roundTrip: (int)(now - header.Time));
        if (header.Command == KcpCommand.Push && receiver.Accept(header, data))
            toAcknowledge.Add(header);
    }

    /// <summary>A peer that has no room is asked now and then, in case its word that it has again was lost.</summary>
    private bool IsProbeDue(uint now)
    {
        bool isDue = sender.RemoteWindow == 0 && probeAt is { } due && (int)(now - due) >= 0;
        probeAt =
            sender.RemoteWindow > 0 ? null
            : isDue || probeAt is null ? now + WindowProbeInterval
            : probeAt;
        return isDue;
    }

    private void Write(
        KcpCommand command,
        uint time = 0,
        uint number = 0,
        byte remaining = 0,
        ReadOnlySpan<byte> data = default
    )
    {
        if (datagramLength + KcpHeader.Size + data.Length > MaxDatagram)
            Flush();
        var header = new KcpHeader(
            conversation,
            command,
            remaining,
            receiver.FreeWindow,
            time,
            number,
            receiver.Expected,
            (uint)data.Length
        );
        MemoryMarshal.Write(datagram.AsSpan(datagramLength), header);
        data.CopyTo(datagram.AsSpan(datagramLength + KcpHeader.Size));
        datagramLength += KcpHeader.Size + data.Length;
    }

    private void Flush()
    {
        if (datagramLength > 0)
            output(datagram.AsSpan(0, datagramLength));
        datagramLength = 0;
    }
}
