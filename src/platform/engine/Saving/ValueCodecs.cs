/*
 * Codecs for plain structs, arrays of them, strings and nullable values. In each, Read must take
 * back exactly what Write put down, in the same order.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Krin.Engine;

internal sealed class RawCodec<T> : Codec<T>
    where T : struct
{
    public override T Clone(T value, Cloner cloner) => value;

    public override void Write(T value, SaveWriter writer) => writer.Write(value);

    public override T Read(SaveReader reader) => reader.Read<T>();
}

internal sealed class RawArrayCodec<T> : Codec<T[]?>
    where T : struct
{
    /// <summary>
    /// A new array, so later changes to one do not show in the other; null stays null.
    /// </summary>
    public override T[]? Clone(T[]? value, Cloner cloner) => value?.AsSpan().ToArray();

    public override void Write(T[]? value, SaveWriter writer)
    {
        writer.WriteOptionalCount(value?.Length);
        // For null the span is empty, so only the missing count is written, which keeps null apart
        // from an empty array. An int[3] gives the count 3 and 12 bytes.
        writer.WriteBytes(MemoryMarshal.AsBytes(value.AsSpan()));
    }

    /// <summary>
    /// The count is widened to long before the multiplication, so a large one cannot overflow int.
    /// </summary>
    public override T[]? Read(SaveReader reader) =>
        reader.ReadOptionalCount() is { } count
            ? MemoryMarshal.Cast<byte, T>(reader.ReadBytes((long)count * Unsafe.SizeOf<T>())).ToArray()
            : null;
}

internal sealed class StringCodec : Codec<string?>
{
    /// <summary>
    /// Strings are immutable, so the clone can share the reference.
    /// </summary>
    public override string? Clone(string? value, Cloner cloner) => value;

    public override void Write(string? value, SaveWriter writer) => writer.WriteText(value);

    public override string? Read(SaveReader reader) => reader.ReadOptionalText();
}

internal sealed class NullableCodec<T> : Codec<T?>
    where T : struct
{
    private readonly Codec<T> inner = Codecs.For<T>();

    public override T? Clone(T? value, Cloner cloner) => value is { } present ? inner.Clone(present, cloner) : null;

    public override void Write(T? value, SaveWriter writer)
    {
        // The flag goes first, since Read uses it to decide whether a value follows.
        writer.Write(value.HasValue);
        if (value is { } present)
            inner.Write(present, writer);
    }

    public override T? Read(SaveReader reader) => reader.Read<bool>() ? inner.Read(reader) : null;
}
