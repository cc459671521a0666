/*
 * Checks the compressed battle records, which start with the mark QOLMEX and a four-byte length.
 * CompressBattle writes that length in the machine's byte order, while ServerRecord builds the
 * reversed one, and DecompressBattle has to tell them apart. DecompressBattle2 takes the
 * compressed data without any header.
 */
using System.Buffers.Binary;
using Krin.Base;
using static Krin.Script.Utility;

namespace Krin.Client.Tests.Device;

public class BattleRecordTests : EngineTest
{
    /// <summary>Read in the wrong byte order, 256 is 65536 and the reverse, and both would pass for lengths.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(256)]
    [InlineData(300)]
    [InlineData(65536)]
    public void Records_of_the_client_and_of_the_server_are_both_read(int size)
    {
        byte[] content = Content(size);
        byte[] own = CompressBattle(content);
        // Six bytes of mark and four of length make the ten that are skipped below.
        Assert.Equal([.. "QOLMEX"u8, .. BitConverter.GetBytes(size)], own[..10]);
        Assert.Equal(content, DecompressBattle(own, 10));
        Assert.Equal(content, DecompressBattle(ServerRecord(size, content), 10));
        Assert.Equal(content, DecompressBattle2(own[10..]));
        Assert.Empty(Logged);
    }

    /// <summary>
    /// Content longer than declared yields nothing, shorter content is returned as far as it goes,
    /// and both are logged. 16777216, exactly 2^24, is still unpacked.
    /// </summary>
    [Theory]
    [InlineData(100, 120, 0, "Output Overrun")]
    [InlineData(120, 100, 100, "ulength=120,mate_k=100")]
    [InlineData(16_777_216, 100, 100, "mate_k=100")]
    public void A_wrong_length_is_logged(int declared, int size, int produced, string complaint)
    {
        Assert.Equal(produced, DecompressBattle(ServerRecord(declared, Content(size)), 10).Length);
        Assert.Contains(Logged, entry => entry.Message.Contains(complaint));
    }

    [Fact]
    public void Oversized_records_are_not_unpacked()
    {
        // One byte above 2^24 returns the very same array. Without a header to consult, the second
        // call refuses content of 8 MiB plus one byte.
        byte[] record = ServerRecord(16_777_217, Content(100));
        Assert.Same(record, DecompressBattle(record, 10));
        Assert.Empty(DecompressBattle2(Lzo1x.Compress(new byte[8 * 1024 * 1024 + 1])));
    }

    private static byte[] Content(int size) => [.. Enumerable.Range(0, size).Select(i => (byte)(i % 7))];

    private static byte[] ServerRecord(int declared, byte[] content) =>
        [
            .. "QOLMEX"u8,
            .. BitConverter.GetBytes(BinaryPrimitives.ReverseEndianness(declared)),
            .. Lzo1x.Compress(content),
        ];
}
