namespace DezeveRera.lib_Veldrin;

/// <summary>Carries one value of any type, untyped.</summary>
public interface IObjWrap
{
    object? GetObj();

    /// <exception cref="InvalidCastException">The value is not of the carried type.</exception>
    void SetObj(object? obj);
}

/// <summary>The one-field record in which a value without a plain text form is stored, as <c>{"obj": …}</c>.</summary>
public sealed class ObjWrap<T> : IObjWrap
{
    public T obj = default!;

    public object? GetObj() => obj;

    public void SetObj(object? obj) =>
        this.obj =
            obj is T value ? value
            : obj is null && !typeof(T).IsValueType ? default!
            : throw new InvalidCastException($"{obj?.GetType().Name ?? "null"} is no {typeof(T).Name}.");
}
