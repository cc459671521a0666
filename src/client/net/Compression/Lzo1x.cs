namespace Krin.Base;

/// <summary>LZO1X compression, as the game server's frames and the battle records use it.</summary>
/// <remarks>
/// A stream is a series of literal runs and matches. A match begins with a byte that tells its kind:
/// <code>
/// 0000DDSS DDDDDDDD         2 bytes within 1 KiB after a short run, 3 bytes within 3 KiB after a long one
/// 0001HLLL DDDDDDSS DDDDDDDD  far: 16 to 48 KiB back; at a distance of exactly 16 KiB, the end of the stream
/// 001LLLLL DDDDDDSS DDDDDDDD  middle: within 16 KiB
/// LLLDDDSS DDDDDDDD           near: 3 to 8 bytes within 2 KiB
/// </code>
/// SS counts up to three literals that follow. Where no literal precedes it, 0000LLLL begins a longer run.
/// A length field of zero is continued in the following bytes.
/// </remarks>
public static class Lzo1x
{
    internal const int NearDistance = 0x0800;
    internal const int MiddleDistance = 0x4000;
    internal const int FarDistance = 0xBFFF;
    internal const int FarMarker = 16;
    internal const int MiddleMarker = 32;
    internal const int NearMarker = 64;
    internal const int RunLengthMask = 15;
    internal const int FarLengthMask = 7;
    internal const int MiddleLengthMask = 31;

    /// <summary>A first byte above this begins the stream with a run of that many literals more.</summary>
    internal const int FirstRunBase = 17;

    /// <summary>The most literals that the spare bits of a match can announce.</summary>
    internal const int ShortRun = 3;

    public static byte[] Compress(ReadOnlySpan<byte> source) => new LzoEncoder(source).Encode();

    /// <summary>Unpacks a whole stream and answers its length. Bytes of <paramref name="target"/> beyond it may change.</summary>
    /// <exception cref="InvalidDataException">The stream is damaged or does not fit.</exception>
    public static int Decompress(ReadOnlySpan<byte> source, Span<byte> target) => LzoDecoder.Decode(source, target);
}
