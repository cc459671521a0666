/*
 * Checks the arithmetic of ZuvazIvezAim by direct calls with plain numbers, so no scene has to be
 * opened and a failure points at the sums rather than at the controller.
 */
using ZuvazIvez;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>The sums of aiming: the run that a turn starts, and where the curve ends.</summary>
public sealed class DriftAimTests
{
    private static readonly CurveShape Shape = new(16, 4, 10, 12, 6);

    /// <summary>
    /// Yaws above 180 count as left. Time and turn grow with the angle off straight up to 40
    /// degrees: 340 is 20 off, giving 0.7 + 0.25 s and 90 + 45 degrees.
    /// </summary>
    [Theory]
    [InlineData(340, true, 0.95f, 135)]
    [InlineData(10, false, 0.825f, -112.5f)]
    [InlineData(0, false, 0.7f, -90)]
    [InlineData(320, true, 1.2f, 180)]
    [InlineData(300, true, 1.2f, 180)]
    [InlineData(40, false, 1.2f, -180)]
    [InlineData(75, false, 1.2f, -180)]
    public void A_turn_sets_the_side_the_length_and_the_yaw_of_the_run(
        float yaw,
        bool left,
        float seconds,
        float endYaw
    )
    {
        var run = ZuvazIvezAim.Release(yaw);
        Assert.Equal(left, run.IsLeft);
        Assert.Equal(seconds, run.Seconds, 3);
        Assert.Equal(endYaw, run.Yaw, 3);
    }

    /// <summary>
    /// Past the fold the end moves back four units per unit of aim: 5 at 2.5, 3 at 3, -7 at 5.5,
    /// where it stops.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, 2.75f, 1)]
    [InlineData(2.5f, false, 13.75f, 5)]
    [InlineData(3, false, 16.5f, 3)]
    [InlineData(5.5f, false, 18, -7)]
    [InlineData(9, false, 18, -7)]
    [InlineData(-5.5f, false, -18, 7)]
    [InlineData(5.5f, true, 3, 2)]
    [InlineData(-9, true, -3, -2)]
    public void The_curve_bends_within_limits_and_its_end_folds_back_except_on_the_first_level(
        float aim,
        bool first,
        float controlX,
        float endX
    )
    {
        Assert.Equal(controlX, ZuvazIvezAim.Control(aim, first, Shape).X, 3);
        Assert.Equal(endX, ZuvazIvezAim.EndX(aim, first), 3);
    }

    [Fact]
    public void The_curve_runs_from_near_its_start_to_its_weighted_end_at_the_car_s_height()
    {
        var points = new Vector3[30];
        var start = new Vector3(0, 5, 2);
        ZuvazIvezAim.Fill(points, 1, levelOne: false, Shape, start, endZ: 12, height: 0.4f);
        Assert.All(points, point => Assert.Equal(0.4f, point.Y));
        // The end carries the weight 1.25: (2, 0, 16) lands at (2.5, 0, 20).
        Assert.Equal(2.5f, points[^1].X, 3);
        Assert.Equal(20, points[^1].Z, 3);
        // Heights are flattened because the points lie at 0.4 and the start at 5, a gap that alone
        // exceeds 2.
        Assert.True(Vector3.Distance(points[0] with { Y = 0 }, start with { Y = 0 }) < 2);
    }

    /// <summary>
    /// Sixteen degrees per unit of aim, wrapped into 0 to 360: -4 is held at -40 degrees and reads
    /// 320.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true, 4.8f)]
    [InlineData(2, true, 8)]
    [InlineData(-2, true, 352)]
    [InlineData(2, false, 32)]
    [InlineData(-4, false, 320)]
    public void The_car_turns_with_the_drag_and_less_on_the_first_level(float aim, bool first, float yaw) =>
        Assert.Equal(yaw, ZuvazIvezAim.Yaw(aim, first, 16), 3);

    /// <summary>
    /// 330 counts as 30 degrees off straight, so both sides shorten alike.
    /// </summary>
    [Theory]
    [InlineData(0, 12)]
    [InlineData(30, 9)]
    [InlineData(330, 9)]
    [InlineData(60, 6)]
    public void A_wider_turn_draws_a_shorter_curve(float yaw, float endZ) =>
        Assert.Equal(endZ, ZuvazIvezAim.EndZ(yaw, Shape), 3);
}
