/*
 * Changes 2D colliders during play and checks that resting, falling and fast bodies still meet the
 * new shape. The tests place objects through Stage's At, let them settle, alter scale, points or
 * components between steps, and then compare positions with values worked out from the geometry.
 * CirclesAlong supplies the circles of the drawn stroke and is also used to predict how many must
 * remain.
 */
using static Krin.Engine.Physics.Tests.Stage;

namespace Krin.Engine.Physics.Tests;

/// <summary>2D colliders that games reshape while they play: by scale, by new points, or by new pieces.</summary>
public sealed class DrawnShapeTests : EngineTest
{
    [Fact]
    public void A_board_scaled_to_nothing_drops_what_it_carries_and_catches_it_again_once_grown()
    {
        var board = At(0, 0).AddComponent(new BoxCollider2D { Size = new(4, 0.2f) });
        var ball = At(0, 0.6f).AddComponent(new CircleCollider2D()).Owner.AddComponent<Body2D>();
        StepUntil(() => ball.IsSleeping, 3);

        // The ball is asleep by now, so its fall also proves that losing the support wakes it.
        board.Transform.LocalScale = Vector3.Zero;
        Step();
        Assert.Empty(World2D.OverlapPoint(Vector2.Zero));
        StepUntil(() => ball.Position.Y < -0.5f, 1);

        // The board is moved below the falling ball before it grows back, so that it can catch the
        // ball from underneath.
        board.Transform.Position = new Vector3(0, -3, 0);
        board.Transform.LocalScale = new Vector3(1, 0.5f, 1);
        StepUntil(() => ball.IsSleeping, 4);
        // Half of 0.2 scaled by 0.5 is 0.05, and the ball's radius adds 0.5, so its centre rests
        // at -2.45.
        Assert.Equal(-3 + 0.05f + 0.5f, ball.Position.Y, 0.02f);
        Assert.DoesNotContain(Logged, entry => entry.Level >= LogLevel.Warning);
    }

    [Fact]
    public void An_edge_reshaped_every_frame_tips_a_ball_off_and_meets_a_cutter()
    {
        var ramp = At(0, 0).AddComponent(new EdgeCollider2D { Points = [new(-3, 0), new(3, 0)] });
        var ball = At(2, 0.5f).AddComponent(new CircleCollider2D()).Owner.AddComponent<Body2D>();
        var cutter = At(-5, 3).AddComponent(new BoxCollider2D { Size = new(0.2f, 8), IsTrigger = true });
        var heard = Ear.On(cutter);
        StepUntil(() => ball.IsSleeping, 3);

        for (var i = 1; i <= 60; i++)
        {
            // The right end rises by 0.05 a frame and reaches y = 3 at frame 60.
            ramp.Points = [new(-3, 0), new(3, i * 0.05f)];
            cutter.Transform.Position += Vector3.Right * 0.05f;
            Step();
            // The right-hand side is the ramp's height below the ball. At frame 60 and x = 2 it is
            // 3 * 5 / 6 = 2.5, and the ball's centre must stay above it.
            Assert.True(
                ball.Position.Y > i * 0.05f * (ball.Position.X + 3) / 6,
                $"The ball fell through at frame {i}."
            );
        }
        Assert.True(ball.Position.X < 1, $"The ball should roll down the ramp; it is at {ball.Position}.");
        // The cutter travels from x = -5 to -2 and so ends across the ramp. A single "in" means
        // that replacing the points each frame is not heard as leaving and entering again.
        Assert.Equal("in", heard.Heard);
    }

    [Fact]
    public void A_stroke_of_circles_rebuilt_at_every_point_falls_as_one_body_of_its_given_mass()
    {
        const float thickness = 0.2f;
        At(0, -0.5f).AddComponent(new BoxCollider2D { Size = new(30, 1) });
        // Kinematic while it is drawn, so the stroke does not fall before it is complete.
        var stroke = At(0, 3).AddComponent(new Body2D { Kind = BodyKind.Kinematic });
        var points = new List<Vector2>();
        for (var i = 0; i <= 30; i++)
        {
            points.Add(new Vector2(i * 0.2f - 3, 0.4f * MathF.Sin(i * 0.2f)));
            foreach (var circle in stroke.Owner.GetComponents<CircleCollider2D>())
                circle.Destroy();
            // With only one point there is no stretch yet, so the first pass adds no circles.
            foreach (var center in CirclesAlong(points, thickness))
                stroke.Owner.AddComponent(new CircleCollider2D { Radius = thickness, Center = center });
            Step();
        }
        var circles = stroke.Owner.GetComponents<CircleCollider2D>().Length;
        Assert.Equal(CirclesAlong(points, thickness).Count(), circles);

        (stroke.Kind, stroke.Mass) = (BodyKind.Dynamic, 10);
        StepUntil(() => stroke.IsSleeping, 6);
        // The floor's top is at y = 0, so the lowest circle must touch zero if the stroke fell as
        // one rigid body.
        var lowest = stroke.Owner.GetComponents<CircleCollider2D>().Min(circle => circle.Bounds.Min.Y);
        Assert.Equal(0, lowest, 0.03f);
        Assert.Equal(10, stroke.Mass);
    }

