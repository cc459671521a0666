/*
 * Binds the part of LuaJIT's C interface that works on a state's stack: callers push operands,
 * name a position and find the results on top. LuaStack wraps most of these calls and turns
 * failing statuses into exceptions, while LuaHeap supplies the allocator and arms the hook. A
 * state's life runs from lua_newstate to lua_close, and its heap's data must outlive both, since
 * closing frees blocks through the same allocator.
 */
using System.Runtime.InteropServices;

namespace Krin.Lua;

/// <summary>
/// The part of the Lua C interface that cannot raise an error. A Lua error that unwinds through a managed frame ends
/// the process, so anything that may run a metamethod goes through <see cref="lua_pcall"/> instead.
/// </summary>
/// <remarks>Functions that allocate may run finalizers, which call back; only the others skip the GC transition.</remarks>
internal static unsafe partial class LuaApi
{
    /// <summary>
    /// Pseudo-indices, accepted where a stack position is. They must not go through
    /// LuaStack.Absolute: with three values on the stack it would turn -10000 into -9996.
    /// </summary>
    public const int RegistryIndex = -10000;
    public const int GlobalsIndex = -10002;
    /// <summary>
    /// Upvalue n of the running C function lies at GlobalsIndex - n, so the second is -10004.
    /// </summary>
    public const int FirstUpvalueIndex = -10003;
    public const int AllResults = -1;
    public const int GcCountKilobytes = 3;

    internal const string Library = "libluajit-5.1.so.2";

    /// <summary>The mode of <see cref="luaJIT_setmode"/> that switches the compiler off for the whole state.</summary>
    public const int JitEngineOff = 0;

    [LibraryImport(Library)]
    public static partial nint lua_newstate(
        delegate* unmanaged<void*, void*, nuint, nuint, void*> allocator,
        void* data
    );

    [LibraryImport(Library)]
    public static partial int luaJIT_setmode(nint state, int index, int mode);

    [LibraryImport(Library)]
    public static partial void luaL_openlibs(nint state);

    [LibraryImport(Library)]
    public static partial void lua_close(nint state);

    [LibraryImport(Library)]
    public static partial int lua_gc(nint state, int what, int data);

    /// <summary>
    /// Compiles without running. On success the chunk is pushed, otherwise a message is, which
    /// LuaStack.ThrowOnError pops.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int luaL_loadbuffer(
        nint state,
        byte* source,
        nuint length,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name
    );

    /// <summary>
    /// Pops the function and its arguments. The handler is a position below them: with two
    /// arguments and a top of 5, LuaStack.Call inserts it at 3, which moves the function to 4.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int lua_pcall(nint state, int arguments, int results, int handler);

    /// <summary>The one call that another thread may make on a running state: it is how a runaway call is interrupted.</summary>
    [LibraryImport(Library)]
    public static partial int lua_sethook(nint state, nint hook, int mask, int count);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial nint lua_gethook(nint state);

    /// <summary>
    /// Pops the value and returns the key that lua_rawgeti finds it by, until luaL_unref frees that
    /// key for reuse.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int luaL_ref(nint state, int table);

    [LibraryImport(Library)]
    public static partial void luaL_unref(nint state, int table, int reference);

    [LibraryImport(Library)]
    public static partial void lua_createtable(nint state, int items, int fields);

    [LibraryImport(Library)]
    public static partial void lua_pushlstring(nint state, byte* bytes, nuint length);

    [LibraryImport(Library)]
    public static partial void lua_pushcclosure(nint state, delegate* unmanaged<nint, int> function, int upvalues);

    /// <summary>
    /// Turns a number into a string in place, which would confuse lua_next if done to a key during
    /// a traversal.
    /// </summary>
    [LibraryImport(Library)]
    public static partial byte* lua_tolstring(nint state, int index, nuint* length);

    [LibraryImport(Library)]
    public static partial void lua_rawseti(nint state, int table, int key);

    /// <summary>
    /// Skips metamethods but still raises an error on a nil or NaN key, so LuaStack.SetField checks
    /// the key first.
    /// </summary>
    [LibraryImport(Library)]
    public static partial void lua_rawset(nint state, int table);

    [LibraryImport(Library)]
    public static partial void lua_rawget(nint state, int table);

    [LibraryImport(Library)]
    public static partial int lua_next(nint state, int table);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial int lua_gettop(nint state);

    /// <summary>
    /// Pushes nothing when it returns 0; otherwise the caller has a metatable to pop.
    /// </summary>
    [LibraryImport(Library), SuppressGCTransition]
    public static partial int lua_getmetatable(nint state, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_settop(nint state, int top);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_insert(nint state, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_remove(nint state, int index);

    /// <summary>
    /// Gives -1 past the top, below nil's 0, hence the &lt;= in LuaStack.IsNil.
    /// </summary>
    [LibraryImport(Library), SuppressGCTransition]
    public static partial LuaType lua_type(nint state, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial int lua_toboolean(nint state, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial double lua_tonumber(nint state, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void* lua_topointer(nint state, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial nuint lua_objlen(nint state, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushnil(nint state);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushboolean(nint state, int value);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushnumber(nint state, double value);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushvalue(nint state, int index);

    /// <summary>
    /// Pushes nil when the key is absent, so the stack grows by one either way.
    /// </summary>
    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_rawgeti(nint state, int table, int key);
}
