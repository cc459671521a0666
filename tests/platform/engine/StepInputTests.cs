namespace Krin.Engine.Tests;

/// <summary>A press reaches exactly one physics step, however many steps the frames around it run.</summary>
public sealed class StepInputTests : EngineTest
{
    [Theory]
    [InlineData(1, 3)] // several steps in the frame of the press: the first sees it
    [InlineData(3, 1)] // frames without a step: the next step sees it
    [InlineData(1, 1)]
    public void A_press_is_seen_by_the_first_physics_step_after_it(int framesPerStep, int stepsPerFrame)
    {
        Time.FixedStep = FrameTime * framesPerStep / stepsPerFrame;
        var counter = new SceneObject("Counter").AddComponent<PressCounter>();
        Step(5);
        Input.Feed.Press(Key.MouseLeft);
        Step(1);
        Input.Feed.Release(Key.MouseLeft);
        Step(2 * framesPerStep + 2);

        Assert.Equal(1, counter.Seen);
    }

    private sealed class PressCounter : Component
    {
        public int Seen { get; private set; }

        protected override void OnPhysicsStep() => Seen += Input.PointerPressedInStep ? 1 : 0;
    }
}
