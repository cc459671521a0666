/*
 * Runs the frame loop with a Lua environment attached, and checks what scripts are told about
 * frames, keys, pauses and reports. The constructor sets up one host object with the loop and the
 * script manager, and tests add further components to it as needed. Scripts register their
 * callbacks through the manager or through script objects, then the steps trigger them. Several
 * tests are about failure: a callback that raises or never returns must not take the others down
 * or flood the log.
 */
using Krin.Base;
using Krin.Engine.UI;
using Krin.Script;

namespace Krin.Client.Tests.Script;

public class MainLoopTests : ScriptHostTest
{
    private readonly SceneObject host;

    public MainLoopTests()
    {
        host = new SceneObject("Host");
        host.AddComponent<MainLoop>();
        // Sharing the test's own environment means that functions set on the manager from Lua
        // write to the notes that the test reads.
        host.AddComponent<LuaManager>().luaEnv = Lua;
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheOthersOfTheStepStillRun()
    {
        // The failing callbacks stand beside working ones of the same stage, so an error that
        // ended a stage early would lose a note. Returning 0 asks for the timer to be called again
        // in the next step.
        Lua.Run(
            """
            local manager = Script.LuaManager.Instance
            manager.UpdateFunc = function(interval) note(interval * 60) error("frame") end
            manager.LateUpdateFunc = function() error("late") end
            broken = Script.BaseObject()
            broken:SetUpdateTimer(function() error("object") end)
            broken:AddTimer(0, function() error("timer") end)
            broken:AddTimer(0, function() note "beat" return 0 end)
            other = Script.BaseObject()
            other:SetUpdateTimer(function() note "other" end)
            other:SetLateUpdateTimer(function() note "late" end)
            """
        );
        // At double speed the interval is 2/60 of a second, which the script notes as 2.
        Time.Scale = 2;
        Step(2);

        Assert.Equal("2; other; beat; late; 2; other; beat; late", TakeNotes());
        // Two steps raise eight errors, but a repeated one is not logged as an exception again, so
        // four remain. The splitting cuts off the traceback and the script position and leaves the
        // bare message.
        Assert.Equal(
            ["frame", "object", "timer", "late"],
            TakeExceptions().Select(entry => entry.Message.Split('\n')[0].Split(": ")[^1])
        );
    }

    /// <summary>
    /// A frame function or a script object's timer that runs away is stopped, and then called no more, so that the next
    /// frames come at once rather than each after the watchdog's bound; the other callbacks go on.
    /// </summary>
    [Fact]
    public void ACallbackStoppedForRunningAwayIsCalledNoMore()
    {
        // A short limit keeps the test quick, as the test has to sit through the full limit for
        // each of the three endless loops.
        Lua.CallLimit = TimeSpan.FromMilliseconds(200);
        Lua.Run(
            """
            local manager = Script.LuaManager.Instance
            spun = 0
            manager.UpdateFunc = function() spun = spun + 1 while true do end end
            manager.LateUpdateFunc = function() note "late" end
            looping = Script.BaseObject()
            looping:SetUpdateTimer(function() spun = spun + 1 while true do end end)
            looping:AddTimer(0, function() spun = spun + 1 while true do end end)
            """
        );
        Step(4);

        // All three endless functions add to the same counter. Called in each of the four steps
        // they would reach 12, so 3 means that each was entered once.
        Assert.Equal(3, Convert.ToInt32(Lua.Run("return spun")[0]));
        Assert.Equal("late; late; late; late", TakeNotes());
        Assert.All(
            TakeExceptions(),
            entry => Assert.Contains("stopped: the call ran longer than 0.2 s", entry.Message)
        );
        Assert.Contains(Logged, entry => entry.Message.Contains("Update was stopped for running away"));
    }

    /// <summary>A timer that raises every frame is logged once, and then as a count every few seconds and when it stops.</summary>
    [Fact]
    public void AnErrorRaisedEveryFrameIsLoggedOnceAndThenCounted()
    {
        Lua.Run(
            """
            raised = 0
            broken = Script.BaseObject()
            broken:AddTimer(0, function() raised = raised + 1 error("timer") end)
            """
        );
        // The first wait is long enough for one periodic count. After the object is disposed, the
        // second wait lets the quiet time run out, which brings the closing count.
        StepSeconds(RepeatedFailures.ReportSeconds + 0.5f);
        Lua.Run("broken:Dispose()");
        StepSeconds(RepeatedFailures.QuietSeconds + 0.5f);

        Assert.Contains("timer", Assert.Single(TakeExceptions()).Message);
        var counts = Logged
            .Where(entry => entry.Level == LogLevel.Error)
            .Select(entry => System.Text.RegularExpressions.Regex.Match(entry.Message, @"^Raised (\d+) more times"))
            .Where(match => match.Success)
            .Select(match => int.Parse(match.Groups[1].Value))
            .ToArray();
        Assert.Equal(2, counts.Length);
        // The first error is logged as itself and is in neither count, hence the added 1: with 300
        // errors raised, the two counts add up to 299.
        Assert.Equal(Convert.ToInt32(Lua.Run("return raised")[0]), counts.Sum() + 1);
    }

    [Fact]
    public void TheBackKeyTellsWhetherItCameWithinHalfASecond()
    {
        Lua.Run("Script.LuaManager.Instance.ClickBackBtn = note");
        // Each number is the distance in frames to the next press. The first press has none before
        // it, the second comes 18 frames (0.3 s) later and counts as quick, and the third comes
        // after 30 frames, exactly half a second, which is already too late.
        foreach (var frames in new[] { 18, 30, 2 })
        {
            Input.Feed.Press(Key.Escape);
            Step();
            Input.Feed.Release(Key.Escape);
            Step(frames - 1);
        }
        Assert.Equal("false; true; false", TakeNotes());
    }

    /// <summary>
    /// A rate of 45 comes back unchanged after the pause, but 10 is raised to 30.
    /// </summary>
    [Theory]
    [InlineData(45, 45)]
    [InlineData(10, 30)]
    public void APauseReachesTheHandlersAndSlowsTheFrames(int rate, int restored)
    {
        host.AddComponent<UtilityManager>();
        Lua.Run("Script.MainLoop.RegisterApplicationPauseHandler(note)");
        Application.TargetFrameRate = rate;

        Application.IsPaused = true;
        Assert.Equal(2, Application.TargetFrameRate);
        // Unregistering during the pause means that the resume goes unheard, so the only note is
        // "true".
        Lua.Run("Script.MainLoop.UnRegisterApplicationPauseHandler(note)");
        Application.IsPaused = false;

        Assert.Equal((restored, "true"), (Application.TargetFrameRate, TakeNotes()));
    }

    [Fact]
    public void ASecondPauseWithoutAResumeKeepsTheRateToGoBackTo()
    {
        var manager = host.AddComponent<UtilityManager>();
        Application.TargetFrameRate = 60;

        manager.OnApplicationPause(true);
        // The rate is already lowered to 2 by now. If this call stored it as the rate to return
        // to, the 60 would be lost.
        manager.OnApplicationPause(true);
        manager.OnApplicationPause(false);

        Assert.Equal(60, Application.TargetFrameRate);
    }

    [Fact]
    public void ADuplicateUtilityManagerLeavesTheLoggerRunning()
    {
        var first = host.AddComponent<UtilityManager>();
        var logger = LogDebug.Instance;
        // The second manager removes itself. Its teardown must leave alone the shared instance and
        // the logger, which belong to the first.
        var second = new SceneObject().AddComponent<UtilityManager>();
        Step();

        Assert.False(second.IsAlive);
        Assert.Same(first, UtilityManager.GetInstance());
        Assert.Same(logger, LogDebug.instance);
        Assert.False(logger.bDestroyLog);
    }

    [Fact]
    public void TheUtilityManagerMeasuresFramesAndSwitchesComponentsByType()
    {
        var manager = host.AddComponent<UtilityManager>();
        var (kept, gone) = (host.AddComponent<LuaMgr>(), host.AddComponent<LuaMgr>());
        List<uint> rates = [];
        manager.RegisterFPSListener(() => rates.Add(manager.CurrentFps()));
        manager.AddComponent(gone);
        manager.AddComponent(kept);
        // Destroying a registered component leaves the manager with an entry for a dead object,
        // which the switch by type below has to get past.
        gone.DestroyNow();

        manager.EnableComponentType(typeof(LuaMgr), false);
        StepSeconds(1.2f);

        // Switching off the type disabled the live component, and asking to enable it while its
        // type is off is refused.
        Assert.False(kept.Enabled || manager.OnEnabledComponent(kept, true));
        // In 1.2 seconds the listener gets two readings near 60. A reading outside the range is
        // not counted and would not fail the test by itself.
        Assert.Equal(2, rates.Count(rate => rate is >= 58 and <= 64));
    }

    [Fact]
    public void TasksAndUIReportsReachTheScripts()
    {
        // The Lua side has to exist before the calls below: tasks go to __LuaCall, and the
        // question whether to report goes to CanReport with a zero.
        Lua.Run("__LuaCall = note ui_report = { CanReport = function(zero) return zero == 0 end }");
        var tasks = host.AddComponent<LuaMgr>();
        tasks.Init();
        tasks.L("Move", null, "2");
        UIEventReport.Init();
        Lua.Run("Script.UIEventReport.OnGameEventReportLua = note");

        Assert.True(KrinUtils.OnCanUIReport!());
        KrinUtils.OnGameEventReport!("window_on_error", new() { ["error"] = "x" });

        // The task's parts are joined by "#", and the null leaves an empty part, hence the double
        // sign. The event's dictionary reaches Lua as JSON text.
        Assert.Equal(("Move##2; window_on_error {\"error\":\"x\"}", 0), (TakeNotes(), tasks.tree_ind));
    }
}
