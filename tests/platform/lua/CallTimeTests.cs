using System.Diagnostics;

namespace Krin.Lua.Tests;

/// <summary>
/// A call's bound is measured in the processor time of the thread that runs it. On a busy machine the wall clock runs
/// on while the thread waits for a core, and that does not stop an honest call; the time the thread does get counts.
/// </summary>
public sealed class CallTimeTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromMilliseconds(300);
    private static readonly TimeSpan SpentByAHostCall = TimeSpan.FromMilliseconds(50);

    private readonly FakeThreadClock clock = new();
    private readonly ScriptEnvironment lua;

    public CallTimeTests()
    {
        lua = new ScriptEnvironment(clock, ScriptWatchdog.LookEvery) { CallLimit = Limit };
        lua.Register(
            "spend",
            _ =>
            {
                clock.Spend(SpentByAHostCall);
                return 0;
            }
        );
        var wall = Stopwatch.StartNew();
        lua.Register(
            "wallPassedTheLimitTwice",
            stack =>
            {
                stack.Push(wall.Elapsed > 2 * Limit);
                return 1;
            }
        );
    }

    [Fact]
    public void A_call_longer_than_its_bound_on_the_wall_clock_but_not_on_its_thread_runs_to_its_end()
    {
        Assert.Equal(["done"], lua.Run("while not wallPassedTheLimitTwice() do end\nreturn 'done'", "waiting"));
    }

    [Fact]
    public void A_call_whose_thread_spends_more_than_the_bound_is_stopped_at_its_line()
    {
        var stopped = Assert.Throws<LuaException>(() => lua.Run("local n = 0\nwhile true do spend() end", "spending"));

        Assert.StartsWith("spending:2: stopped: the call ran longer than 0.3 s", stopped.Message);
    }

    [Fact]
    public void A_thread_clock_that_jumps_does_not_stop_a_call_before_the_wall_clock_passes_the_bound()
    {
        var jumpy = new FakeThreadClock();
        using var jumping = new ScriptEnvironment(jumpy, ScriptWatchdog.LookEvery)
        {
            CallLimit = TimeSpan.FromSeconds(2),
        };
        var wall = Stopwatch.StartNew();
        jumping.Register(
            "wallPassed",
            stack =>
            {
                stack.Push(wall.Elapsed.TotalSeconds > stack.Read<double>(1));
                return 1;
            }
        );
        jumping.Register(
            "jump",
            _ =>
            {
                jumpy.Spend(TimeSpan.FromSeconds(20));
                return 0;
            }
        );

        const string Script =
            "while not wallPassed(0.25) do end\njump()\nwhile not wallPassed(0.5) do end\nreturn 'done'";

        Assert.Equal(["done"], jumping.Run(Script, "jumping"));
    }

    public void Dispose() => lua.Dispose();

    /// <summary>A thread's processor time that only the test advances.</summary>
    private sealed class FakeThreadClock : IThreadClock
    {
        private long ticks;

        public long CurrentThread => 0;

        public TimeSpan TimeOf(long thread) => TimeSpan.FromTicks(Volatile.Read(ref ticks));

        public void Spend(TimeSpan time) => Interlocked.Add(ref ticks, time.Ticks);
    }
}
