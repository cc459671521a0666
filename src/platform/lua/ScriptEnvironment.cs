using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Text;

namespace Krin.Lua;

/// <summary>Supplies the source of a module, or null. It may change the name, which then names the chunk.</summary>
public delegate byte[]? ModuleLoader(ref string name);

/// <summary>One Lua state, in which every public type is reachable as <c>Native.&lt;namespace&gt;.&lt;Type&gt;</c>.</summary>
public sealed class ScriptEnvironment : IDisposable
{
    private const string DefaultChunkName = "chunk";

    /// <summary>Far beyond what any shipped script takes in one call, a start-up's included, on a slow machine.</summary>
    private static readonly TimeSpan DefaultCallLimit = TimeSpan.FromSeconds(10);

    /// <summary>Far beyond the heap of any shipped game, and well within what a phone gives a program.</summary>
    private const long DefaultHeapLimitBytes = 512L << 20;

    private readonly LuaHeap heap = new();
    private readonly nint mainState;
    private readonly List<ModuleLoader> loaders = [];
    private readonly List<GCHandle<Callback>> callbacks = [];
    private readonly ConcurrentQueue<int> droppedReferences = new();

    /// <summary>
    /// Told on another thread, once, why a script call that ran past its bound cannot be stopped in the process (it is
    /// caught inside the Lua library's own code, where no hook runs). The thread that runs it will not come back.
    /// </summary>
    public static event Action<string>? CannotStop
    {
        add => ScriptWatchdog.CannotStop += value;
        remove => ScriptWatchdog.CannotStop -= value;
    }

    /// <summary>Has the types that scripts can name indexed on a worker now, while the program starts.</summary>
    public static Task PrepareInBackground() => TypeIndex.PrepareInBackground();

    public ScriptEnvironment()
        : this(ThreadClock.Instance, ScriptWatchdog.LookEvery) { }

    /// <summary>An environment whose calls are timed by the given clock, and looked at by the watchdog as often as given.</summary>
    internal ScriptEnvironment(IThreadClock clock, TimeSpan watchdogLooksEvery)
    {
        unsafe
        {
            mainState = lua_newstate(LuaHeap.Allocator, heap.Data);
        }
        if (mainState == 0)
            throw new LuaException("a Lua state cannot be made: the system has no memory for it");
        RunningState = mainState;
        luaL_openlibs(mainState);
        Watchdog = new ScriptWatchdog(mainState, heap, clock, watchdogLooksEvery) { CallLimit = DefaultCallLimit };
        HeapLimitBytes = DefaultHeapLimitBytes;

        using var scope = Enter();
        Prelude.Run(scope.Stack);
        Watchdog.TakeHook();
        // Without the timer that makes compiled code look up, only the interpreter can be stopped.
        IsCompiled = TraceExits.TryStart(mainState, heap);
        if (!IsCompiled)
            luaJIT_setmode(mainState, 0, JitEngineOff);
        scope.Stack.PushCopy(GlobalsIndex);
        Globals = new LuaTable(scope.Stack, -1) { IsPermanent = true };
    }

    /// <summary>Taken by every call into the environment.</summary>
    public Lock Lock { get; } = new();

    /// <summary>The global table. The handle is shared, so disposing it does nothing.</summary>
    public LuaTable Globals { get; }

    public bool IsDisposed { get; private set; }

    /// <summary>
    /// How much processor time one call from native code into the scripts may take before it is stopped with an error;
    /// the time its thread spends waiting, for a core or for a host call, does not count.
    /// </summary>
    public TimeSpan CallLimit
    {
        get => Watchdog.CallLimit;
        set => Watchdog.CallLimit = value;
    }

    /// <summary>
    /// How large the Lua heap may grow before the call that grows it is stopped with an error. The watchdog stops the
    /// call at this size, once a collection has not brought the heap back under it; the allocator refuses to grow the
    /// heap by more than half again, for code that runs too fast for the watchdog.
    /// </summary>
    public long HeapLimitBytes
    {
        get => Watchdog.HeapLimitBytes;
        set => (Watchdog.HeapLimitBytes, heap.CeilingBytes) = (value, value + value / 2);
    }

    /// <summary>
    /// How large the managed heap, which holds the engine's objects, may grow before a call that keeps adding to it is
    /// stopped with an error; by default well within what the runtime reserves for it.
    /// </summary>
    public long EngineHeapLimitBytes
    {
        get => Watchdog.EngineHeapLimitBytes;
        set => Watchdog.EngineHeapLimitBytes = value;
    }

    /// <summary>Whether the scripts run compiled; the one environment that has the process's sampling timer does.</summary>
    public bool IsCompiled { get; }

    /// <summary>The size of the Lua heap.</summary>
    public int KilobytesInUse
    {
        get
        {
            using var scope = Enter();
            return lua_gc(scope.Stack.State, GcCountKilobytes, 0);
        }
    }

    internal nint RunningState { get; set; }
    internal int NestedCalls
    {
        get => heap.NestedCalls;
        set => heap.NestedCalls = value;
    }

