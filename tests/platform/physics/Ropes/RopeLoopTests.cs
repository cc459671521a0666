/*
 * Checks that a closed rope laid round two floating balls can be tightened and then lift them. The
 * one test runs in phases whose order matters: build the loop, pin its top, shorten it, turn
 * gravity on, raise the pin. Gravity stays off for both rope and balls until the loop is tight, so
 * that no ball drops before the rope can hold it.
 */
namespace Krin.Engine.Physics.Tests;

public sealed class RopeLoopTests : EngineTest
{
    private const float BallRadius = 0.3f;

    /// <summary>A stroke drawn round a point, starting and ending at its top.</summary>
    private static Vector3[] Stroke(Vector3 center, float radius, int points) =>
        [
            .. Enumerable
                .Range(0, points)
                .Select(i => MathF.PI / 2 + 2 * MathF.PI * i / points)
                .Select(angle => center + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * radius),
        ];

    private static Body Ball(float x, float y)
    {
        var ball = Stage.At(x, y).AddComponent(new SphereCollider { Radius = BallRadius }).Owner.AddComponent<Body>();
        (ball.Mass, ball.Freeze, ball.UseGravity) = (0.5f, Freeze.PositionZ, false);
        return ball;
    }

    [Fact]
    public void A_loop_drawn_round_floating_balls_and_tightened_carries_them_when_they_fall()
    {
        Body[] balls = [Ball(-0.32f, BallRadius), Ball(0.32f, BallRadius)];
        var center = new Vector3(0, BallRadius, 0);
        var pin = Stage.At(0, BallRadius + 1.1f);
        var solver = new SceneObject("Solver").AddComponent<RopeSolver>();
        solver.Settings = solver.Settings with { Gravity = Vector3.Zero, Flat = true };
        var loop = new SceneObject("Loop", solver.Transform).AddComponent<Rope>();
        (loop.Radius, loop.Spacing) = (0.04f, 0.08f);
        // Forty points at radius 1.1 make an outline about 6.9 long; the stroke does not repeat
        // its first point, so closing adds the last link.
        loop.Build(Stroke(center, 1.1f, 40), closed: true);
        Assert.True(loop.IsClosed);
        // The stroke starts at its top, so the first and last particles are neighbours there and
        // both hang from the one pin.
        loop.Pin(0, pin.Transform);
        loop.Pin(loop.ParticleCount - 1, pin.Transform);
        Step(30);

        // Tighten it round the balls while it floats, as a drawn loop does.
        while (loop.RestLength > 4.1f)
        {
            loop.ChangeLength(loop.RestLength - 3 * EngineTest.FrameTime);
            Step();
        }
        Step(30);
        solver.Settings = solver.Settings with { Gravity = new Vector3(0, -9.81f, 0) };
        Array.ForEach(balls, ball => ball.UseGravity = true);
        // The pin rises by 135 frame times in all, 2.25 at 60 frames a second, while the balls
        // must climb from 0.3 to above 1.5.
        for (var frame = 0; frame < 90; frame++)
        {
            pin.Transform.Position += new Vector3(0, 1.5f * EngineTest.FrameTime, 0);
            Step();
        }
        Assert.All(
            balls,
            ball => Assert.True(ball.Position.Y > BallRadius + 1.2f, $"A ball stayed behind at {ball.Position.Y}.")
        );
    }
}
