namespace Krin.Lua.Tests;

/// <summary>
/// A call that runs away is stopped with an error that names the script and the line, and the scripts go on. These
/// run alone, so that their environment is the one that runs compiled.
/// </summary>
[Collection(nameof(CompiledScripts))]
public sealed class RunawayScriptTests : ScriptTest
{
    private const long SmallHeap = 64L << 20;
    private static readonly TimeSpan ShortLimit = TimeSpan.FromMilliseconds(300);

    public RunawayScriptTests()
    {
        (Lua.CallLimit, Lua.HeapLimitBytes) = (ShortLimit, SmallHeap);
        Assert.True(Lua.IsCompiled, "another environment kept the sampling timer");
    }

    public static TheoryData<string, int> Runaways =>
        new()
        {
            // A loop that the compiler would have made a trace of within its first hundred rounds.
            { "local n = 0\nwhile true do n = n + 1 end", 2 },
            { "while true do end", 1 },
            // A function made hot before it runs away.
            {
                "local function spin(n) local i = 0 while i < n do i = i + 1 end end\n"
                    + "for _ = 1, 2000 do spin(100) end\nspin(math.huge)",
                1
            },
            // A script that catches the error and runs on is stopped again, until the call ends.
            { "while true do pcall(function() while true do end end) end", 1 },
        };

    [Theory]
    [MemberData(nameof(Runaways))]
    public void A_runaway_call_is_stopped_with_the_scripts_name_and_line(string source, int line)
    {
        var stopped = Assert.Throws<LuaException>(() => Lua.Run(source, "runaway"));

        Assert.StartsWith($"runaway:{line}: stopped: the call ran longer than 0.3 s", stopped.Message);
        AssertGoesOn();
    }

    public static TheoryData<string, string> Growths =>
        new()
        {
            { "local t, i = {}, 0\nwhile true do i = i + 1 t[i] = { i } end", "growing:2:" },
            // Compiled, and each doubling of the array is one allocation, the last far past the ceiling.
            { "local t = {}\nfor i = 1, 1e10 do t[i] = i end", "growing:2:" },
            // One allocation, which no watchdog sees coming: the allocator refuses it.
            { "local huge = string.rep('x', 2^30)", "" },
        };

    [Theory]
    [MemberData(nameof(Growths))]
    public void A_call_that_grows_the_heap_without_end_is_stopped_at_the_ceiling(string source, string place)
    {
        Lua.CallLimit = TimeSpan.FromMinutes(1);

        var stopped = Assert.Throws<LuaException>(() => Lua.Run(source, "growing"));

        Assert.True(stopped.Stopped);
        Assert.StartsWith(place, stopped.Message);
        Assert.Contains("stopped: the scripts' memory passed 64 MB", stopped.Message);
        AssertGoesOn();
    }

    /// <summary>Engine objects live in the managed heap, which the Lua heap's ceiling does not cover.</summary>
    [Fact]
    public void A_call_that_makes_engine_objects_without_end_is_stopped_before_the_runtime_runs_out()
    {
        (Lua.CallLimit, Lua.EngineHeapLimitBytes) = (TimeSpan.FromMinutes(1), GC.GetTotalMemory(true) + (64L << 20));

        var stopped = Assert.Throws<LuaException>(() =>
            Lua.Run("local made = {}\nwhile true do made[#made + 1] = Gadget('many') end", "making")
        );

        Assert.StartsWith("making:2: stopped: the engine's objects passed", stopped.Message);
        AssertGoesOn();
    }

    [Fact]
    public void A_call_from_a_script_into_native_code_and_back_is_stopped_too()
    {
        var stopped = Assert.Throws<LuaException>(() =>
            Lua.Run("Gadget.Run(function()\n  while true do end\nend)", "nested")
        );

        Assert.Contains("nested:2: stopped: the call ran longer than", stopped.Message);
        AssertGoesOn();
    }

    /// <summary>A host call that waits, for a file or another thread, leaves the script's thread idle.</summary>
    [Fact]
    public void A_call_that_waits_in_a_host_call_longer_than_the_bound_is_not_stopped()
    {
        Lua.Register(
            "waitForTheDisk",
            _ =>
            {
                Task.Delay(3 * ShortLimit).Wait();
                return 0;
            }
        );

        Assert.Equal(
            ["read"],
            Lua.Run("waitForTheDisk()\nlocal n = 0 for i = 1, 1000 do n = n + i end\nreturn 'read'")
        );
    }

    [Fact]
    public void Calls_that_together_run_long_are_each_within_the_bound()
    {
        using var busy = Lua.Compile("for _ = 1, 100000 do end");
        var started = System.Diagnostics.Stopwatch.StartNew();
        while (started.Elapsed < 2 * ShortLimit)
            busy.Call();
    }

    /// <summary>The timer that brings compiled code back follows the thread that calls, not the one that made the scripts.</summary>
    [Fact]
    public void A_runaway_call_from_another_thread_is_stopped_too()
    {
        LuaException? stopped = null;
        var caller = new Thread(() =>
            stopped = Assert.Throws<LuaException>(() => Lua.Run("while true do end", "away"))
        );

        caller.Start();

        Assert.True(caller.Join(TimeSpan.FromMinutes(1)), "the call on the other thread was never stopped");
        Assert.StartsWith("away:1: stopped: the call ran longer than 0.3 s", stopped!.Message);
        AssertGoesOn();
    }

    /// <summary>
    /// The sampling timer counts only the scripts' own thread: the engine's other threads, busy while the scripts wait,
    /// must not touch the scripts' state from their side.
    /// </summary>
    [Fact]
    public void Another_thread_that_keeps_the_processor_busy_is_not_sampled()
    {
        var burner = new Thread(() =>
        {
            var started = System.Diagnostics.Stopwatch.StartNew();
            while (started.Elapsed < ShortLimit) { }
        });
        burner.Start();
        burner.Join();

        Lua.Run("local n = 1", "short");

        Assert.Null(Lua.Heap.SampledPlace);
    }

    /// <summary>
    /// A call within its bounds is never sampled, however long its compiled code runs: a signal that came while the
    /// interpreter switched its hooks could leave it where no hook runs again.
    /// </summary>
    [Fact]
    public void A_call_within_its_bounds_runs_compiled_without_being_sampled()
    {
        Lua.Run(
            "local started, n = os.clock(), 0\nwhile os.clock() - started < 0.1 do\n  for i = 1, 1000 do n = n + i end\nend",
            "within"
        );

        Assert.Null(Lua.Heap.SampledPlace);
    }

    /// <summary>The next call runs in full, and the heap that the stopped call grew can be collected.</summary>
    private void AssertGoesOn()
    {
        Assert.Equal(5000050000.0, Lua.Run("local s = 0 for i = 1, 100000 do s = s + i end return s")[0]);
        Lua.CollectGarbage();
        Assert.True(Lua.KilobytesInUse * 1024L < SmallHeap, $"{Lua.KilobytesInUse} KB stay in use");
    }
}

[CollectionDefinition(nameof(CompiledScripts), DisableParallelization = true)]
public sealed class CompiledScripts;
