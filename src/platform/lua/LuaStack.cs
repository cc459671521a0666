using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text;

namespace Krin.Lua;

/// <summary>A function of the Lua C interface: it reads its arguments, pushes its results and returns their number.</summary>
public delegate int RawFunction(LuaStack stack);

/// <summary>The stack of one Lua thread. Positions count from 1 at the bottom, or from -1 at the top.</summary>
public readonly unsafe struct LuaStack
{
    /// <summary>LuaJIT does not limit calls that alternate between Lua and native code; the thread's stack does.</summary>
    private const int MaxNestedCalls = 200;

    /// <summary>The status of a call that the allocator refused to serve.</summary>
    private const int MemoryError = 4;
    private const int StackTextBytes = 512;

    internal LuaStack(ScriptEnvironment environment, nint state)
    {
        Environment = environment;
        State = state;
    }

    public ScriptEnvironment Environment { get; }

    /// <summary>The raw Lua state.</summary>
    public nint State { get; }

    public int Top
    {
        get => lua_gettop(State);
        set => lua_settop(State, value);
    }

    public LuaType TypeAt(int index) => lua_type(State, index);

    public bool IsNil(int index) => TypeAt(index) <= LuaType.Nil;

    /// <summary>The address of a table's or function's internal header. It does not keep the value alive.</summary>
    public nint AddressAt(int index) => (nint)lua_topointer(State, index);

    /// <summary>The native object at the position, or null when it holds a plain Lua value.</summary>
    public object? ObjectAt(int index) =>
        TypeAt(index) == LuaType.CData ? Environment.Objects.Find(AddressAt(index)) : null;

    /// <summary>Converts the value at the position; throws <see cref="LuaException"/> when it is of the wrong kind.</summary>
    public T Read<T>(int index) => Converters.Of<T>.Instance.Read(this, Absolute(index));

    public bool TryRead<T>(int index, out T? value)
    {
        index = Absolute(index);
        var converter = Converters.Of<T>.Instance;
        var fits = converter.CostOf(this, index) < Cost.Impossible;
        value = fits ? converter.Read(this, index) : default;
        return fits;
    }

    public void Push<T>(T value) => Converters.Of<T>.Instance.Push(this, value);

    public void PushNil() => lua_pushnil(State);

    public void PushCopy(int index) => lua_pushvalue(State, index);

    public void PushNumber(double value) => lua_pushnumber(State, value);

    /// <summary>The sizes are a hint at how large it will grow.</summary>
    public void PushNewTable(int items = 0, int fields = 0) => lua_createtable(State, items, fields);

    public void PushBytes(ReadOnlySpan<byte> bytes)
    {
        fixed (byte* first = bytes)
            lua_pushlstring(State, first, (nuint)bytes.Length);
    }

    public void Pop(int count = 1) => lua_settop(State, -count - 1);

    /// <summary>Replaces the key on top with the table's value for it. After a failure both are gone.</summary>
    public void GetField(int table) => CallWithTable(Helper.Get, table, operands: 1, results: 1);

    /// <summary>Pops a value and the key below it, and stores them in the table.</summary>
    public void SetField(int table)
    {
        if (IsPlainTable(table) && IsValidKey(-2))
            lua_rawset(State, table);
        else
            CallWithTable(Helper.Set, table, operands: 2, results: 0);
    }

    /// <summary>
    /// Calls the function that lies below its arguments and leaves the results in their place. A script error pops
    /// them and throws <see cref="LuaException"/>.
    /// </summary>
    public void Call(int arguments, int results)
    {
        var handler = Top - arguments;
        if (Environment.NestedCalls >= MaxNestedCalls || !RuntimeHelpers.TryEnsureSufficientExecutionStack())
        {
            Top = handler - 1;
            throw new LuaException("stack overflow: too many nested calls between Lua and native code");
        }

        PushHelper(Helper.Traceback);
        lua_insert(State, handler);
        if (Environment.NestedCalls == 0)
            BeginOuterCall();
        Environment.NestedCalls++;
        var status = lua_pcall(State, arguments, results, handler);
        Environment.NestedCalls--;
        var stopped = Environment.NestedCalls == 0 && Environment.Watchdog.CallEnded();
        lua_remove(State, handler);
        ThrowOnError(status, stopped);
    }

    private void BeginOuterCall()
    {
        Environment.Watchdog.CallBegan();
        if (Environment.IsCompiled)
            TraceExits.Follow();
    }

    /// <summary>Pushes the compiled chunk.</summary>
    internal void Load(ReadOnlySpan<byte> source, string chunkName)
    {
        fixed (byte* first = source)
            ThrowOnError(luaL_loadbuffer(State, first, (nuint)source.Length, "@" + chunkName));
    }

    internal void ThrowOnError(int status, bool stopped = false)
    {
        if (status == 0)
            return;
        var message = TypeAt(-1) == LuaType.String ? TextAt(-1) : "error in error handling";
        Pop();
        if (status == MemoryError && Environment.Heap.Refused)
            (message, stopped) = (Environment.Watchdog.Refusal(Environment.Heap.SampledPlace), true);
        throw new LuaException(message, stopped);
    }

    internal int Absolute(int index) => index < 0 ? Top + index + 1 : index;

    internal double NumberAt(int index) => lua_tonumber(State, index);

    /// <summary>The bytes of a string, valid while it stays on the stack.</summary>
    internal ReadOnlySpan<byte> BytesAt(int index)
    {
        nuint length;
        var first = lua_tolstring(State, index, &length);
        return new ReadOnlySpan<byte>(first, (int)length);
    }

    internal string TextAt(int index) => Encoding.UTF8.GetString(BytesAt(index));

    /// <summary>What the value is, in the words of an error message.</summary>
    internal string Describe(int index) =>
        ObjectAt(index)?.GetType().Name ?? (IsNil(index) ? "nil" : TypeAt(index).ToString().ToLowerInvariant());

    [SkipLocalsInit]
    public void PushText(string text)
    {
        var room = Encoding.UTF8.GetMaxByteCount(text.Length);
        var rented = room > StackTextBytes ? ArrayPool<byte>.Shared.Rent(room) : null;
        var buffer = rented ?? stackalloc byte[StackTextBytes];
        PushBytes(buffer[..Encoding.UTF8.GetBytes(text, buffer)]);
        if (rented != null)
            ArrayPool<byte>.Shared.Return(rented);
    }

    internal void PushReference(int reference) => lua_rawgeti(State, RegistryIndex, reference);

    internal void PushHelper(Helper helper) => PushReference(Environment.Prelude[helper]);

    internal int PopToReference() => luaL_ref(State, RegistryIndex);

    /// <summary>Converts everything above the given height.</summary>
    internal object?[] ReadAbove(int height)
    {
        var values = new object?[Top - height];
        for (var i = 0; i < values.Length; i++)
            values[i] = Read<object?>(height + 1 + i);
        return values;
    }

    /// <summary>Pushes the next key and value of the table in place of the key on top; false after the last.</summary>
    internal bool NextPair(int table) => lua_next(State, table) != 0;

    /// <summary>Such a table runs no metamethod, so with a valid key a store needs no protected call.</summary>
    private bool IsPlainTable(int index)
    {
        if (TypeAt(index) != LuaType.Table)
            return false;
        if (lua_getmetatable(State, index) == 0)
            return true;
        Pop();
        return false;
    }

    private bool IsValidKey(int index) =>
        TypeAt(index) is var type
        && (type == LuaType.String || (type == LuaType.Number && !double.IsNaN(NumberAt(index))));

    private void CallWithTable(Helper helper, int table, int operands, int results)
    {
        PushCopy(table);
        lua_insert(State, -operands - 1);
        PushHelper(helper);
        lua_insert(State, -operands - 2);
        Call(operands + 1, results);
    }
}
