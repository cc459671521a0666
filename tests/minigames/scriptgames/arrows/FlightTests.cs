/*
 * Checks arrow flight from the curve formulas up to a moving arrow. The first case calls
 * BezierUtils alone. The others set an arrow up, mostly through Launch, and look at its flight
 * time, its landing point, or the frames in which it starts to move and arms its collider.
 */
using xqarrowfly;

namespace Krin.MiniGames.ScriptGames.Tests.Arrows;

public sealed class FlightTests : EngineTest
{
    private static readonly Vector3 Origin = Vector3.Zero;
    private readonly ArrowField arena;

    public FlightTests() => arena = new ArrowField();

    [Fact]
    public void The_curve_functions_give_the_expected_points()
    {
        var (p0, p1, p2) = (Origin, new Vector3(0, 0, 5), new Vector3(0, 0, 10));
        // At t = 1.5 this function clamps to the end point, while GetPosition runs on past it; a
        // quadratic curve through these points reaches z = 15.
        Assert.Equal(p2, BezierUtils.FirstKind3DBezier(1.5f, p0, new Vector3(0, 4, 5), p2));
        Assert.True(BezierUtils.GetPosition(1.5f, p0, new Vector3(0, 4, 5), p2).Z > 10);
        Assert.Equal(10, BezierUtils.Get3DBezierCurveLength(p0, p1, p2), 4);
        Assert.Equal(90, BezierUtils.GetAngle(0, p0, new Vector3(0, 1, 0), p2), 3);

        // With gravity 9.81, the expected heights equal 25 / 9.81 = 2.548 for an upward force of 5
        // and 4 / 19.62 = 0.204 for 2. A downward force gives 1 above the midpoint, whose height
        // is 7 / 2 = 3.5.
        Near(new Vector3(0, 2.548f, -10), BezierUtils.GetMiddlePosition(new(0, 5, 10), p0, new(0, 0, -20), Origin));
        Near(new Vector3(0, 0.204f, -10), BezierUtils.GetMiddlePosition(new(0, 2, 10), p0, new(0, 0, -20), Origin));
        Near(
            new Vector3(0, 1, -10),
            BezierUtils.GetMiddlePosition(new(0, -2, 10), new(0, 7, 0), new(0, 0, -20), Origin)
                - new Vector3(0, 3.5f, 0)
        );
        // The launch speed for a range of 10 at 45 degrees is the root of 9.81 * 10, about 9.9045.
        // Each component is that times 0.7071, so 7.0036.
        Near(new Vector3(0, 7.0036f, 7.0036f), BezierUtils.GetVelocity(45, Origin, new(0, 0, 10)));
    }

    /// <summary>
    /// A duration of 0.5 is stretched by half to 0.75, and 0.7 is already long enough to stay as it
    /// is.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.75f)]
    [InlineData(0.7f, 0.7f)]
    public void A_short_curve_is_lengthened_once(float duration, float flown)
    {
        var arrow = Launch(targetRange: new(0, 0, -10, 0), delay: 0, duration);
        Assert.Equal(flown, arrow.BeizierDuration, 5);
    }

    [Fact]
    public void Landing_points_follow_the_target_range_the_cap_and_the_rocket_rule()
    {
        // Twenty launches are sampled because the point may fall anywhere inside the range.
        var ranged = Enumerable
            .Range(0, 20)
            .Select(_ => Launch(new(-2, 2, -10, -5), 0, 1, predictedY: 0.4f).LandingPoint);
        Assert.All(ranged, at => Assert.True(at is { X: >= -2 and <= 2, Y: 0.4f, Z: >= -10 and <= -5 }, $"{at}"));
        // With 0 as the fourth number, x comes from the first and z from the third. A player's z
        // of 5 is capped to -3, while the enemy arrow below keeps its 5.
        Assert.Equal(new Vector3(1, 0, -3), Launch(new(1, 0, 5, 0), 0, 1).LandingPoint);
        // A rocket keeps its starting x of 4, even outside the range of -2 to 2.
        Assert.Equal(4, Launch(new(-2, 2, -10, -5), 0, 1, x: 4, isRpg: true).LandingPoint.X);

        var enemy = arena.Manager.poolEnemyArrow.Spawn()!.Owner.GetComponent<EnemyArrow>()!;
        enemy.InitTargetRange(1, 0, 5, 0);
        enemy.Work((_, _) => null, _ => { });
        Assert.Equal(new Vector3(1, 0, 5), enemy.LandingPoint);
    }

    [Fact]
    public void An_arrow_waits_out_its_delay_and_arms_its_collider_after_it_starts_moving()
    {
        var arrow = Launch(new(0, 0, -10, 0), delay: 0.5f, duration: 1);
        arena.Manager.AddTask(arrow);
        var start = arrow.Transform.Position;
        // The delay of 0.5 seconds is 30 frames at 60 a second, so frame 29 is the last one at
        // rest.
        Step(29);
        Assert.Equal(start, arrow.Transform.Position);
        Step();
        Assert.NotEqual(start, arrow.Transform.Position);
        // Starts at 1 because the step just taken already moved the arrow.
        var frames = 1;
        while (!arrow.collider!.Enabled)
        {
            frames++;
            Step();
        }
        Assert.InRange(frames / 60f, 0.3f - 1e-4f, 0.3f + 1 / 60f);
    }

    /// <summary>
    /// Builds an arrow without a pool and makes the setup calls one by one. The Init values have to
    /// be in place before InitArrow uses them.
    /// </summary>
    private static PlayerArrowNew Launch(
        Vector4 targetRange,
        float delay,
        float duration,
        float predictedY = 0,
        float x = 0,
        bool isRpg = false
    )
    {
        var owner = new SceneObject("Arrow");
        var box = owner.AddComponent(new BoxCollider { IsTrigger = true, Enabled = false });
        var arrow = owner.AddComponent(new PlayerArrowNew { collider = box, isRpg = isRpg });
        arrow.InitPosition(x, 1, 0);
        arrow.InitForce(0, 5, 10, 30);
        arrow.InitTargetRange(targetRange.X, targetRange.Y, targetRange.Z, targetRange.W);
        arrow.InitPredictedPlacement(0, predictedY, 0);
        arrow.InitCommonData(delay, duration);
        arrow.InitArrow();
        arrow.InitCommonSet();
        arrow.AddForce();
        return arrow;
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.002f, $"{expected} != {actual}");
}
