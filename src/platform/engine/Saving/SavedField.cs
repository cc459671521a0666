using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Krin.Engine;

/// <summary>One saved field of a class or of a boxed struct, reached by its offset in the object.</summary>
internal abstract class SavedField(string name, FieldInfo field)
{
    private nint offset = -1;

    public string Name => name;

    public abstract void Copy(object source, object target, Cloner cloner);

    public abstract void Write(object source, SaveWriter writer);

    public abstract void Read(object target, SaveReader reader);

    /// <summary>The field's first byte. Its offset is the same in every object that has it, so it is found once.</summary>
    protected ref byte Place(object owner)
    {
        if (offset < 0)
            offset = FieldOffset.Of(owner, field);
        return ref Unsafe.Add(ref FieldOffset.Start(owner), offset);
    }
}

internal sealed class SavedField<T>(string name, FieldInfo field, Codec<T> codec) : SavedField(name, field)
{
    public override void Copy(object source, object target, Cloner cloner) =>
        Access(target) = codec.Clone(Access(source), cloner);

    public override void Write(object source, SaveWriter writer) => codec.Write(Access(source), writer);

    public override void Read(object target, SaveReader reader) => Access(target) = codec.Read(reader);

    private ref T Access(object owner) => ref Unsafe.As<byte, T>(ref Place(owner));
}

/// <summary>
/// A field whose bytes are all there is to it. One class serves every such type, so that loading a scene compiles
/// nothing for the enums and small structs that its components hold.
/// </summary>
internal sealed class RawField(string name, FieldInfo field, int size) : SavedField(name, field)
{
    public override void Copy(object source, object target, Cloner cloner) => Bytes(source).CopyTo(Bytes(target));

    public override void Write(object source, SaveWriter writer) => writer.WriteBytes(Bytes(source));

    public override void Read(object target, SaveReader reader) => reader.ReadBytes(size).CopyTo(Bytes(target));

    private Span<byte> Bytes(object owner) => MemoryMarshal.CreateSpan(ref Place(owner), size);
}
