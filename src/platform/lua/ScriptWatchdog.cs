using System.Diagnostics;
using System.Globalization;

namespace Krin.Lua;

/// <summary>
/// Stops a script call that runs too long or grows the Lua heap too large. A timer thread looks at the call and the
/// heap; when either oversteps its bound, it arms a count hook, which runs a Lua function at the next instruction on
/// the main thread. That function raises the error inside Lua, where it unwinds to the call's protected entry, and
/// the error names the script and the line that was running.
/// </summary>
/// <remarks>
/// A call's time is the processor time of the thread that runs it, counted from the timer's first look at the call:
/// a runaway loop burns it, while waiting for a core on a busy machine or for a host call to return does not. It is
/// never taken as more than the wall clock's time since the call began.
/// <para>
/// Setting a hook from another thread is what the Lua interface allows for interrupting a running state. A hook
/// never runs inside compiled code, which <see cref="TraceExits"/> therefore makes come back to the interpreter now
/// and then, from the first look that finds the call overstepping until the call ends.
/// </para>
/// </remarks>
internal sealed class ScriptWatchdog : IDisposable
{
    private const int CountHook = 1 << 3;
    private const int BytesInAMegabyte = 1024 * 1024;
    public static readonly TimeSpan LookEvery = TimeSpan.FromMilliseconds(20);

    /// <summary>
    /// How long after its bound a call may still run in Lua's own code without meeting the hook before it counts as
    /// one that cannot be stopped in the process, as inside one endless search of the string library.
    /// </summary>
    private static readonly TimeSpan HookGrace = TimeSpan.FromSeconds(5);

    private readonly nint state;
    private readonly LuaHeap heap;
    private readonly IThreadClock clock;
    private readonly Lock gate = new();
    private readonly Timer timer;
    private nint hook;
    private long callThread;
    private long callsBegun;
    private long callMeasured;
    private TimeSpan callStartedAt;
    private long callBeganAt;
    private bool ranTooLong;
    private bool inCall;
    private bool armed;
    private bool closed;
    private bool toldUnstoppable;
    private long allocatedBeforeCall;
    private string? overstep;

    public ScriptWatchdog(nint state, LuaHeap heap, IThreadClock clock, TimeSpan lookEvery)
    {
        this.state = state;
        this.heap = heap;
        this.clock = clock;
        // The timer holds the watchdog weakly, so that an environment dropped without being disposed can go.
        timer = new Timer(
            static watched =>
            {
                if (((WeakReference<ScriptWatchdog>)watched!).TryGetTarget(out var watchdog))
                    watchdog.Look();
            },
            new WeakReference<ScriptWatchdog>(this),
            lookEvery,
            lookEvery
        );
    }

    public TimeSpan CallLimit { get; set; }

    public long HeapLimitBytes
    {
        get => heap.LimitBytes;
        set => heap.LimitBytes = value;
    }

    /// <summary>How large the managed heap, where the engine's objects live, may grow before a call that grows it is stopped.</summary>
    public long EngineHeapLimitBytes { get; set; } = DefaultEngineHeapLimit();

    /// <summary>Managed bytes that a call must have allocated itself to count as one that grows the engine's heap.</summary>
    private const long GrowingCallBytes = 1 << 20;

    /// <summary>
    /// Told on the watchdog's thread, once, why a call that overstepped its bound cannot be stopped: the thread that
    /// runs it will not come back, so whoever listens keeps what can be kept and ends the process.
    /// </summary>
    public static event Action<string>? CannotStop;

    private long HeapBytes => heap.BytesInUse;

    private string HeapOverstep => $"stopped: the scripts' memory passed {HeapLimitBytes / BytesInAMegabyte} MB";

    /// <summary>Keeps the hook that the prelude has set, and switches it off until a call oversteps.</summary>
    public void TakeHook()
    {
        lock (gate)
        {
            hook = lua_gethook(state);
            heap.WakeOnGrowth(state, hook);
            Disarm();
        }
    }

    /// <summary>A call from native code into Lua begins; calls that it makes in turn belong to it.</summary>
    public void CallBegan()
    {
        lock (gate)
        {
            heap.ForgetCall();
            allocatedBeforeCall = GC.GetAllocatedBytesForCurrentThread();
            callThread = clock.CurrentThread;
            callBeganAt = Stopwatch.GetTimestamp();
            callsBegun++;
            ranTooLong = false;
            inCall = true;
        }
    }

    /// <summary>The call from native code has returned; whether it was stopped for overstepping a bound.</summary>
    public bool CallEnded()
    {
        lock (gate)
        {
            var stopped = overstep is not null;
            inCall = false;
            overstep = null;
            if (armed || heap.WokeHook)
                Disarm();
            return stopped;
        }
    }