    /// <summary>How many calls from Lua into native code are running.</summary>
    internal int NativeCalls
    {
        get => heap.NativeCalls;
        set => heap.NativeCalls = value;
    }

    internal LuaHeap Heap => heap;

    /// <summary>
    /// Whether the Lua code running now was entered through a protected call of native code's, so that an error may
    /// be raised in it: Lua code can also run inside an allocation, as a finalizer, below a native frame.
    /// </summary>
    internal bool MayRaise => NativeCalls == NestedCalls;

    internal ScriptWatchdog Watchdog { get; }
    internal Prelude Prelude { get; } = new();
    internal ObjectTable Objects { get; } = new();
    internal BridgeCache Bridges { get; } = new();

    /// <summary>Takes the lock and gives raw access to the stack until the scope is disposed.</summary>
    public StackScope Enter()
    {
        Lock.Enter();
        if (IsDisposed)
        {
            Lock.Exit();
            throw new ObjectDisposedException(nameof(ScriptEnvironment));
        }
        return new StackScope(new LuaStack(this, RunningState));
    }

    /// <summary>Adds a source of modules. They are asked in the order added, before Lua's own search.</summary>
    public void AddLoader(ModuleLoader loader)
    {
        lock (Lock)
            loaders.Add(loader);
    }

    /// <summary>Runs a chunk and returns its results.</summary>
    public object?[] Run(string source, string chunkName = DefaultChunkName) =>
        Run(Encoding.UTF8.GetBytes(source), chunkName);

    /// <inheritdoc cref="Run(string, string)"/>
    public object?[] Run(byte[] source, string chunkName = DefaultChunkName)
    {
        using var scope = Enter();
        scope.Stack.Load(source, chunkName);
        scope.Stack.Call(0, AllResults);
        return scope.Stack.ReadAbove(scope.Base);
    }

    /// <summary>Compiles a chunk without running it. It receives its arguments as <c>...</c>.</summary>
    public LuaFunction Compile(string source, string chunkName = DefaultChunkName)
    {
        using var scope = Enter();
        scope.Stack.Load(Encoding.UTF8.GetBytes(source), chunkName);
        return new LuaFunction(scope.Stack, -1);
    }

    /// <summary>Requires a module. The name is passed as a value, so it may hold any text.</summary>
    public object? Require(string module)
    {
        using var require = Globals.Get<LuaFunction>("require") ?? throw new LuaException("require is missing");
        return require.Call<object?>(module);
    }

    public LuaTable NewTable()
    {
        using var scope = Enter();
        scope.Stack.PushNewTable();
        return new LuaTable(scope.Stack, -1);
    }

    /// <summary>Makes a global of a function that works on the raw stack. What it throws becomes a Lua error.</summary>
    public void Register(string name, RawFunction function)
    {
        using var scope = Enter();
        var stack = scope.Stack;
        stack.Push(name);
        stack.PushHelper(Helper.Wrap);
        Callback.From(function).PushTo(stack);
        stack.Call(1, 1);
        stack.SetField(GlobalsIndex);
    }

    /// <summary>Releases the values whose handles were dropped without being disposed.</summary>
    public void Tick()
    {
        using var scope = Enter();
        while (droppedReferences.TryDequeue(out var reference))
        {
            scope.Stack.PushReference(reference);
            Bridges.ForgetIfUnused(scope.Stack.AddressAt(-1));
            scope.Stack.Pop();
            Release(reference);
        }
    }

    /// <summary>Runs a full collection of the Lua heap.</summary>
    public void CollectGarbage()
    {
        using var scope = Enter();
        scope.Stack.PushHelper(Helper.Collect);
        scope.Stack.Call(0, 0);
    }

    public void Dispose()
    {
        lock (Lock)
        {
            if (IsDisposed)
                return;
            if (NestedCalls > 0)
                throw new InvalidOperationException("A script environment cannot be disposed by its own script.");

            Watchdog.Dispose();
            TraceExits.Stop(mainState);
            lua_close(mainState);
            heap.Dispose();
            IsDisposed = true;
            callbacks.ForEach(handle => handle.Dispose());
            callbacks.Clear();
        }
    }

    internal byte[]? FindModule(ref string name)
    {
        foreach (var loader in loaders.ToArray())
        {
            var served = name;
            if (loader(ref served) is not { } source)
                continue;
            name = served;
            return source;
        }
        return null;
    }

    internal nint KeepAlive(Callback callback)
    {
        callbacks.Add(new GCHandle<Callback>(callback));
        return GCHandle<Callback>.ToIntPtr(callbacks[^1]);
    }

    internal void Release(int reference)
    {
        lock (Lock)
        {
            if (!IsDisposed)
                luaL_unref(RunningState, RegistryIndex, reference);
        }
    }

    /// <summary>For the finalizer thread, which must not touch the state.</summary>
    internal void ReleaseAtNextTick(int reference) => droppedReferences.Enqueue(reference);
}
