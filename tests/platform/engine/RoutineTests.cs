/*
 * Checks in which frame routines, delayed calls and posted work run. Iterators such as Noting add
 * Time.Frame to the shared list before and after a wait, the test moves the engine on with Step or
 * StepSeconds, and the list is compared at the end. The test framework builds the class anew for
 * each case, so owner and frames start fresh. The expected numbers rest on 60 frames a second.
 */
using System.Collections;

namespace Krin.Engine.Tests;

public sealed class RoutineTests : EngineTest
{
    private readonly Owner owner;
    private readonly List<int> frames = [];

    public RoutineTests() => owner = new SceneObject().AddComponent<Owner>();

    /// <summary>
    /// At 60 frames a second 0.5 s is 30 frames, while 0.51 s is 30.6 and so resumes in frame 31. A
    /// wait of zero still costs one frame.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 30)]
    [InlineData(0.51f, 31)]
    public void A_routine_runs_at_once_to_its_first_wait_which_lasts_at_least_a_frame(float seconds, int resumesIn)
    {
        owner.StartRoutine(Noting(Wait.Seconds(seconds)));
        StepSeconds(1);
        Assert.Equal([0, resumesIn], frames);
    }

    [Fact]
    public void A_waiting_routine_resumes_in_the_frame_in_which_the_other_ends()
    {
        owner.StartRoutine(Outer());
        Step(10);
        Assert.Equal([1, 2, 2, 2, 3, 3], frames);

        IEnumerator Outer()
        {
            yield return null;
            // Noting starts in frame 1 and ends in frame 2, where Outer goes on at once. The plain
            // iterator yielded next also starts in frame 2 and ends in 3, which gives 1, 2, 2, 2,
            // 3, 3.
            yield return owner.StartRoutine(Noting(null));
            frames.Add(Time.Frame);
            yield return Noting(null);
            frames.Add(Time.Frame);
        }
    }

    [Fact]
    public void Routines_end_with_deactivation_but_not_with_disabling_and_delayed_calls_with_neither()
    {
        owner.StartRoutine(Noting(null));
        owner.Enabled = false;
        Step();
        owner.StartRoutine(Noting(null));
        owner.CallRepeating("Tick", 0.1f, 0.1f);
        owner.Owner.SetActive(false);
        // Ticks fall at 0.1, 0.2 and 0.3 s, so three are counted although the object is inactive.
        // The second routine noted frame 1 and never gets to its second note.
        StepSeconds(0.35f);
        owner.CancelCalls("Tick");
        StepSeconds(1);
        Assert.Equal([0, 1, 1], frames);
        Assert.Equal(3, owner.Ticks);
    }

    [Fact]
    public void Waits_for_the_end_of_the_frame_count_one_frame_each_and_a_destroyed_owner_ends_its_routines()
    {
        owner.StartRoutine(EndsOfFrames(3));
        var doomed = new SceneObject().AddComponent<Owner>();
        doomed.StartRoutine(Noting(Wait.Seconds(0.5f)));
        Step();
        // The doomed routine noted frame 0 and would note again in frame 30. The other four
        // numbers come from EndsOfFrames.
        doomed.Owner.Destroy();
        StepSeconds(1);
        Assert.Equal([0, 0, 1, 2, 3], frames);

        IEnumerator EndsOfFrames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                frames.Add(Time.Frame);
                yield return Wait.EndOfFrame;
            }
            frames.Add(Time.Frame);
        }
    }

    [Fact]
    public void A_call_after_seconds_waits_scaled_time_and_stops_with_its_owner()
    {
        owner.StartRoutine(Routine.After(0.5f, () => frames.Add(Time.Frame)));
        var stopped = owner.StartRoutine(Routine.After(0.5f, () => frames.Add(-1)));
        // At half speed 0.5 s of scaled time takes 60 frames. The second call is stopped at frame
        // 30, halfway through its wait, so -1 never appears.
        Time.Scale = 0.5f;
        StepSeconds(0.5f);
        owner.StopRoutine(stopped);
        StepSeconds(1);
        Assert.Equal([60], frames);
    }

    [Fact]
    public void A_next_frame_call_comes_one_frame_later_even_at_scale_zero()
    {
        Time.Scale = 0;
        owner.StartRoutine(Routine.NextFrame(() => frames.Add(Time.Frame)));
        Assert.Empty(frames);
        Step(3);
        Assert.Equal([1], frames);
    }

    [Fact]
    public void A_routine_can_be_stepped_by_hand()
    {
        bool open = false;
        var routine = new Routine(Noting(Wait.Until(() => open)));
        // The first step runs to the wait and the second finds it still closed; both return true
        // because the routine has not ended.
        Assert.True(routine.Step() && routine.Step());
        open = true;
        Assert.False(routine.Step());
    }

    [Fact]
    public void Messages_reach_private_methods_of_active_objects()
    {
        var child = new SceneObject("child", owner.Transform).AddComponent<Owner>();
        Assert.True(owner.Owner.BroadcastMessage("Add", 5));
        child.Owner.SetActive(false);
        Assert.False(child.Owner.SendMessage("Tick"));
        Assert.Equal((5, 5), (owner.Ticks, child.Ticks));
    }

    [Fact]
    public void Work_from_other_threads_arrives_in_order_on_the_main_thread()
    {
        var posting = Operation.InBackground(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                // A for loop has one variable for all its rounds, so without this copy the posted
                // actions could see a later value of i.
                int number = i;
                MainThread.Post(() => frames.Add(MainThread.IsCurrent ? number : -1));
            }
            return "done";
        });
        Step(2);
        Assert.Equal("done", posting.Result);
        Assert.Equal(Enumerable.Range(0, 100), frames);
    }

    private IEnumerator Noting(object? wait)
    {
        frames.Add(Time.Frame);
        yield return wait;
        frames.Add(Time.Frame);
    }

    /// <summary>
    /// The inherited property Owner has the same name as this class: owner.Owner is the scene
    /// object that holds the component.
    /// </summary>
    private sealed class Owner : Component
    {
        public int Ticks { get; private set; }

        // Delayed calls find these by name, private as they are.
#pragma warning disable IDE0051
        private void Tick() => Ticks++;

        private void Add(int count) => Ticks += count;
#pragma warning restore IDE0051
    }
}