    /// <summary>
    /// Asked by the hook: what the running call has overstepped, or null. A heap over its bound is first only
    /// reported as <paramref name="wantsCollection"/>, since a collection may be all it takes. Once a call has
    /// overstepped, the answer holds and the hook stays armed until the call ends, so that a script that catches the
    /// error is stopped again at its next instruction.
    /// </summary>
    public string? Overstepped(bool collected, out bool wantsCollection)
    {
        wantsCollection = false;
        lock (gate)
        {
            if (overstep is null && inCall)
                overstep = Overstep(collected, out wantsCollection);
            if (overstep is null && !wantsCollection)
                Disarm();
            return overstep;
        }
    }

    /// <summary>What a call that the allocator refused to serve is stopped with, at the place last seen running.</summary>
    public string Refusal(string? place) => $"{place ?? "a script"}: {HeapOverstep}";

    public void Dispose()
    {
        lock (gate)
            closed = true;
        timer.Dispose();
    }

    private void Look()
    {
        lock (gate)
        {
            if (closed || !inCall || hook == 0)
                return;
            var elapsed = CallTime();
            ranTooLong |= elapsed > CallLimit;
            if (!ranTooLong && HeapBytes <= HeapLimitBytes && EngineHeapBytes <= EngineHeapLimitBytes)
                return;
            // Inside a native callback the hook runs once it returns; only Lua's own code may never come back.
            if (elapsed > CallLimit + HookGrace && heap.NativeCalls == heap.NestedCalls - 1 && !toldUnstoppable)
            {
                toldUnstoppable = true;
                var place = heap.SampledPlace is { } at ? $" at {at}" : "";
                ThreadPool.QueueUserWorkItem(_ =>
                    CannotStop?.Invoke(
                        $"a script call{place} ran longer than {CallLimit.TotalSeconds:0.###} s and could not be stopped"
                    )
                );
            }
            // Armed again on every look: the count may have been spent where the hook could not raise.
            lua_sethook(state, hook, CountHook, 1);
            TraceExits.Sample(state);
            armed = true;
        }
    }

    /// <summary>
    /// The processor time that the running call has had since the timer first saw it. Reading the thread's clock takes
    /// a system call, which a call's start, made many times a frame, is spared.
    /// </summary>
    /// <remarks>
    /// A thread cannot have had more of a core than the wall clock has run, so the lesser of the two is the call's
    /// time: should the thread's clock ever read wrong, a call is still never stopped before the wall clock's bound.
    /// </remarks>
    private TimeSpan CallTime()
    {
        var now = clock.TimeOf(callThread);
        if (callMeasured != callsBegun)
            (callMeasured, callStartedAt) = (callsBegun, now);
        var onItsThread = now - callStartedAt;
        var onTheWall = Stopwatch.GetElapsedTime(callBeganAt);
        return onItsThread < onTheWall ? onItsThread : onTheWall;
    }

    private string? Overstep(bool collected, out bool wantsCollection)
    {
        wantsCollection = false;
        if (ranTooLong)
            return $"stopped: the call ran longer than {CallLimit.TotalSeconds:0.###} s";
        if (HeapBytes > HeapLimitBytes)
        {
            wantsCollection = !collected;
            return collected ? HeapOverstep : null;
        }
        if (!GrowsEngineHeap())
            return null;
        // The scripts' collection comes first, since it lets go of the engine objects that only scripts held.
        wantsCollection = !collected;
        if (!collected)
            return null;
        GC.Collect();
        return EngineHeapBytes > EngineHeapLimitBytes
            ? $"stopped: the engine's objects passed {EngineHeapLimitBytes / BytesInAMegabyte} MB"
            : null;
    }

    /// <summary>
    /// The managed heap as the last collection left it: what it holds since then is mostly garbage, which a bound on
    /// the whole would take for growth, and a collection forced for it would be forced again and again.
    /// </summary>
    private static long EngineHeapBytes => GC.GetGCMemoryInfo().HeapSizeBytes;

    /// <summary>Asked on the thread that runs the call: the managed heap is past its bound and the call adds to it.</summary>
    private bool GrowsEngineHeap() =>
        EngineHeapBytes > EngineHeapLimitBytes
        && GC.GetAllocatedBytesForCurrentThread() - allocatedBeforeCall >= GrowingCallBytes;

    /// <summary>
    /// Well within what the runtime reserves for the managed heap, so that the call is stopped before the runtime
    /// runs out of room and ends the process.
    /// </summary>
    private static long DefaultEngineHeapLimit()
    {
        long room =
            AppContext.GetData("System.GC.RegionRange") is { } range
            && long.TryParse(range.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out long reserved)
                ? reserved
                : GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return room / 2;
    }

    private void Disarm()
    {
        TraceExits.Rest(state);
        lua_sethook(state, hook, 0, 0);
        armed = false;
        heap.WokeHook = false;
    }
}
