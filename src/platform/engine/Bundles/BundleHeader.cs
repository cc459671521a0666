using System.IO.Hashing;
using System.Runtime.InteropServices;

namespace Krin.Engine;

/// <summary>The fixed start of a bundle. The CRC and the hash cover the body, which is all that follows.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal readonly record struct BundleHeader(uint Magic, uint Version, int BodyLength, uint Crc, UInt128 Hash)
{
    public const int Size = 32;

    private const uint OurMagic = 0x424E524B; // "KRNB"
    private const uint OurVersion = 1;

    public string HashText => Hash.ToString("x32");

    public static BundleHeader For(ReadOnlySpan<byte> body) =>
        new(OurMagic, OurVersion, body.Length, Crc32.HashToUInt32(body), XxHash128.HashToUInt128(body));

    /// <param name="available">How many bytes there are from the header's start.</param>
    public static BundleHeader Read(ReadOnlySpan<byte> bytes, long available)
    {
        if (bytes.Length < Size || MemoryMarshal.Read<BundleHeader>(bytes) is not { Magic: OurMagic } header)
            throw new BundleException("This is not a bundle.");
        if (header.Version != OurVersion)
            throw new BundleException(
                $"The bundle has format {header.Version}; this program reads format {OurVersion}."
            );
        if (header.BodyLength < 0 || header.BodyLength > available - Size)
            throw new BundleException("The bundle is truncated.");
        return header;
    }

    /// <param name="expectedCrc">0 accepts any bundle that is whole.</param>
    public void Verify(ReadOnlySpan<byte> body, uint expectedCrc)
    {
        if (Crc32.HashToUInt32(body) != Crc)
            throw new BundleException("The bundle is damaged: its CRC does not match its contents.");
        if (expectedCrc != 0 && expectedCrc != Crc)
            throw new BundleException($"The bundle has the CRC {Crc}, not the expected {expectedCrc}.");
    }
}
