using System.Buffers;
using System.IO.Hashing;

namespace Krin.Base;

/// <summary>The CRC-32 of zip, by which file lists tell two copies apart. Safe on any thread.</summary>
public static class Checksum
{
    private const int BlockSize = 64 * 1024;

    public static uint Of(ReadOnlySpan<byte> bytes) => Crc32.HashToUInt32(bytes);

    /// <summary>Reads from the stream's position to its end.</summary>
    public static uint Of(Stream stream)
    {
        var crc = new Crc32();
        var block = ArrayPool<byte>.Shared.Rent(BlockSize);
        for (int count; (count = stream.Read(block)) > 0; )
            crc.Append(block.AsSpan(0, count));
        ArrayPool<byte>.Shared.Return(block);
        return crc.GetCurrentHashAsUInt32();
    }

    public static uint OfFile(string path)
    {
        using var file = SharedFile.OpenRead(path);
        return Of(file);
    }
}
