/*
 * Builds one moving piece at a time from bare scene objects, steps the engine for a span of
 * seconds and then reads speed, position or log. No level is loaded, so each expected value comes
 * from the numbers set in the test itself.
 */
using Krin.Testing;
using VoVididOv;

namespace Krin.MiniGames.Structures.Tests;

/// <summary>The level pieces that move by themselves do so by the clock, not by the frame.</summary>
public sealed class DeviceTests : EngineTest
{
    private const float Lift = 4;
    private const float Mass = 2;

    [Theory]
    [InlineData(1f / 60)]
    [InlineData(1f / 100)]
    [InlineData(1f / 25)]
    public void A_balloons_lift_is_the_same_at_any_physics_rate(float fixedStep)
    {
        Time.FixedStep = fixedStep;
        var balloon = new SceneObject("Balloon");
        var body = balloon.AddComponent<Body2D>();
        (body.Mass, body.GravityScale) = (Mass, 0);
        balloon.AddComponent<CircleCollider2D>().Radius = 0.3f;
        var lift = balloon.AddComponent<VididOvBalloon>();
        (lift.force, lift.balloonRig) = (new Vector2(0, Lift), body);
        StepSeconds(1);
        // Force 4 on mass 2 adds 2 units a second each second. At a step of 1/25 one step adds
        // 0.08, so even one step too many or too few breaks the 0.05 tolerance.
        Assert.Equal(Lift / Mass, body.Velocity.Y, 0.05f);
    }

    [Fact]
    public void A_mover_stays_put_until_its_delay_then_goes_from_start_to_end_and_back()
    {
        var start = new SceneObject("Start");
        var end = new SceneObject("End");
        end.Transform.Position = new Vector3(4, 0, 0);
        var mover = new SceneObject("Mover").AddComponent<CObjectPingPong>();
        // The height of 5 is off the line between the two ends, so a mover placed too early would
        // show.
        mover.Owner.Transform.Position = new Vector3(0, 5, 0);
        (mover.time, mover.PositionOnOff, mover.PositionStartTime, mover.startPos, mover.endPos) = (
            2,
            true,
            1,
            start,
            end
        );

        Assert.Equal(new Vector3(0, 5, 0), mover.Transform.Position);
        // A tenth past the one-second delay, the mover is expected near the middle of its run, not
        // at its start.
        StepSeconds(1.1f);
        Assert.Equal(2, mover.Transform.Position.X, 0.25f);
        StepSeconds(1);
        Assert.Equal(4, mover.Transform.Position.X, 0.25f);
        StepSeconds(2);
        Assert.Equal(0, mover.Transform.Position.X, 0.25f);
    }

    [Fact]
    public void A_mover_without_a_positive_time_says_so_and_stays_still()
    {
        var mover = new Template("Mover")
            .With(
                new CObjectPingPong
                {
                    time = 0,
                    PositionOnOff = true,
                    ScaleOnOff = true,
                }
            )
            .Instantiate()
            .GetComponent<CObjectPingPong>()!;
        StepSeconds(0.5f);
        // Both switches must be off, and half a second of frames may log the message just once.
        Assert.False(mover.PositionOnOff || mover.ScaleOnOff);
        Assert.Single(Logged, entry => entry.Message == "请输入正确的渐变时间");
    }
}
