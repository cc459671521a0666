/*
 * Steps a tween that drives the time scale and checks what scaled and real time each do, using a
 * component that counts physics steps and latches a press. The first test shrinks the physics step
 * along with the scale, and the second holds the scale at 0. The constructor sets the fixed step
 * to 0.02 before each test.
 */
namespace Krin.Engine.Motion.Tests;

/// <summary>
/// Slow motion as a game makes it: a scaled tween eases the time scale down and shrinks the physics step with it on
/// each update, and a stop at scale 0 leaves the player's input and the real-time clock running.
/// </summary>
public sealed class SlowMotionTests : MotionTest
{
    private const float NormalStep = 0.02f;

    public SlowMotionTests() => Time.FixedStep = NormalStep;

    [Fact]
    public void Easing_time_to_half_speed_with_the_step_keeps_the_physics_steps_in_a_real_second()
    {
        var counter = Body.Owner.AddComponent<StepCounter>();
        // The tween runs on the time it slows: at a scale of 0.5 or more, its 0.1 scaled seconds
        // pass within 0.2 real ones.
        Tweens
            .To(() => Time.Scale, scale => Time.Scale = scale, 0.5f, 0.1f)
            .OnUpdate(() => Time.FixedStep = NormalStep * Time.Scale);
        StepSeconds(0.5f);
        Assert.Equal(0.5f, Time.Scale);
        Assert.Equal(NormalStep / 2, Time.FixedStep, 1e-6f);

        int before = counter.Steps;
        float scaledBefore = Time.Elapsed;
        StepSeconds(1);
        // A real second holds 0.5 scaled ones, and 0.5 / 0.01 is 50 steps, give or take one at the
        // edges.
        Assert.InRange(counter.Steps - before, 49, 51);
        Assert.Equal(0.5f, Time.Elapsed - scaledBefore, 0.01f);
    }

    [Fact]
    public void At_scale_zero_a_press_arrives_and_real_time_tweens_and_delays_run_while_scaled_ones_wait_unupdated()
    {
        var counter = Body.Owner.AddComponent<StepCounter>();
        Time.Scale = 0;
        // If this scaled tween advanced at all, it would raise the scale and set time going again.
        Tweens.To(() => Time.Scale, scale => Time.Scale = scale, 1, 0.1f).OnUpdate(Note("scaled update"));
        Linear(2, 0.2f).Unscaled().OnComplete(Note("real tween"));
        Tweens.After(0.3f, Note("real delay"));
        StepSeconds(0.5f);
        Input.Feed.Press(Key.MouseLeft);
        Step();

        AssertTrace("real tween real delay");
        Assert.Equal((0f, 0), (Time.Scale, counter.Steps));
        Assert.True(counter.SawPress, "The press did not arrive while time stood still.");
        Assert.Equal(2, Body.LocalPosition.X, 1e-3f);
    }

    private Tween Linear(float to, float seconds) => Body.MoveXTo(to, seconds).WithEase(Ease.Linear);

    private sealed class StepCounter : Component
    {
        public int Steps { get; private set; }
        public bool SawPress { get; private set; }

        protected override void OnPhysicsStep() => Steps++;

        /// <summary>
        /// Keeps a press seen in one frame through later frames without one.
        /// </summary>
        protected override void OnFrame() => SawPress |= Input.PointerPressed;
    }
}
