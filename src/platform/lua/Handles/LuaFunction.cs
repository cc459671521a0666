namespace Krin.Lua;

/// <summary>A handle to a Lua function. A script error in a call is thrown as <see cref="LuaException"/>.</summary>
public sealed class LuaFunction : LuaHandle
{
    internal LuaFunction(LuaStack stack, int index)
        : base(stack, index) { }

    /// <summary>Calls the function and returns all its results.</summary>
    public object?[] Call(params ReadOnlySpan<object?> arguments)
    {
        using var scope = Enter();
        Call(scope.Stack, arguments, AllResults);
        return scope.Stack.ReadAbove(scope.Base);
    }

    /// <summary>Calls the function and returns its first result; nil gives the default.</summary>
    public TResult? Call<TResult>(params ReadOnlySpan<object?> arguments)
    {
        using var scope = Enter();
        Call(scope.Stack, arguments, 1);
        return Arguments.Result<TResult>(scope.Stack, scope.Base + 1);
    }

    /// <summary>Calls the function for its effect. The <c>Invoke</c> forms box nothing, so they suit every frame.</summary>
    public void Invoke()
    {
        using var scope = Enter();
        scope.Stack.Call(0, 0);
    }

    public void Invoke<T>(T argument)
    {
        using var scope = Enter();
        scope.Stack.Push(argument);
        scope.Stack.Call(1, 0);
    }

    public void Invoke<T1, T2>(T1 first, T2 second)
    {
        using var scope = Enter();
        scope.Stack.Push(first);
        scope.Stack.Push(second);
        scope.Stack.Call(2, 0);
    }

    public void Invoke<T1, T2, T3>(T1 first, T2 second, T3 third)
    {
        using var scope = Enter();
        scope.Stack.Push(first);
        scope.Stack.Push(second);
        scope.Stack.Push(third);
        scope.Stack.Call(3, 0);
    }

    internal static void Call(LuaStack stack, ReadOnlySpan<object?> arguments, int results)
    {
        foreach (var argument in arguments)
            stack.Push(argument);
        stack.Call(arguments.Length, results);
    }
}
