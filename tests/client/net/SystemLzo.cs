/*
 * Calls the native library through P/Invoke, so the tests can pack and unpack with code that is
 * not their own. Compress throws when the library fails, while Decompress answers null, because a
 * refused stream is a result the tests compare.
 */
using System.Runtime.InteropServices;

namespace Krin.Client.Tests.Transport;

/// <summary>The system's liblzo2, as a peer to compare with.</summary>
internal static class SystemLzo
{
    private const string Library = "liblzo2.so.2";
    /// <summary>
    /// One mebibyte is more than either compressor needs as scratch memory.
    /// </summary>
    private const int WorkMemory = 1 << 20;

    /// <param name="thorough">The slow compressor, which also writes the rarer kinds of match.</param>
    public static byte[] Compress(byte[] source, bool thorough = false)
    {
        // Data that does not compress grows, and this is the library's bound for it: 16,000 bytes
        // may take 16,000 + 1000 + 67.
        var packed = new byte[source.Length + source.Length / 16 + 67];
        nint length = packed.Length;
        int status = thorough
            ? lzo1x_999_compress(source, source.Length, packed, ref length, new byte[WorkMemory])
            : lzo1x_1_compress(source, source.Length, packed, ref length, new byte[WorkMemory]);
        return status == 0 ? packed[..(int)length] : throw new InvalidOperationException($"liblzo2 answered {status}");
    }

    /// <summary>The unpacked length, or nothing when the stream is refused.</summary>
    public static int? Decompress(byte[] packed, byte[] target)
    {
        // The length goes in as the room in the target and comes back as the number of bytes
        // written.
        nint length = target.Length;
        return lzo1x_decompress_safe(packed, packed.Length, target, ref length, null) == 0 ? (int)length : null;
    }

    /// <summary>
    /// The library's lengths are as wide as a pointer, hence nint; an int by reference would be
    /// overwritten past its end.
    /// </summary>
    [DllImport(Library)]
    private static extern int lzo1x_1_compress(byte[] source, nint size, byte[] target, ref nint length, byte[] work);

    [DllImport(Library)]
    private static extern int lzo1x_999_compress(byte[] source, nint size, byte[] target, ref nint length, byte[] work);

    [DllImport(Library)]
    private static extern int lzo1x_decompress_safe(
        byte[] source,
        nint size,
        byte[] target,
        ref nint length,
        byte[]? work
    );
}