    [Fact]
    public void A_drawn_line_of_capsules_with_its_own_mass_stops_a_stone_and_a_bullet()
    {
        At(0, -0.5f).AddComponent(new BoxCollider2D { Size = new(30, 1) });
        var line = At(0, 0).AddComponent(new EdgeCollider2D { Radius = 0.12f, Points = [new(0, 0.2f), new(0, 4)] });
        var shield = line.Owner.AddComponent(new Body2D { Mass = 3.8f, GravityScale = 3 });
        line.Owner.AddComponent(
            new PolygonCollider2D
            {
                Points = [new(-0.15f, 1.95f), new(-0.15f, 2.25f), new(0.15f, 2.25f), new(0.15f, 1.95f)],
            }
        );
        // Adding a second collider must not replace the mass that was set by hand.
        Assert.Equal(3.8f, shield.Mass);

        var bullet = At(-6, 2.5f)
            .AddComponent(new CircleCollider2D { Radius = 0.05f })
            .Owner.AddComponent(
                new Body2D
                {
                    GravityScale = 0,
                    Continuous = true,
                    Mass = 0.05f,
                }
            );
        // At this speed the bullet crosses the six units to the thin line in 0.02 seconds, so it
        // would be easy to miss without continuous detection.
        bullet.Velocity = Vector2.UnitX * 300;
        var stone = At(-0.5f, 9).AddComponent(new CircleCollider2D { Radius = 0.3f }).Owner.AddComponent<Body2D>();
        StepSeconds(0.3f);
        // The side is taken in the shield's own space because the shield may tilt or shift when
        // struck. Negative is the side the bullet came from.
        var side = shield.Transform.InverseTransformPoint(bullet.Transform.Position).X;
        Assert.True(side < 0 && bullet.Velocity.Length() < 10, $"The bullet went through; it is {side} beyond.");
        StepSeconds(2);
        Assert.True(
            stone.Position.Y > 0.2f,
            $"The stone should rest on the line or beside it; it is at {stone.Position}."
        );
    }

    [Fact]
    public void Four_hundred_balls_keep_the_depths_they_are_drawn_at()
    {
        At(0, -0.5f).AddComponent(new BoxCollider2D { Size = new(24, 1) });
        At(-12, 10).AddComponent(new BoxCollider2D { Size = new(1, 20) });
        At(12, 10).AddComponent(new BoxCollider2D { Size = new(1, 20) });
        var balls = Enumerable
            .Range(0, 400)
            .Select(i =>
            {
                // Ten rows of forty stand 0.5 apart, wider than a ball's 0.4, so none overlap at
                // the start. Odd rows are shifted by 0.1 so that the balls do not stack in
                // straight columns, and the depth cycles through seven values from 0 to 0.6.
                var ball = At(i % 40 * 0.5f - 9.75f + i / 40 % 2 * 0.1f, 1 + i / 40 * 0.5f, z: i % 7 * 0.1f);
                ball.AddComponent(new CircleCollider2D { Radius = 0.2f });
                return ball.AddComponent<Body2D>();
            })
            .ToArray();
        StepSeconds(3);
        // No tolerance is given: the 2D simulation must hand back exactly the depth that was set.
        Assert.All(balls, (ball, i) => Assert.Equal(i % 7 * 0.1f, ball.Transform.Position.Z));
        Assert.All(balls, ball => Assert.InRange(ball.Position.Y, 0, 6));
    }

    /// <summary>Circles that touch one another along each stretch of a stroke.</summary>
    private static IEnumerable<Vector2> CirclesAlong(List<Vector2> points, float radius)
    {
        for (var i = 1; i < points.Count; i++)
        {
            var (from, to) = (points[i - 1], points[i]);
            // This is the length divided by a circle's diameter, rounded up. A stretch of 1 with
            // radius 0.2 gives 3 circles, at 0, 0.4 and 0.8. Two equal points give none, so no
            // zero-length direction is used, and the stroke's last point gets no circle of its
            // own.
            var count = (int)MathF.Ceiling(Vector2.Distance(from, to) / radius * 0.5f);
            for (var j = 0; j < count; j++)
                yield return from + (to - from).Normalized * j * radius * 2;
        }
    }
}
