namespace Krin.Lua;

/// <summary>
/// Keeps a Lua value alive for native code. Disposing releases it at once; a handle that is merely dropped is
/// released by a later <see cref="ScriptEnvironment.Tick"/>. Handles to the same value are equal.
/// </summary>
public abstract class LuaHandle : IDisposable
{
    private readonly int reference;
    private readonly nint address;

    private protected LuaHandle(LuaStack stack, int index)
    {
        Environment = stack.Environment;
        address = stack.AddressAt(index);
        stack.PushCopy(index);
        reference = stack.PopToReference();
    }

    ~LuaHandle() => Environment.ReleaseAtNextTick(reference);

    public ScriptEnvironment Environment { get; }

    public bool IsDisposed { get; private set; }

    internal bool IsPermanent { get; init; }

    /// <summary>The value as a delegate, an interface, a list or a map. It outlives this handle.</summary>
    public T As<T>()
    {
        using var scope = Enter();
        return scope.Stack.Read<T>(-1);
    }

    public void Dispose()
    {
        if (IsDisposed || IsPermanent)
            return;
        IsDisposed = true;
        Environment.Release(reference);
        GC.SuppressFinalize(this);
    }

    public override bool Equals(object? obj) => obj is LuaHandle other && other.address == address;

    public override int GetHashCode() => address.GetHashCode();

    public override string ToString() => $"{(this is LuaTable ? "table" : "function")}: 0x{address:x8}";

    internal void PushTo(LuaStack stack)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (stack.Environment != Environment)
            throw new LuaException("a script value cannot pass from one environment to another");
        stack.PushReference(reference);
        GC.KeepAlive(this);
    }

    /// <summary>Begins a scope with the value on top of the stack.</summary>
    public StackScope Enter()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        var scope = Environment.Enter();
        scope.Stack.PushReference(reference);
        GC.KeepAlive(this);
        return scope;
    }
}
