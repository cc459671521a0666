namespace Krin.Lua;

/// <summary>Carries the values of one native type to and from the Lua stack. Positions are absolute.</summary>
internal abstract class Converter
{
    /// <summary>How well the value at the position fits, as a <see cref="Cost"/>.</summary>
    public abstract int CostOf(LuaStack stack, int index);

    public abstract object? ReadBoxed(LuaStack stack, int index);

    public abstract void PushBoxed(LuaStack stack, object value);
}

/// <inheritdoc/>
internal abstract class Converter<T> : Converter
{
    public virtual T Read(LuaStack stack, int index) =>
        CostOf(stack, index) < Cost.Impossible ? Convert(stack, index) : throw Mismatch(stack, index);

    public abstract void Push(LuaStack stack, T value);

    public sealed override object? ReadBoxed(LuaStack stack, int index) => Read(stack, index);

    public sealed override void PushBoxed(LuaStack stack, object value) => Push(stack, (T)value);

    /// <summary>Reads a value that is known to fit.</summary>
    protected abstract T Convert(LuaStack stack, int index);

    private static LuaException Mismatch(LuaStack stack, int index) =>
        new($"{typeof(T).Name} expected, got {stack.Describe(index)}");
}
