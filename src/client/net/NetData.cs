using System.Buffers.Binary;

namespace Krin.Base;

/// <summary>One game-server message. A record is reused, and belongs to one thread at a time.</summary>
[Patchable]
public class NetData
{
    /// <summary>A received message whose action is below this carries a session id.</summary>
    public const int MAX_ACTION_MODULE_MSG = 400;
    public const int MESSAGE_HEAD_LEN = 8;
    public const int MESSAGE_LENFIELD_LEN = 2;
    public const int MAX_NET_PACKAGE_SIZE = 0x4000;
    public const uint FLAG_COMBIN = 1;
    public const uint COMBIN_SEND_PADDING = 0xBADDBADD;
    public const int COMBIN_SEND_PADDING_LEN = 4;
    public const int ACTIONMSG_UID_LEN = 4;

    public byte m_srcEndPoint;
    public byte m_dstEndPoint;
    public ushort m_keyModule;
    public uint m_keyAction;
    public uint m_sid;

    private uint m_nClassID;

    /// <summary>Of an outgoing message the header and the body; of a received one the body alone.</summary>
    public QueueNode<ByteData>? Data { get; set; }

    public void BuildMessage(byte srcEndPoint, byte dstEndPoint, ushort keyModule, uint keyAction, byte[] messageBuffer)
    {
        (m_srcEndPoint, m_dstEndPoint, m_keyModule, m_keyAction, m_sid) = (
            srcEndPoint,
            dstEndPoint,
            keyModule,
            keyAction,
            0
        );
        var buffer = (Data ??= new()).item ??= new ByteData();
        buffer.nLen = MESSAGE_HEAD_LEN + messageBuffer.Length;
        if (buffer.data is null || buffer.data.Length < buffer.nLen)
            buffer.data = new byte[buffer.nLen];

        int position = 0;
        buffer.data[position++] = srcEndPoint;
        buffer.data[position++] = dstEndPoint;
        Push(keyModule, sizeof(ushort), ref position, buffer.data);
        Push(keyAction, sizeof(uint), ref position, buffer.data);
        messageBuffer.CopyTo(buffer.data, position);
    }

    public byte[] Push(ushort value, int count, ref int destIndex, byte[] dest) =>
        Push((uint)value, count, ref destIndex, dest);

    /// <summary>Writes so many bytes of the value, lowest first.</summary>
    public byte[] Push(uint value, int count, ref int destIndex, byte[] dest)
    {
        for (int i = 0; i < count; i++, value >>= 8)
            dest[destIndex++] = (byte)value;
        return dest;
    }

    /// <summary>Reads the message that lies between <paramref name="offset"/> and <paramref name="len"/>.</summary>
    public void ParseData(byte[] data, int len, int offset, MemPool pool)
    {
        if (len - offset < MESSAGE_HEAD_LEN)
            throw new InvalidDataException($"A message of {len - offset} bytes is shorter than its header.");
        ReadOnlySpan<byte> message = data.AsSpan(offset..len);
        (m_srcEndPoint, m_dstEndPoint) = (message[0], message[1]);
        m_keyModule = BinaryPrimitives.ReadUInt16LittleEndian(message[2..]);
        m_keyAction = BinaryPrimitives.ReadUInt32LittleEndian(message[4..]);
        var body = message[MESSAGE_HEAD_LEN..];
        m_sid = m_keyAction < MAX_ACTION_MODULE_MSG ? TakeSessionId(ref body) : 0;

        if (Data?.item.data is not { Length: <= MemPool.MAX_SIZE } own || own.Length < body.Length)
            Data = pool.Aloc(body.Length);
        Data.item.nLen = body.Length;
        body.CopyTo(Data.item.data);
    }

    /// <summary>The body's buffer stays with the record, for its next message.</summary>
    public void Release(MemPool pool) { }

    public void SetClassID(uint id) => m_nClassID = id;

    /// <summary>The id of the socket that delivered the message.</summary>
    public uint GetClassID() => m_nClassID;

    /// <param name="level">Higher than a warning when a script's handler raised the failure.</param>
    internal void WarnOfActionFailure(string reason, LogLevel level = LogLevel.Warning) =>
        Log.Write(
            level,
            $"协议进行Action类型解析失败: {reason}。将当作普通协议处理。Module={m_keyModule}, ID={m_keyAction}"
        );

    private uint TakeSessionId(ref ReadOnlySpan<byte> body)
    {
        if (BinaryPrimitives.TryReadUInt32LittleEndian(body, out uint sessionId))
            body = body[ACTIONMSG_UID_LEN..];
        else
            WarnOfActionFailure("no room for a session id");
        return sessionId;
    }
}
