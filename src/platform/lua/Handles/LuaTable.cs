namespace Krin.Lua;

/// <summary>A handle to a Lua table. Reads and writes honour its metatable.</summary>
public sealed class LuaTable : LuaHandle
{
    internal LuaTable(LuaStack stack, int index)
        : base(stack, index) { }

    /// <summary>The length of the table's array part.</summary>
    public int Length
    {
        get
        {
            using var scope = Enter();
            return (int)lua_objlen(scope.Stack.State, -1);
        }
    }

    public object? this[object key]
    {
        get => Get<object>(key);
        set => Set(key, value);
    }

    /// <summary>The value under the key, or the default when it is nil or not a <typeparamref name="T"/>.</summary>
    public T? Get<T>(object key)
    {
        using var scope = Enter();
        scope.Stack.Push(key);
        scope.Stack.GetField(-2);
        return scope.Stack.TryRead<T>(-1, out var value) ? value : default;
    }

    /// <summary>As <see cref="Get{T}"/>, along a dotted path such as "ui.report.CanReport".</summary>
    public T? GetPath<T>(string path)
    {
        using var scope = Enter();
        var stack = scope.Stack;
        foreach (var key in path.Split('.'))
        {
            if (stack.TypeAt(-1) != LuaType.Table)
                return default;
            stack.Push(key);
            stack.GetField(-2);
            lua_remove(stack.State, -2);
        }
        return stack.TryRead<T>(-1, out var value) ? value : default;
    }

    public void Set<T>(object key, T value)
    {
        using var scope = Enter();
        scope.Stack.Push(key);
        scope.Stack.Push(value);
        scope.Stack.SetField(-3);
    }

    /// <summary>The table's own entries in the order of a table walk, leaving out those of other types.</summary>
    public List<KeyValuePair<TKey, TValue>> Pairs<TKey, TValue>()
    {
        using var scope = Enter();
        var stack = scope.Stack;
        List<KeyValuePair<TKey, TValue>> pairs = [];
        for (stack.PushNil(); stack.NextPair(scope.Base + 1); stack.Pop())
        {
            if (stack.TryRead<TKey>(-2, out var key) && stack.TryRead<TValue>(-1, out var value))
                pairs.Add(new(key!, value!));
        }
        return pairs;
    }
}
