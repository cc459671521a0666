using System.Buffers.Binary;

namespace Krin.Base;

/// <summary>
/// The frames of the TCP stream: a little-endian length word, whose top bit marks an LZO1X body, and a piece of a
/// message. The subclasses are the two rules by which a long message is cut and joined.
/// </summary>
[Patchable]
public abstract class FramePacker : IPacker
{
    public const int CompressFlag = 0x8000;

    /// <summary>A server that joins more than this into one message is broken, and the connection fails.</summary>
    public const int MaxMessageSize = 64 * 1024 * 1024;

    internal const int BufferSize = NetData.MAX_NET_PACKAGE_SIZE + 1024;

    private protected const int LongestPiece = NetData.MAX_NET_PACKAGE_SIZE - 1;

    private const int LengthWord = NetData.MESSAGE_LENFIELD_LEN;

    public byte m_srcEndPoint;
    public byte m_dstEndPoint;
    public ushort m_keyModule;
    public uint m_keyAction;
    public uint m_sid;

    private QueueNode<ByteData>? m_recvBuff;
    private QueueNode<ByteData>? m_packageBuff;
    private QueueNode<ByteData>? m_decodeBuff;
    private uint m_nClassID;

    public ThreadQueue<ByteData> RecvQueue { get; } = new();

    /// <summary>A piece of exactly this length is followed by more of its message.</summary>
    private protected abstract int FullPiece { get; }

    public int Pack(byte[] inData, int inOffset, int inLen, byte[] outData, int outOffset)
    {
        if (outData.Length - outOffset < inLen + NetData.MESSAGE_HEAD_LEN)
            return 0;
        BinaryPrimitives.WriteUInt16LittleEndian(outData.AsSpan(outOffset), (ushort)inLen);
        Array.Copy(inData, inOffset, outData, outOffset + LengthWord, inLen);
        return inLen + LengthWord;
    }

    public int Unpack(byte[] inData, int inLen, MemPool pool)
    {
        var received = (m_recvBuff = Resize(m_recvBuff, inData, inLen, 0, pool)).item;
        int position = 0;
        while (BinaryPrimitives.TryReadUInt16LittleEndian(received.Used[position..], out ushort word))
        {
            int length = word & ~CompressFlag;
            if (position + LengthWord + length > received.nLen)
                break;
            TakeFrame(received.data!, position + LengthWord, length, word >= CompressFlag, pool);
            position += LengthWord + length;
        }
        received.Used[position..].CopyTo(received.data);
        received.nLen -= position;
        return RecvQueue.Size();
    }

    /// <returns>False when the body decodes to less than its own size.</returns>
    public bool UnpackLZO(byte[] data, int size, int offset, MemPool pool)
    {
        var decoded = (m_decodeBuff ??= pool.Aloc(BufferSize)).item;
        decoded.nLen = Lzo1x.Decompress(data.AsSpan(offset, size), decoded.data);
        if (decoded.nLen < size)
            Log.Error($"error: packet decode size> org size:{decoded.nLen}>{size}");
        return decoded.nLen >= size;
    }

    /// <summary>Appends to a buffer, or without data only makes room. Gives the buffer, which may be a new one.</summary>
    /// <remarks>
    /// A buffer doubles as it grows, but no further than the longest message, so that a peer's run of pieces costs no
    /// more than the message it may send.
    /// </remarks>
    public QueueNode<ByteData> Resize(QueueNode<ByteData>? node, byte[]? data, int size, int offset, MemPool pool)
    {
        node ??= pool.Aloc(2 * size);
        int used = node.item.nLen;
        if (node.item.data!.Length < used + size)
        {
            var larger = pool.Aloc(Math.Max(used + size, Math.Min(2 * (used + size), MaxMessageSize)));
            node.item.Used.CopyTo(larger.item.data);
            larger.item.nLen = used;
            pool.Recycle(node);
            node = larger;
        }
        if (data is not null)
        {
            data.AsSpan(offset, size).CopyTo(node.item.data.AsSpan(used));
            node.item.nLen += size;
        }
        return node;
    }

    public void Release(MemPool pool)
    {
        foreach (var node in new[] { m_recvBuff, m_packageBuff, m_decodeBuff }.OfType<QueueNode<ByteData>>())
            pool.Recycle(node);
        m_recvBuff = m_packageBuff = m_decodeBuff = null;
        RecvQueue.Release();
    }

    public void SetClassID(uint id) => m_nClassID = id;

    public uint GetClassID() => m_nClassID;

    /// <summary>The bodies of the frames that carry a message.</summary>
    internal IEnumerable<ArraySegment<byte>> Cut(ArraySegment<byte> message)
    {
        for (; message.Count > FullPiece; message = message[FullPiece..])
            yield return message[..FullPiece];
        foreach (var piece in message.Count == FullPiece ? Padded(message) : [message])
            yield return piece;
    }

    /// <summary>What is sent for a last piece that is full, and so would not end its message.</summary>
    private protected abstract ArraySegment<byte>[] Padded(ArraySegment<byte> piece);

    /// <summary>How many bytes at the end of a whole message are padding.</summary>
    private protected abstract int PaddingOf(ReadOnlySpan<byte> message, int lastPiece);

    private void TakeFrame(byte[] data, int offset, int length, bool isCompressed, MemPool pool)
    {
        if (isCompressed)
        {
            if (!UnpackLZO(data, length, offset, pool))
                Log.Error("error: Unpack failure ");
            (data, offset, length) = (m_decodeBuff!.item.data!, 0, m_decodeBuff.item.nLen);
        }
        if (m_packageBuff?.item.nLen + length > MaxMessageSize)
            throw new InvalidDataException($"A message is longer than {MaxMessageSize} bytes.");

        m_packageBuff = Resize(m_packageBuff, data, length, offset, pool);
        if (length == FullPiece)
            return;
        m_packageBuff.item.nLen -= PaddingOf(m_packageBuff.item.Used, length);
        RecvQueue.Push(m_packageBuff);
        m_packageBuff = null;
    }
}
