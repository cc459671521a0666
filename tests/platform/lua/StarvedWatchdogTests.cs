namespace Krin.Lua.Tests;

/// <summary>
/// On a busy machine the watchdog's timer may come late, or not at all within a call. The heap's bound holds without
/// it, and the call is stopped at the line that grew the heap, whether the scripts run compiled or not.
/// </summary>
public sealed class StarvedWatchdogTests : IDisposable
{
    private const long SmallHeap = 64L << 20;

    // Made first, it may take the sampling timer that lets scripts run compiled; the second never has it.
    private readonly ScriptEnvironment first = Starved();
    private readonly ScriptEnvironment interpreted = Starved();

    public static TheoryData<bool> Modes => [true, false];

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_call_that_grows_the_heap_is_stopped_at_its_line_though_the_timer_never_looks(bool firstMade)
    {
        var lua = firstMade ? first : interpreted;

        var stopped = Assert.Throws<LuaException>(() =>
            lua.Run("local t, i = {}, 0\nwhile true do\n  i = i + 1 t[i] = { i }\nend", "growing")
        );

        Assert.True(stopped.Stopped);
        Assert.StartsWith("growing:3: stopped: the scripts' memory passed 64 MB", stopped.Message);
        Assert.Equal(["after"], lua.Run("return 'after'"));
    }

    public void Dispose()
    {
        interpreted.Dispose();
        first.Dispose();
    }

    private static ScriptEnvironment Starved() =>
        new(ThreadClock.Instance, Timeout.InfiniteTimeSpan) { HeapLimitBytes = SmallHeap };
}
