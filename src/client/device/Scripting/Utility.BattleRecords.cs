using System.Buffers;
using System.Buffers.Binary;
using Krin.Base;

namespace Krin.Script;

// Battle records: a magic, the length of the content, and the content compressed.
public sealed partial class Utility
{
    public const uint MAX_BUFF_SIZE = 16 * 1024 * 1024;

    private const int BareBodyCapacity = 8 * 1024 * 1024;
    private const int RecordHeaderSize = 10;

    private static ReadOnlySpan<byte> RecordMagic => "QOLMEX"u8;

    /// <summary>Writes the length little-endian, whereas the server's records have it big-endian.</summary>
    public static byte[] CompressBattle(byte[] src)
    {
        ArgumentNullException.ThrowIfNull(src);
        byte[] record = [.. RecordMagic, 0, 0, 0, 0, .. Lzo1x.Compress(src)];
        BinaryPrimitives.WriteInt32LittleEndian(record.AsSpan(RecordMagic.Length), src.Length);
        return record;
    }

    /// <summary>
    /// Unpacks the body at <paramref name="src_peek"/>, whose length stands before it. A damaged body gives nothing,
    /// and too great a length gives <paramref name="src"/> itself.
    /// </summary>
    public static byte[] DecompressBattle(byte[] src, int src_peek)
    {
        uint length = ReadUint(src, src_peek - sizeof(uint));
        if (UnpackOwnRecord(src, src_peek, length) is { } own)
            return own;
        if (length > MAX_BUFF_SIZE)
        {
            GameObjectPool.PrintError($"DecompressBattle:ulength={length} too long check");
            return src;
        }

        byte[] content = [];
        Attempt(() => content = Unpack(src.AsSpan(src_peek), (int)length));
        if (content.Length != length)
            GameObjectPool.PrintError($"DecompressBattle:ulength={length},mate_k={content.Length}");
        return content;
    }

    /// <summary>Unpacks a body that has no header; a damaged one gives nothing.</summary>
    public static byte[] DecompressBattle2(byte[] src)
    {
        byte[] content = [];
        Attempt(() => content = Unpack(src, BareBodyCapacity));
        return content;
    }

    public static uint ReadUint(byte[] data, int start) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(start));

    /// <summary>The content of a record from <see cref="CompressBattle"/>, known by its magic and a length that is exact in that byte order.</summary>
    private static byte[]? UnpackOwnRecord(byte[] record, int bodyStart, uint bigEndianLength)
    {
        uint length = BinaryPrimitives.ReverseEndianness(bigEndianLength);
        if (bodyStart != RecordHeaderSize || !record.AsSpan().StartsWith(RecordMagic) || length > MAX_BUFF_SIZE)
            return null;
        try
        {
            byte[] content = Unpack(record.AsSpan(bodyStart), (int)length);
            return content.Length == length ? content : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private static byte[] Unpack(ReadOnlySpan<byte> body, int capacity)
    {
        using IMemoryOwner<byte> buffer = MemoryPool<byte>.Shared.Rent(capacity);
        Span<byte> content = buffer.Memory.Span[..capacity];
        return content[..Lzo1x.Decompress(body, content)].ToArray();
    }
}
