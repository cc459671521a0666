/*
 * Appends values to a growing byte list, in the forms that SaveReader expects. Names are replaced
 * by their index in the shared table, and references are left to the delegate given at
 * construction. BeginBlock and EndBlock must be paired, as must Descend and Ascend.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Krin.Engine;

/// <summary>Writes the values of one bundle entry. Names go into a table that the whole bundle shares.</summary>
internal sealed class SaveWriter(OrderedDictionary<string, int> names, Action<EngineObject?, SaveWriter> writeReference)
{
    public const int MaxDepth = 100;

    private readonly List<byte> bytes = [];
    private int depth;

    public ReadOnlySpan<byte> Written => CollectionsMarshal.AsSpan(bytes);

    public void Write<T>(T value)
        where T : struct => WriteBytes(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));

    public void WriteBytes(ReadOnlySpan<byte> span) => bytes.AddRange(span);

    /// <summary>Seven bits a byte, lowest first.</summary>
    public void WriteCount(int count)
    {
        // The high bit says that more follows: 300 becomes AC 02, its low seven bits (44) first
        // and then 2 for 2 × 128.
        for (; count >= 0x80; count >>= 7)
            bytes.Add((byte)(count | 0x80));
        bytes.Add((byte)count);
    }

    /// <summary>
    /// Null plus one stays null and becomes 0, so a count of 0 is written as 1.
    /// </summary>
    public void WriteOptionalCount(int? count) => WriteCount(count + 1 ?? 0);

    public void WriteText(string? text)
    {
        byte[]? encoded = text is null ? null : Encoding.UTF8.GetBytes(text);
        WriteOptionalCount(encoded?.Length);
        WriteBytes(encoded);
    }

    public void WriteName(string name)
    {
        // A known name keeps its index, and a new one gets the next: a, b, a are written as 0, 1,
        // 0.
        names.TryAdd(name, names.Count);
        WriteCount(names[name]);
    }

    public void WriteType(Type type) => WriteName(SavedTypes.NameOf(type));

    public void WriteReference(EngineObject? target) => writeReference(target, this);

    public int BeginBlock()
    {
        // Holds four bytes for the length, which EndBlock fills in.
        Write(0);
        return bytes.Count;
    }

    /// <summary>
    /// With start 14 and 22 bytes written, the length 8 goes into bytes 10 to 13.
    /// </summary>
    public void EndBlock(int start) =>
        MemoryMarshal.Write(CollectionsMarshal.AsSpan(bytes)[(start - sizeof(int))..], bytes.Count - start);

    public void Descend(Type type)
    {
        // A circle of values would recurse without end; the 101st level throws instead.
        if (++depth > MaxDepth)
            throw new InvalidOperationException(
                $"Saved values nest too deeply; does a {type.Name} refer back to its holder?"
            );
    }

    public void Ascend() => depth--;
}
