/*
 * Walks forward through a block of bytes, with Position as the only cursor. Everything is taken
 * through ReadMemory, which checks the size and then advances. Counts, texts, names and types
 * build on ReadNumber, and bad data ends in a BundleException. Blocks carry their length in front,
 * so a caller can step over one without understanding it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Krin.Engine;

/// <summary>Reads what <see cref="SaveWriter"/> wrote. No count is believed beyond the bytes that are there.</summary>
internal sealed class SaveReader(ReadOnlyMemory<byte> bytes)
{
    private int depth;

    public IReadOnlyList<string> Names { get; set; } = [];
    public Func<SaveReader, EngineObject?> References { get; init; } = _ => null;
    public List<IAfterLoad> Hooks { get; init; } = [];
    public int Position { get; private set; }

    private int Remaining => bytes.Length - Position;

    public T Read<T>()
        where T : struct => MemoryMarshal.Read<T>(ReadBytes(Unsafe.SizeOf<T>()));

    public ReadOnlySpan<byte> ReadBytes(long count) => ReadMemory(count).Span;

    public ReadOnlyMemory<byte> ReadMemory(long count)
    {
        var taken = bytes.Slice(Position, Checked(count));
        Position += taken.Length;
        return taken;
    }

    public int ReadNumber()
    {
        long number = 0;
        // At most five bytes, gathered in a long because five times seven bits exceed an int. FF
        // FF FF FF 07 gives int.MaxValue; with 08 at the end the number is too large and throws.
        for (int shift = 0; shift <= 28; shift += 7)
        {
            byte next = Read<byte>();
            number |= (long)(next & 0x7F) << shift;
            if (next < 0x80 && number <= int.MaxValue)
                return (int)number;
        }
        throw new BundleException("It holds a number that is too large.");
    }

    /// <summary>The number of items that follow, each of at least a byte.</summary>
    public int ReadCount() => Checked(ReadNumber());

    /// <summary>
    /// Stored one higher than meant: 0 is null, 1 is a count of zero, 4 is a count of three.
    /// </summary>
    public int? ReadOptionalCount() => ReadNumber() is > 0 and var stored ? Checked(stored - 1) : null;

    /// <summary>
    /// ReadNumber returns nothing below zero, so the upper limit is the only one to test.
    /// </summary>
    public int ReadIndex(int limit) =>
        ReadNumber() is var index && index < limit
            ? index
            : throw new BundleException("It refers to something that it does not hold.");

    public string? ReadOptionalText() =>
        ReadOptionalCount() is { } length ? Encoding.UTF8.GetString(ReadBytes(length)) : null;

    public string ReadText() => ReadOptionalText() ?? "";

    public string ReadName() => Names[ReadIndex(Names.Count)];

    public Type ReadType(Type expected) => SavedTypes.Resolve(ReadName(), expected);

    public EngineObject? ReadReference() => References(this);

    /// <returns>Where the block ends.</returns>
    public int BeginBlock() => Checked(Read<int>()) + Position;

    public void EndBlock(int end, bool wasRead)
    {
        // A block that was read must have been used up exactly. One that was not read is skipped
        // by the jump to its end.
        if (wasRead && Position != end)
            throw new BundleException("A field in it has another type than this program expects.");
        Position = end;
    }

    public void Descend()
    {
        if (++depth > SaveWriter.MaxDepth)
            throw new BundleException("Its values nest too deeply.");
    }

    public void Ascend() => depth--;

    /// <summary>
    /// Takes a long so that a large count is compared before it is narrowed; the cast holds because
    /// Remaining is an int.
    /// </summary>
    private int Checked(long count) =>
        count >= 0 && count <= Remaining ? (int)count : throw new BundleException("It ends too soon.");
}
