namespace Krin.Engine.Tests;

public sealed class TaskTimerTests : EngineTest
{
    private readonly ManualWallClock clock = new(startMilliseconds: 1_000);
    private readonly List<string> ran = [];

    /// <summary>
    /// Tasks fall due by the clock that the timer is handed, not by frames: in order of their times, each as often as
    /// it was asked, in the units it was given; a deleted one never runs.
    /// </summary>
    [Fact]
    public void Tasks_run_when_the_clock_reaches_them_in_order_and_as_often_as_asked()
    {
        var timer = new TaskTimer(clock);
        timer.Add(_ => ran.Add("late"), 2, TimeUnit.Second);
        timer.Add(_ => ran.Add("early"), 500);
        timer.Add(_ => ran.Add("twice"), 300, count: 2);
        int gone = timer.Add(_ => ran.Add("deleted"), 100);
        Assert.True(timer.Delete(gone));
        Assert.False(timer.Delete(gone));

        Step(100);
        timer.Tick();
        Assert.Empty(ran);
        foreach (long step in (long[])[300, 200, 100, 1_400])
        {
            clock.Advance(step);
            timer.Tick();
        }
        Assert.Equal(["twice", "early", "twice", "late"], ran);
        Assert.Equal(0, timer.Count);
    }

    /// <summary>A task may delete another that is due in the same tick, or add one; one that throws is logged, and the rest run.</summary>
    [Fact]
    public void A_task_may_change_the_tasks_while_they_run_and_one_that_fails_stops_no_other()
    {
        var logged = new List<string>();
        var timer = new TaskTimer(clock, logged.Add);
        int second = 0;
        timer.Add(_ => timer.Delete(second), 10);
        second = timer.Add(_ => ran.Add("deleted"), 10);
        timer.Add(_ => throw new InvalidOperationException("broken"), 10);
        timer.Add(_ => timer.Add(_ => ran.Add("added"), 0), 10);
        timer.Add(id => ran.Add($"own id {id}"), 10);

        clock.Advance(10);
        timer.Tick();
        Assert.Equal(["own id 5"], ran);
        Assert.Single(logged, line => line.Contains("broken", StringComparison.Ordinal));
        timer.Tick();
        Assert.Equal(["own id 5", "added"], ran);
    }

    /// <summary>Without a clock of its own a timer reads the engine's wall clock, which a repeatable run moves with the frames.</summary>
    [Fact]
    public void The_engine_wall_clock_moves_with_the_frames_of_a_repeatable_run()
    {
        var timer = new TaskTimer();
        timer.Add(_ => ran.Add("due"), 1000);
        StepSeconds(0.9f);
        timer.Tick();
        Assert.Empty(ran);
        StepSeconds(0.2f);
        timer.Tick();
        Assert.Equal(["due"], ran);
    }
}
