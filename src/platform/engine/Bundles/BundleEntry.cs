/*
 * Deflates an entry's bytes when that makes them shorter and restores them on loading; no flag
 * tells the two forms apart, since a stored length equal to Length means raw bytes.
 */
using System.IO.Compression;

namespace Krin.Engine;

/// <summary>
/// One asset or one whole template tree in a bundle. Entries without a name are there because a named one refers to them.
/// </summary>
internal sealed record BundleEntry(string Name, string TypeName, int Length, ReadOnlyMemory<byte> Stored)
{
    private const int SmallestWorthPacking = 2048;

    // The most that deflate can shrink anything by.
    private const long MaxPackingRatio = 1032;

    public static BundleEntry Pack(string name, Type type, ReadOnlySpan<byte> data)
    {
        var packed = new MemoryStream();
        if (data.Length >= SmallestWorthPacking)
        {
            // Disposal at the end of this block flushes the last bytes, so the length read below
            // is final; leaveOpen keeps the memory stream usable for that.
            using var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true);
            deflate.Write(data);
        }
        // 3000 bytes that deflate to 1200 are stored packed; at 3000 or more the raw ones are
        // kept, as Unpack takes equal lengths for raw.
        bool isSmaller = packed.Length > 0 && packed.Length < data.Length;
        return new(name, SavedTypes.NameOf(type), data.Length, isSmaller ? packed.ToArray() : data.ToArray());
    }

    public static BundleEntry Read(SaveReader reader) =>
        new(reader.ReadText(), reader.ReadText(), reader.ReadNumber(), reader.ReadMemory(reader.ReadCount()));

    public void Write(SaveWriter writer)
    {
        writer.WriteText(Name);
        writer.WriteText(TypeName);
        writer.WriteCount(Length);
        writer.WriteCount(Stored.Length);
        writer.WriteBytes(Stored.Span);
    }

    public ReadOnlyMemory<byte> Unpack()
    {
        if (Stored.Length == Length)
            return Stored;
        // Checked before the allocation: 100 stored bytes may claim at most 103,200. The ratio is
        // a long, so the product cannot overflow an int.
        if (Length > Stored.Length * MaxPackingRatio)
            throw new BundleException("An entry claims an impossible size.");
        using var deflate = new DeflateStream(new MemoryStream(Stored.ToArray()), CompressionMode.Decompress);
        byte[] data = new byte[Length];
        deflate.ReadExactly(data);
        return data;
    }
}
