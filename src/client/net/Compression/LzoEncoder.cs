/*
 * Packs the source in one pass, alternating a run of literals with a match. Encode looks up the
 * four bytes at each position it visits, and on a hit writes the pending literals, then the match,
 * and moves past it. The last literals and an end marker close the stream. The output is filled
 * through the cursor written, which nothing resets, so an instance encodes once.
 */
using System.Buffers.Binary;
using static Krin.Base.Lzo1x;

namespace Krin.Base;

/// <summary>A greedy LZO1X-1 encoder that finds matches through a table of the places where four bytes last stood.</summary>
internal ref struct LzoEncoder(ReadOnlySpan<byte> source)
{
    private const int DictionaryBits = 14;
    private const int ShortestMatch = 4;
    private const int LongestNearMatch = 8;
    private const uint HashMultiplier = 2654435761;

    private readonly ReadOnlySpan<byte> source = source;
    private readonly byte[] output = new byte[source.Length + source.Length / 16 + 67];
    private int written;

    public byte[] Encode()
    {
        var dictionary = new int[1 << DictionaryBits];
        int runStart = 0;
        // Slots start at 0, which also is a real position, so no mark for an empty slot is needed:
        // comparing the words rejects empty and colliding slots alike. Starting at 1 keeps the
        // distance above zero.
        int position = 1;
        while (position <= source.Length - ShortestMatch)
        {
            uint word = WordAt(position);
            ref int slot = ref dictionary[word * HashMultiplier >> (32 - DictionaryBits)];
            int earlier = slot;
            slot = position;
            if (position - earlier > FarDistance || WordAt(earlier) != word)
            {
                // The longer nothing has matched, the wider the stride: data that does not compress passes quickly.
                position += 1 + ((position - runStart) >> 5);
                continue;
            }

            // The match may run on into its own bytes: ten equal bytes become one literal and a
            // match of length 9 at distance 1.
            int length = source[position..].CommonPrefixLength(source[earlier..]);
            WriteLiterals(source[runStart..position]);
            WriteMatch(position - earlier, length);
            runStart = position += length;
        }
        WriteLiterals(source[runStart..]);
        // Gives the bytes 17, 0, 0: a far match with a distance field of zero, which the decoder
        // takes as the end.
        Write(FarMarker | 1);
        WriteDistance(0);
        return output[..written];
    }

    private readonly uint WordAt(int position) => BinaryPrimitives.ReadUInt32LittleEndian(source[position..]);

    private void WriteLiterals(ReadOnlySpan<byte> run)
    {
        if (run.IsEmpty)
            return;
        // A first run of 5 begins with 22. A later run of up to 3 goes into the low two bits of
        // the next to last byte, which WriteMatch leaves clear in all its forms; once something is
        // written, a match always precedes the run here.
        if (written == 0 && run.Length <= byte.MaxValue - FirstRunBase)
            Write(FirstRunBase + run.Length);
        else if (run.Length <= ShortRun)
            output[written - 2] |= (byte)run.Length;
        else
            WriteLength(0, run.Length - ShortRun, RunLengthMask);
        run.CopyTo(output.AsSpan(written));
        written += run.Length;
    }

    private void WriteMatch(int distance, int length)
    {
        if (length <= LongestNearMatch && distance <= NearDistance)
        {
            Write((length - 1) << 5 | (distance - 1 & 7) << 2);
            Write(distance - 1 >> 3);
        }
        else if (distance <= MiddleDistance)
        {
            WriteLength(MiddleMarker, length - 2, MiddleLengthMask);
            WriteDistance(distance - 1);
        }
        else
        {
            // At least 1, since exactly 16384 takes the middle form; zero would read as the end of
            // the stream. For distance 40000 it is 23616: bit 14 becomes the 8 in the marker, and
            // WriteDistance keeps the other 7232.
            int beyond = distance - MiddleDistance;
            WriteLength(FarMarker | beyond >> 11 & 8, length - 2, FarLengthMask);
            WriteDistance(beyond);
        }
    }

    private void WriteLength(int marker, int length, int mask)
    {
        if (length <= mask)
        {
            Write(marker | length);
            return;
        }
        Write(marker);
        // Stops at 255 or less, so the final byte is 1 to 255 and cannot pass for a continuation.
        // A length of 36 with mask 31 becomes the bare marker and a 5.
        for (length -= mask; length > byte.MaxValue; length -= byte.MaxValue)
            Write(0);
        Write(length);
    }

    private void WriteDistance(int distance)
    {
        Write(distance << 2);
        Write(distance >> 6);
    }

    private void Write(int value) => output[written++] = (byte)value;
}
