/*
 * Converts reference types, preferring a native object that Lua already holds. ClassConverter
 * settles that case and nil itself, and asks its subclasses about other Lua values through two
 * hooks: CostOfLuaValue says whether the value fits, and FromLuaValue then builds the object. The
 * subclasses here make handles, delegates and interface proxies that way.
 */
namespace Krin.Lua;

/// <summary>Objects pass by reference. Subclasses can also make one of a plain Lua value.</summary>
internal class ClassConverter<T> : Converter<T?>
    where T : class
{
    public sealed override int CostOf(LuaStack stack, int index)
    {
        if (stack.IsNil(index))
            return Cost.Step;
        return stack.ObjectAt(index) switch
        {
            null => CostOfLuaValue(stack, index),
            T native => typeof(T).IsInterface ? Cost.Interface : Distance(native.GetType()),
            _ => Cost.Impossible,
        };
    }

    /// <summary>
    /// A matching native object skips the cost check. Anything else passes through it in the base
    /// method, so FromLuaValue sees only values that CostOfLuaValue has accepted.
    /// </summary>
    public sealed override T? Read(LuaStack stack, int index) => stack.ObjectAt(index) as T ?? base.Read(stack, index);

    public sealed override void Push(LuaStack stack, T? value) => AnyConverter.PushValue(stack, value);

    protected sealed override T? Convert(LuaStack stack, int index) =>
        stack.IsNil(index) ? null : FromLuaValue(stack, index);

    protected virtual int CostOfLuaValue(LuaStack stack, int index) => Cost.Impossible;

    protected virtual T? FromLuaValue(LuaStack stack, int index) => null;

    /// <summary>
    /// An object two levels below T costs 4; nine levels would cost 18 and are capped at 16. The
    /// null test ends the walk where T is no base class: a string array passed as an object array
    /// goes through Array and object and costs 6.
    /// </summary>
    private static int Distance(Type? type)
    {
        var cost = Cost.Exact;
        for (; type != null && type != typeof(T); type = type.BaseType)
            cost += Cost.Step;
        return Math.Min(cost, Cost.Interface);
    }
}

/// <summary>Every crossing makes a handle of its own, so whoever receives one may dispose it.</summary>
internal sealed class HandleConverter<T> : ClassConverter<T>
    where T : LuaHandle
{
    protected override int CostOfLuaValue(LuaStack stack, int index) =>
        stack.TypeAt(index) switch
        {
            LuaType.Table when typeof(T) != typeof(LuaFunction) => Cost.Exact,
            LuaType.Function when typeof(T) != typeof(LuaTable) => Cost.Exact,
            _ => Cost.Impossible,
        };

    /// <summary>
    /// Reading as object creates the new handle. The cast holds because the cost check has already
    /// matched table or function to T.
    /// </summary>
    protected override T FromLuaValue(LuaStack stack, int index) => (T)stack.Read<object>(index);
}

/// <summary>A Lua function becomes a delegate; the same function always gives the same one.</summary>
internal sealed class DelegateConverter<T> : ClassConverter<T>
    where T : Delegate
{
    private readonly bool isSupported = Signature.IsSupported(typeof(T).GetMethod("Invoke")!);

    protected override int CostOfLuaValue(LuaStack stack, int index) =>
        isSupported && stack.TypeAt(index) == LuaType.Function ? Cost.Step : Cost.Impossible;

    protected override T FromLuaValue(LuaStack stack, int index) =>
        stack.Environment.Bridges.Get(stack, index, static handle => DelegateBridge.Create<T>((LuaFunction)handle));
}

/// <summary>A table can stand behind an interface.</summary>
internal sealed class InterfaceConverter<T> : ClassConverter<T>
    where T : class
{
    /// <summary>
    /// This comes to 22, behind a list at 20 and a map at 21 but ahead of a plain object parameter
    /// at 24.
    /// </summary>
    protected override int CostOfLuaValue(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.Table ? Cost.Conversion + Cost.Step : Cost.Impossible;

    protected override T FromLuaValue(LuaStack stack, int index) =>
        stack.Environment.Bridges.Get(stack, index, static handle => InterfaceBridge.Create<T>((LuaTable)handle));
}
