using System.Runtime.InteropServices;

namespace Krin.Lua;

/// <summary>
/// How much processor time a thread has had. A loop that runs away burns its thread's time, while a thread that waits
/// for a core on a busy machine, for the runtime's collector or for a host call to return does not; so the watchdog
/// measures a call by this clock, and a loaded machine does not stop honest calls.
/// </summary>
internal interface IThreadClock
{
    /// <summary>Asked on a thread: what names that thread to <see cref="TimeOf"/>.</summary>
    long CurrentThread { get; }

    /// <summary>The processor time that the named thread has had so far; asked on any thread.</summary>
    TimeSpan TimeOf(long thread);
}

/// <summary>The system's own clock of each thread's processor time.</summary>
internal sealed partial class ThreadClock : IThreadClock
{
    private const long NanosecondsInATick = 100;

    public static readonly ThreadClock Instance = new();

    /// <summary>Each thread asks the system for its clock once.</summary>
    [ThreadStatic]
    private static int? clockOfThisThread;

    private ThreadClock() { }

    public long CurrentThread => clockOfThisThread ??= ClockOf(pthread_self());

    /// <summary>Zero for a thread that has ended, which only a finished call can have left behind.</summary>
    public TimeSpan TimeOf(long thread) =>
        clock_gettime((int)thread, out var time) == 0
            ? TimeSpan.FromTicks(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / NanosecondsInATick)
            : TimeSpan.Zero;

    private static int ClockOf(nuint thread) =>
        pthread_getcpuclockid(thread, out var clock) == 0
            ? clock
            : throw new InvalidOperationException("The system keeps no clock of this thread's processor time.");

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc"), SuppressGCTransition]
    private static partial nuint pthread_self();

    [LibraryImport("libc")]
    private static partial int pthread_getcpuclockid(nuint thread, out int clock);

    [LibraryImport("libc")]
    private static partial int clock_gettime(int clock, out TimeSpec time);
}
