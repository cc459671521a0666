using System.Reflection;

namespace Krin.Engine;

/// <summary>How values of one type are cloned, written and read.</summary>
internal abstract class Codec
{
    public abstract SavedField Bind(string name, FieldInfo field);
}

internal abstract class Codec<T> : Codec
{
    public sealed override SavedField Bind(string name, FieldInfo field) => new SavedField<T>(name, field, this);

    public abstract T Clone(T value, Cloner cloner);

    public abstract void Write(T value, SaveWriter writer);

    public abstract T Read(SaveReader reader);
}
