namespace Krin.Lua;

/// <summary>What compiled thunks call to move values to and from the stack.</summary>
internal static class Arguments
{
    public static T Read<T>(LuaStack stack, int index) => Converters.Of<T>.Instance.Read(stack, index);

    public static T? Optional<T>(LuaStack stack, int index, object? fallback)
    {
        var isOmitted = default(T) == null ? index > stack.Top : stack.IsNil(index);
        return !isOmitted ? Read<T>(stack, index)
            : fallback == null ? default
            : (T)fallback;
    }

    /// <summary>The remaining arguments as an array, unless they are one such array already.</summary>
    public static T[] Spread<T>(LuaStack stack, int index)
    {
        var count = Math.Max(stack.Top - index + 1, 0);
        if (count == 1 && stack.ObjectAt(index) is T[] whole)
            return whole;
        var items = new T[count];
        for (var i = 0; i < count; i++)
            items[i] = Read<T>(stack, index + i);
        return items;
    }

    /// <summary>A script's answer. A script that returns nothing answers the default.</summary>
    public static T? Result<T>(LuaStack stack, int index) => stack.IsNil(index) ? default : Read<T>(stack, index);

    public static void Push<T>(T value, LuaStack stack) => Converters.Of<T>.Instance.Push(stack, value);

    public static object? Target(LuaStack stack) => stack.ObjectAt(1);

    public static LuaException WrongTarget(LuaStack stack, string member) =>
        new($"{member} cannot be called on {stack.Describe(1)}; instance methods take ':'");
}
