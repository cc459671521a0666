using System.Runtime.InteropServices;

namespace Krin.Lua;

/// <summary>
/// Makes compiled code come back to the interpreter every few milliseconds of the processor time of the thread that
/// runs the scripts, while a call is to be stopped, so that the watchdog's hook can stop it. A hook never runs inside
/// compiled code; the sampling profiler, though, makes each compiled line look at a flag that its timer sets, and
/// leave when it is set.
/// </summary>
/// <remarks>
/// The timer rests while no call oversteps a bound. Its signal may come while the scripts' thread is itself switching
/// the interpreter's hooks, and the sampler's handler, which switches them too, can then leave the interpreter where
/// no hook ever runs again: the next call that is to be stopped could not be. So the signal comes only once a call is
/// to be stopped anyway.
/// <para>
/// The process has one such timer, so only one state at a time can have it. The others run interpreted, where the
/// hook runs at every instruction.
/// </para>
/// </remarks>
internal static unsafe partial class TraceExits
{
    /// <summary>Line-level sampling, every few milliseconds.</summary>
    private const string Mode = "li5";

    private static readonly TimeSpan SampleEvery = TimeSpan.FromMilliseconds(5);

    private static readonly Lock gate = new();
    private static nint owner;
    private static SampleSignal? sampling;

    /// <summary>
    /// Gives the state the timer, counting the calling thread's time, or returns false when another state has it or
    /// the system cannot time one thread.
    /// </summary>
    public static bool TryStart(nint state, LuaHeap heap)
    {
        lock (gate)
        {
            if (owner != 0)
                return false;
            SampleSignal.IgnoreWhenNotSampling();
            luaJIT_profile_start(state, Mode, &Sampled, heap.Data);
            SampleSignal.StopProcessTimer();
            if (SampleSignal.ForThisThread(SampleEvery) is not { } timer)
            {
                luaJIT_profile_stop(state);
                return false;
            }
            (owner, sampling) = (state, timer);
            return true;
        }
    }

    /// <summary>
    /// The timer moves to the thread that begins a call into the state that has it; asked at each such call, it
    /// costs nothing while the thread stays the same.
    /// </summary>
    public static void Follow()
    {
        if (sampling is not { } timer || timer.Thread == SampleSignal.CurrentThread)
            return;
        lock (gate)
            sampling?.TryMoveToThisThread();
    }

    /// <summary>
    /// Starts the timer for a call of the state's that oversteps a bound, if the state has it; asked on any thread,
    /// the allocator's included, and again and again while the call runs.
    /// </summary>
    public static void Sample(nint state)
    {
        lock (gate)
            if (owner == state)
                sampling?.Run();
    }

    /// <summary>Lets the timer rest once no call of the state's is to be stopped.</summary>
    public static void Rest(nint state)
    {
        lock (gate)
            if (owner == state)
                sampling?.Rest();
    }

    /// <summary>Takes the timer back from a state before it is closed; a state that has none is left as it is.</summary>
    public static void Stop(nint state)
    {
        lock (gate)
        {
            if (owner != state)
                return;
            sampling?.Dispose();
            luaJIT_profile_stop(state);
            (owner, sampling) = (0, null);
        }
    }

    /// <summary>
    /// Keeps where the call is, which a refusal of the heap names. Stopping is not done here: the watchdog has armed
    /// its hook already, since the timer runs only then, and the hook runs once this returns.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void Sampled(void* data, nint state, int samples, int vmState)
    {
        nuint length;
        byte* place = luaJIT_profile_dumpstack(state, "l", 1, &length);
        LuaHeap.KeepPlace(data, new ReadOnlySpan<byte>(place, (int)length));
    }

    [LibraryImport(LuaApi.Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial byte* luaJIT_profile_dumpstack(nint state, string format, int depth, nuint* length);

    [LibraryImport(LuaApi.Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial void luaJIT_profile_start(
        nint state,
        string mode,
        delegate* unmanaged<void*, nint, int, int, void> callback,
        void* data
    );

    [LibraryImport(LuaApi.Library)]
    private static partial void luaJIT_profile_stop(nint state);
}
