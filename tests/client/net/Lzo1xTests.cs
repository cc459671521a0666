/*
 * Holds the managed LZO1X code against the system's liblzo2: each side unpacks what the other
 * packed, sizes are compared, and damaged streams must be judged alike. Noise and Repetitive make
 * the test data, from bytes that hardly compress to bytes full of matches.
 */
using Krin.Base;

namespace Krin.Client.Tests.Transport;

public class Lzo1xTests
{
    /// <summary>
    /// The fixed seed gives each test the same data on every run, so a failure can be repeated.
    /// </summary>
    private readonly System.Random random = new(1);

    [Fact]
    public void Agrees_with_liblzo2_in_both_directions()
    {
        // Small sizes cover every short length up to 299. The distances 2048, 16384 and 49151 are
        // the farthest that the format's kinds of match reach, and the larger sizes go beyond
        // them.
        int[] sizes = [.. Enumerable.Range(0, 300), 2048, 16384, 49151, 70_000, 400_000];
        foreach (byte[] content in sizes.SelectMany(size => new[] { new byte[size], Noise(size), Repetitive(size) }))
        {
            // The target has exactly the length of the content, so a decoder that needs spare room
            // fails.
            var theirs = new byte[content.Length];
            Assert.Equal(content.Length, SystemLzo.Decompress(Lzo1x.Compress(content), theirs));
            Assert.Equal(content, theirs);

            foreach (bool thorough in new[] { false, true })
            {
                var ours = new byte[content.Length];
                Assert.Equal(content.Length, Lzo1x.Decompress(SystemLzo.Compress(content, thorough), ours));
                Assert.Equal(content, ours);
            }
        }
    }

    [Fact]
    public void Compresses_about_as_well_as_liblzo2()
    {
        byte[] content = Repetitive(200_000);
        // Up to a tenth more than the library's size is accepted.
        Assert.InRange(Lzo1x.Compress(content).Length, 0, SystemLzo.Compress(content).Length * 1.1);
    }

    /// <summary>
    /// Reasons are compared word for word, so rewording a message of the decoder breaks this test.
    /// </summary>
    [Theory]
    [InlineData("", 8, "EOF Marker Not Found")]
    [InlineData("1241", 8, "EOF Marker Not Found")]
    [InlineData("1541", 8, "Input Overrun")]
    [InlineData("00000000", 8, "Input Overrun")]
    [InlineData("134142110000", 1, "Output Overrun")]
    [InlineData("1241E000110000", 8, "Output Overrun")]
    [InlineData("12414400110000", 8, "Lookbehind Overrun")]
    [InlineData("124111000000", 8, "Input Not Consumed")]
    public void Names_what_is_wrong_with_a_stream(string hex, int capacity, string reason) =>
        Assert.Equal(
            reason,
            Assert
                .Throws<InvalidDataException>(() => Lzo1x.Decompress(Convert.FromHexString(hex), new byte[capacity]))
                .Message
        );

    [Fact]
    public void Judges_mutated_streams_as_liblzo2_does()
    {
        byte[] packed = SystemLzo.Compress(Repetitive(3000), thorough: true);
        // The 100 spare bytes let a damaged stream unpack to a little more than the 3000 it came
        // from and still be accepted.
        byte[] ours = new byte[3100],
            theirs = new byte[3100];
        for (int round = 0; round < 5000; round++)
        {
            // Every tenth round also cuts the stream short, but leaves at least one byte for the
            // next line to change. The slice is a copy, so packed stays whole.
            byte[] mutated = packed[..(round % 10 == 0 ? random.Next(1, packed.Length) : packed.Length)];
            mutated[random.Next(mutated.Length)] = (byte)random.Next(256);
            // Where the library accepts the stream, length and bytes must agree; where it refuses,
            // only InvalidDataException will do.
            if (SystemLzo.Decompress(mutated, theirs) is int length)
                Assert.Equal(theirs[..length], ours[..Lzo1x.Decompress(mutated, ours)]);
            else
                Assert.Throws<InvalidDataException>(() => Lzo1x.Decompress(mutated, ours));
        }
    }

    private byte[] Noise(int size)
    {
        var bytes = new byte[size];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>Noise in which stretches of all lengths repeat at all distances.</summary>
    private byte[] Repetitive(int size)
    {
        byte[] bytes = Noise(size);
        // Starting at 1 leaves a byte to copy from. The step may be 0, but the copy below moves on
        // by at least one byte, so the loop ends.
        for (int at = 1; at < size; at += random.Next(1 << random.Next(6)))
        {
            int distance = 1 + random.Next(Math.Min(at, 1 << random.Next(17)));
            // Copying byte by byte lets source and target overlap: a distance of 1 turns into a
            // run of one value.
            for (int end = Math.Min(size, at + 2 + random.Next(1 << random.Next(10))); at < end; at++)
                bytes[at] = bytes[at - distance];
        }
        return bytes;
    }
}
