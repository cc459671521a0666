/*
 * Checks options of a body that change how it stops, weighs or spins, each against its default
 * behaviour. Tests marked with both worlds build the scene through the stage and the shared body
 * type, while the flat ones cast to the 2D body to reach its own members. Each test sets an
 * option, steps the world and reads back velocity, place or angle.
 */
using static Krin.Engine.Physics.Tests.Stage;

namespace Krin.Engine.Physics.Tests;

/// <summary>The settings that a body takes only when asked: a stop with the kinematic switch, mass 0, fast spins.</summary>
public sealed class BodyOptionTests : EngineTest
{
    [Theory, BothWorlds]
    public void Switching_to_kinematic_with_a_stop_holds_the_body_where_it_is(Dimensions world)
    {
        var stage = new Stage(world);
        var body = stage.Body(stage.Box(0, 3));
        Push(body, 4, 2);
        Step(5);
        body.SetKinematic(true);
        var held = body.Transform.Position;
        Step(30);
        Assert.Equal(Vector3.Zero, VelocityOf(body));
        Near(held, body.Transform.Position, 0.001f);

        body.SetKinematic(false);
        Assert.Equal(Vector3.Zero, VelocityOf(body));
        StepUntil(() => body.Transform.Position.Y < held.Y - 1, 2);
    }

    [Fact]
    public void Without_the_stop_a_kinematic_body_keeps_going_as_before()
    {
        var stage = new Stage(Dimensions.Two);
        var body = (Body2D)stage.Body(stage.Box(0, 3));
        body.Velocity = new Vector2(2, 0);
        body.IsKinematic = true;
        Step(30);
        // Thirty frames of a sixtieth at 2 units a second make 1 unit, so 0.9 proves that the
        // velocity outlived the switch.
        Assert.True(body.Transform.Position.X > 0.9f);
    }

    [Theory, BothWorlds]
    public void Mass_zero_is_refused_unless_the_body_takes_it_and_then_it_weighs_next_to_nothing(Dimensions world)
    {
        var stage = new Stage(world);
        var body = stage.Body(stage.Box(0, 3));
        body.Mass = 0;
        Assert.Equal(1, body.Mass);

        body.TakesZeroMass = true;
        body.Mass = 0;
        // The smallest positive float as lower bound rules out a true zero.
        Assert.InRange(body.Mass, float.Epsilon, 1e-5f);
        StepUntil(() => body.Transform.Position.Y < 2, 2);
    }

    [Theory]
    [InlineData(true, 100f)]
    [InlineData(false, 0f)]
    public void A_fast_spinning_flat_body_turns_at_its_full_speed_and_others_as_before(bool fast, float least)
    {
        const float Spin = 100;
        var stage = new Stage(Dimensions.Two);
        var body = (Body2D)stage.Body(stage.Box(0, 3, 0.2f, 0.8f));
        (body.GravityScale, body.AngularDrag, body.SpinsFast) = (0, 0, fast);
        body.AngularVelocity = float.RadiansToDegrees(Spin);
        var turned = 0f;
        var angle = body.Angle;
        for (var frame = 0; frame < 60; frame++)
        {
            Step();
            // At 100 radians a second a frame turns about 1.67, less than half a turn, so folding
            // the difference into ±π undoes a wrapped angle without losing any turn.
            turned += MathF.IEEERemainder(float.DegreesToRadians(body.Angle - angle), MathF.Tau);
            angle = body.Angle;
        }
        // Sixty frames are one second, so the sum is the speed itself: 97 to 103 when fast, and
        // below 97 otherwise.
        Assert.InRange(turned, least * 0.97f, Spin * 1.03f);
        if (!fast)
            Assert.True(turned < Spin * 0.97f, $"turned {turned}");
    }
}
