/*
 * Unpacks a stream in one pass, with two cursors, read and written, that move forward only. Decode
 * takes a code byte, works out a length and a distance through Next and ReadLength, then has
 * CopyMatch repeat earlier output and CopyLiterals bring in the bytes that follow. What a code
 * below 16 means depends on lastRun, the number of literals just before it. Damage found on the
 * way raises an InvalidDataException, by when part of the output may already be written.
 */
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using static Krin.Base.Lzo1x;

namespace Krin.Base;

/// <summary>Decodes LZO1X. Every read and write goes through a checked span, so no input can reach other memory.</summary>
internal static class LzoDecoder
{
    private const int Block = 16;
    private const int LongRun = ShortRun + 1;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Decode(ReadOnlySpan<byte> input, Span<byte> output)
    {
        int read = 0;
        int written = 0;
        int lastRun = 0;
        // A first byte of 21 stands for 21 - 17 = 4 literals; one of 17 or less is left for the
        // loop to read as a code.
        if (!input.IsEmpty && input[0] > FirstRunBase)
        {
            lastRun = input[read++] - FirstRunBase;
            CopyLiterals(input, ref read, output, ref written, lastRun);
        }

        while (read < input.Length)
        {
            int code = input[read++];
            int length,
                distance,
                spareBits;
            if (code >= NearMarker)
            {
                spareBits = code;
                // The bytes 108 and 2 give length 3 + 1 = 4 and distance 16 + 3 + 1 = 20. The
                // distance can reach 2040 + 7 + 1 = 2048.
                length = (code >> 5) + 1;
                distance = (Next(input, ref read) << 3) + (code >> 2 & 7) + 1;
            }
            else if (code >= MiddleMarker)
            {
                length = ReadLength(input, ref read, code, MiddleLengthMask) + 2;
                spareBits = Next(input, ref read);
                distance = (spareBits >> 2) + (Next(input, ref read) << 6) + 1;
            }
            else if (code >= FarMarker)
            {
                length = ReadLength(input, ref read, code, FarLengthMask) + 2;
                spareBits = Next(input, ref read);
                // Bit 3 of the code adds another 16 KiB, so the reach is 16384 + 16384 + 63 +
                // 16320 = 49151, which is FarDistance.
                distance = MiddleDistance + ((code & 8) << 11) + (spareBits >> 2) + (Next(input, ref read) << 6);
                // The end counts only as the last thing in the input; bytes left over after it are
                // treated as damage.
                if (distance == MiddleDistance)
                    return read == input.Length ? written : throw Damaged("Input Not Consumed");
            }
            else if (lastRun == 0)
            {
                // Code 1 makes 1 + 3 = 4 literals, and code 0 followed by 5 makes 15 + 5 + 3 = 23.
                // As the run is at least 4 long, a code below 16 right after it is read as a
                // match.
                lastRun = ReadLength(input, ref read, code, RunLengthMask) + ShortRun;
                CopyLiterals(input, ref read, output, ref written, lastRun);
                continue;
            }
            else
            {
                spareBits = code;
                length = lastRun < LongRun ? 2 : 3;
                distance = (Next(input, ref read) << 2) + (code >> 2) + 1 + (lastRun < LongRun ? 0 : NearDistance);
            }

            // The match stands before its spare literals in the output, so it has to be copied
            // first.
            CopyMatch(output, ref written, distance, length);
            lastRun = spareBits & ShortRun;
            CopyLiterals(input, ref read, output, ref written, lastRun);
        }
        // An empty input ends here too.
        throw Damaged("EOF Marker Not Found");
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Next(ReadOnlySpan<byte> input, ref int read) =>
        (uint)read < (uint)input.Length ? input[read++] : throw Damaged("Input Overrun");

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int ReadLength(ReadOnlySpan<byte> input, ref int read, int code, int mask)
    {
        if ((code & mask) != 0)
            return code & mask;
        // A long, because enough zero bytes at 255 each would overflow an int. The cap leaves room
        // for the 2 or 3 that Decode adds to the result.
        long length = mask;
        int last;
        while ((last = Next(input, ref read)) == 0)
            length += byte.MaxValue;
        return (int)Math.Min(length + last, Array.MaxLength);
    }

    /// <summary>
    /// Moves both cursors by count, which may be 0, however much the block copy wrote.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void CopyLiterals(
        ReadOnlySpan<byte> input,
        ref int read,
        Span<byte> output,
        ref int written,
        int count
    )
    {
        // Most runs are short, and one whole block is quicker than an exact copy; what follows overwrites the excess.
        if (count <= Block && input.Length - read >= Block && output.Length - written >= Block)
            Vector128.Create(input.Slice(read, Block)).CopyTo(output.Slice(written, Block));
        else if (count > input.Length - read)
            throw Damaged("Input Overrun");
        else if (count > output.Length - written)
            throw Damaged("Output Overrun");
        else
            input.Slice(read, count).CopyTo(output[written..]);
        read += count;
        written += count;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void CopyMatch(Span<byte> output, ref int written, int distance, int length)
    {
        if (distance > written)
            throw Damaged("Lookbehind Overrun");
        if (length > output.Length - written)
            throw Damaged("Output Overrun");
        // A block is loaded whole before it is stored, so the bytes of the match must already
        // exist: distance 3 with length 8 overlaps itself and goes to Repeat.
        if (length <= Block && distance >= length && output.Length - written >= Block)
            Vector128.Create<byte>(output.Slice(written - distance, Block)).CopyTo(output.Slice(written, Block));
        else
            Repeat(output.Slice(written - distance, distance + length), distance);
        written += length;
    }

    /// <summary>Fills a span with repetitions of its first bytes, doubling the copied stretch each time.</summary>
    private static void Repeat(Span<byte> span, int filled)
    {
        // With 3 bytes filled, a span of 11 grows to 6 and then to 11. The start must be above
        // zero or the loop would not end; the distances Decode computes are at least 1.
        while (filled < span.Length)
        {
            int count = Math.Min(filled, span.Length - filled);
            span[..count].CopyTo(span[filled..]);
            filled += count;
        }
    }

    private static InvalidDataException Damaged(string reason) => new(reason);
}
