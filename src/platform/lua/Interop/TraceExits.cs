using System.Runtime.InteropServices;

namespace Krin.Lua;

/// <summary>
/// Makes compiled code come back to the interpreter every few milliseconds of the processor time of the thread that
/// runs the scripts, where the watchdog's hook can stop a call that runs away. A hook never runs inside compiled code; the sampling profiler, though, makes
/// each compiled line look at a flag that its timer sets, and leave when it is set.
/// </summary>
/// <remarks>
/// The process has one such timer, so only one state at a time can have it. The others run interpreted, where the
/// hook runs at every instruction.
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
    /// its hook already if the call has overstepped, and the hook runs once this returns.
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
