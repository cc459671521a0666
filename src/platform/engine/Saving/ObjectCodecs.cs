/*
 * Covers values that have fields or identity. ReferenceCodec passes engine objects on as
 * references, while StructCodec and ClassCodec let a SavedLayout go through the fields. ClassCodec
 * puts a Form byte before each value, which tells Read whether to expect nothing, the declared
 * type, a named subclass or a reference.
 */
namespace Krin.Engine;

/// <summary>A reference to an asset, an object or a component. One into the tree being cloned leads to the copy.</summary>
internal sealed class ReferenceCodec<T> : Codec<T?>
    where T : EngineObject
{
    /// <summary>
    /// Twin is set only while its object is being cloned, so a reference to anything outside the
    /// tree falls back to the original.
    /// </summary>
    public override T? Clone(T? value, Cloner cloner) => value?.Twin as T ?? value;

    public override void Write(T? value, SaveWriter writer) => writer.WriteReference(value);

    public override T? Read(SaveReader reader) => reader.ReadReference() as T;
}

internal sealed class StructCodec<T> : Codec<T>
    where T : struct
{
    private readonly SavedLayout layout = SavedLayout.Of(typeof(T));

    public override T Clone(T value, Cloner cloner)
    {
        // Kept boxed while the layout fills it, because fields are written in place through an
        // object; the cast then takes the finished value out.
        object copy = layout.Create();
        layout.Copy(value, copy, cloner);
        return (T)copy;
    }

    public override void Write(T value, SaveWriter writer) => layout.Write(value, writer);

    public override T Read(SaveReader reader)
    {
        object value = layout.Create();
        layout.Read(value, reader);
        return (T)value;
    }
}

/// <summary>A plain saveable object, held by value: each field that refers to it gets a copy of its own.</summary>
internal sealed class ClassCodec<T> : Codec<T?>
    where T : class
{
    private readonly SavedLayout declared = SavedLayout.Of(typeof(T));

    /// <summary>
    /// These values are written to the bundle as bytes, from Null as 0 to Reference as 3, so
    /// reordering them would change the meaning of saved data.
    /// </summary>
    private enum Form : byte
    {
        Null,
        Declared,
        Subclass,
        Reference,
    }

    public override T? Clone(T? value, Cloner cloner)
    {
        // A field declared as a more general type may hold an engine object, which is then treated
        // as in ReferenceCodec.
        if (value is null or EngineObject)
            return (value as EngineObject)?.Twin as T ?? value;
        // Each nested object goes one call deeper. Objects that refer to each other in a circle
        // thus end in an exception that can be caught, not in a stack overflow that ends the
        // process.
        System.Runtime.CompilerServices.RuntimeHelpers.EnsureSufficientExecutionStack();
        var layout = LayoutOf(value);
        object copy = layout.Create();
        layout.Copy(value, copy, cloner);
        return (T)copy;
    }

    public override void Write(T? value, SaveWriter writer)
    {
        var form = value switch
        {
            null => Form.Null,
            EngineObject => Form.Reference,
            _ => value.GetType() == typeof(T) ? Form.Declared : Form.Subclass,
        };
        writer.Write(form);
        // Only a subclass needs its name stored, since Read knows T already.
        if (form == Form.Subclass)
            writer.WriteType(value!.GetType());
        if (form == Form.Reference)
            writer.WriteReference(value as EngineObject);
        else if (value is not null)
            LayoutOf(value).Write(value, writer);
    }

    public override T? Read(SaveReader reader) =>
        reader.Read<Form>() switch
        {
            Form.Null => null,
            Form.Reference => reader.ReadReference() as T,
            Form.Declared when !typeof(T).IsAbstract => Read(declared, reader),
            Form.Subclass => Read(SavedLayout.Of(reader.ReadType(typeof(T))), reader),
            _ => throw new BundleException($"It holds no valid {typeof(T).Name}."),
        };

    private static T Read(SavedLayout layout, SaveReader reader)
    {
        object value = layout.Create();
        layout.Read(value, reader);
        return (T)value;
    }

    private SavedLayout LayoutOf(T value) => value.GetType() == typeof(T) ? declared : SavedLayout.Of(value.GetType());
}
