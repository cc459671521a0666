namespace Krin.Lua;

/// <summary>Holds an environment's lock; when it ends, the stack is cut back to the height it had.</summary>
public readonly struct StackScope : IDisposable
{
    internal StackScope(LuaStack stack)
    {
        Stack = stack;
        Base = stack.Top;
    }

    public LuaStack Stack { get; }

    /// <summary>The height of the stack when the scope began.</summary>
    public int Base { get; }

    public void Dispose()
    {
        lua_settop(Stack.State, Base);
        Stack.Environment.Lock.Exit();
    }
}
