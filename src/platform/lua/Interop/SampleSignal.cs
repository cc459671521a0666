using System.Runtime.InteropServices;

namespace Krin.Lua;

/// <summary>
/// Sends the sampling signal to one thread, every few milliseconds of that thread's own processor time, while it runs.
/// </summary>
/// <remarks>
/// The sampler's own timer counts the whole process's time, and the system hands its signal to whichever thread is
/// running when it fires: a render or collector thread would then change the scripts' state from its side while the
/// scripts' thread runs them. This timer is the scripts' thread's alone, and it follows the thread that calls them.
/// </remarks>
internal sealed unsafe partial class SampleSignal : IDisposable
{
    private const int ProfilingSignal = 27;
    private const int SignalToOneThread = 4;
    private const int ProcessProfilingTimer = 2;
    private const nint IgnoreTheSignal = 1;

    [ThreadStatic]
    private static int idOfThisThread;

    /// <summary>How soon after it is started the timer first fires: a call that is to be stopped is looked at soon.</summary>
    private static readonly TimeSpan FirstAfter = TimeSpan.FromMilliseconds(1);

    private readonly TimeSpan every;

    /// <summary>The system numbers a process's timers from 0, so none is told by a number that it never gives.</summary>
    private const nint NoTimer = -1;

    private nint timer = NoTimer;

    private SampleSignal(TimeSpan every) => this.every = every;

    /// <summary>The system's number of the thread that the signal goes to.</summary>
    public int Thread { get; private set; }

    /// <summary>Whether the timer is sending its signal; it is made at rest.</summary>
    public bool IsRunning { get; private set; }

    public static int CurrentThread => idOfThisThread != 0 ? idOfThisThread : idOfThisThread = gettid();

    /// <summary>
    /// A signal that arrives once the sampler has stopped is ignored, instead of ending the process: the sampler puts
    /// back, when it stops, the handling it found when it started.
    /// </summary>
    public static void IgnoreWhenNotSampling() => signal(ProfilingSignal, IgnoreTheSignal);

    /// <summary>Stops the timer that counts the whole process's time, which the sampler starts.</summary>
    public static void StopProcessTimer()
    {
        var none = default(IntervalTimer);
        setitimer(ProcessProfilingTimer, &none, null);
    }

    /// <summary>A timer at rest for the calling thread, or null when the system cannot time one thread.</summary>
    public static SampleSignal? ForThisThread(TimeSpan every)
    {
        var sampling = new SampleSignal(every);
        return sampling.TryMoveToThisThread() ? sampling : null;
    }

    /// <summary>Points the signal at the calling thread and counts that thread's time from now, running if it ran.</summary>
    public bool TryMoveToThisThread()
    {
        Delete();
        var notice = new SignalNotice
        {
            Signal = ProfilingSignal,
            Notify = SignalToOneThread,
            Thread = CurrentThread,
        };
        nint made;
        if (timer_create((int)ThreadClock.Instance.CurrentThread, &notice, &made) != 0)
            return false;
        (timer, Thread) = (made, CurrentThread);
        if (IsRunning && !Schedule(FirstAfter, every))
        {
            Delete();
            return false;
        }
        return true;
    }

    /// <summary>Starts sending the signal, soon and then every few milliseconds of the thread's time; asked on any thread.</summary>
    public void Run()
    {
        if (!IsRunning && timer != NoTimer)
            IsRunning = Schedule(FirstAfter, every);
    }

    /// <summary>Stops sending the signal; asked on any thread.</summary>
    public void Rest()
    {
        if (IsRunning)
            Schedule(TimeSpan.Zero, TimeSpan.Zero);
        IsRunning = false;
    }

    public void Dispose() => Delete();

    private bool Schedule(TimeSpan first, TimeSpan interval)
    {
        var schedule = new TimerSpec { Value = TimeSpec.Of(first), Interval = TimeSpec.Of(interval) };
        return timer_settime(timer, 0, &schedule, null) == 0;
    }

    private void Delete()
    {
        if (timer == NoTimer)
            return;
        timer_delete(timer);
        (timer, Thread) = (NoTimer, 0);
    }

    [StructLayout(LayoutKind.Explicit, Size = 64)]
    private struct SignalNotice
    {
        [FieldOffset(8)]
        public int Signal;

        [FieldOffset(12)]
        public int Notify;

        [FieldOffset(16)]
        public int Thread;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;

        public static TimeSpec Of(TimeSpan span) =>
            new()
            {
                Seconds = span.Ticks / TimeSpan.TicksPerSecond,
                Nanoseconds = span.Ticks % TimeSpan.TicksPerSecond * 100,
            };
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimerSpec
    {
        public TimeSpec Interval;
        public TimeSpec Value;
    }

    /// <summary>Two intervals of seconds and microseconds, the old timer's measure; only ever zero here.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct IntervalTimer
    {
        public long IntervalSeconds;
        public long IntervalMicroseconds;
        public long ValueSeconds;
        public long ValueMicroseconds;
    }

    [LibraryImport("libc")]
    private static partial int gettid();

    [LibraryImport("libc")]
    private static partial nint signal(int signal, nint handler);

    [LibraryImport("libc")]
    private static partial int setitimer(int which, IntervalTimer* value, IntervalTimer* old);

    [LibraryImport("libc")]
    private static partial int timer_create(int clock, SignalNotice* notice, nint* timer);

    [LibraryImport("libc")]
    private static partial int timer_settime(nint timer, int flags, TimerSpec* value, TimerSpec* old);

    [LibraryImport("libc")]
    private static partial int timer_delete(nint timer);
}
