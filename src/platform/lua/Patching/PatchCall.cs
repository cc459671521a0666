using System.ComponentModel;

namespace Krin.Lua;

/// <summary>
/// The call of a script's replacement for a method. Only the code that the weaver puts at the head of the methods of
/// a <see cref="PatchableAttribute"/> class uses it; its fluent shape keeps that code short.
/// </summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public sealed class PatchCall(LuaFunction replacement)
{
    private readonly List<object?> arguments = [];

    /// <summary>The replacement's results as a table, so that each can be read as its own type afterwards.</summary>
    private LuaTable? results;

    public PatchCall With(object? argument)
    {
        arguments.Add(argument);
        return this;
    }

    /// <summary>Calls the replacement. It answers the return value first, then the ref and out parameters in order.</summary>
    public PatchCall Run(int resultCount)
    {
        using var scope = replacement.Enter();
        var stack = scope.Stack;
        LuaFunction.Call(stack, [.. arguments], resultCount);
        if (resultCount == 0)
            return this;

        stack.PushNewTable();
        results = new LuaTable(stack, -1);
        for (var position = 1; position <= resultCount; position++)
        {
            stack.PushCopy(scope.Base + position);
            lua_rawseti(stack.State, -2, position);
        }
        return this;
    }

    public PatchCall Store<T>(int position, out T? parameter)
    {
        parameter = Result<T>(position);
        return this;
    }

    public T? Return<T>()
    {
        using (results)
            return Result<T>(1);
    }

    public void End() => results?.Dispose();

    private T? Result<T>(int position)
    {
        using var scope = results!.Enter();
        lua_rawgeti(scope.Stack.State, -1, position);
        return Arguments.Result<T>(scope.Stack, scope.Stack.Top);
    }
}
