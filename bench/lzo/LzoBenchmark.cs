/*
 * Builds repeatable record text, packs it once with SystemLzo, and times Lzo1x and SystemLzo
 * unpacking those same bytes into one shared buffer, so neither packing nor allocating the target
 * is timed.
 */
using System.Text;
using Krin.Base;
using Krin.Client.Tests.Transport;

/// <summary>Decoding 4 MiB of battle records, against liblzo2's bounds-checked decoder.</summary>
internal static class LzoBenchmark
{
    private const int Size = 4 << 20;

    [Benchmark("lzo")]
    public static Comparison Run()
    {
        byte[] content = Records();
        byte[] packed = SystemLzo.Compress(content);
        var target = new byte[content.Length];
        return Measure.Compare(() => Lzo1x.Decompress(packed, target), () => SystemLzo.Decompress(packed, target));
    }

    private static byte[] Records()
    {
        var random = new System.Random(1);
        var text = new StringBuilder();
        // The last record may run past Size, so the target is sized from the content instead.
        while (text.Length < Size)
            text.Append(
                $"{{round={random.Next(30)},caster={random.Next(12)},skill={10000 + random.Next(200)},damage={random.Next(99999)}}},"
            );
        return Encoding.ASCII.GetBytes(text.ToString());
    }
}
