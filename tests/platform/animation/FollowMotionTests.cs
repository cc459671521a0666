/*
 * Checks FollowMotion as a plain object, without a scene or frames, so the class does not derive
 * from MotionTest and has its own AssertNear. GoalFor turns a point and a facing into a goal;
 * Towards then moves a position to that goal over a given time. Towards is tried with damping,
 * with a rate and with a smooth time, the last of which keeps a velocity in the object between
 * calls.
 */
namespace Krin.Engine.Motion.Tests;

public sealed class FollowMotionTests
{
    private static readonly Quaternion Facing90 = Quaternion.Euler(0, 90, 0);

    public static TheoryData<OffsetTurn, FollowAxes, float, Vector3> Goals =>
        new()
        {
            // Offset (0, 1, -2), point (3, 4, 5) facing right, fixed (0, 0.5, 0), greatest z 4.
            { OffsetTurn.None, FollowAxes.All, float.PositiveInfinity, new(3, 5, 3) },
            { OffsetTurn.Heading, FollowAxes.All, float.PositiveInfinity, new(1, 5, 5) },
            { OffsetTurn.Rotation, FollowAxes.All, float.PositiveInfinity, new(1, 5, 5) },
            { OffsetTurn.None, FollowAxes.X | FollowAxes.Z, float.PositiveInfinity, new(3, 1.5f, 3) },
            { OffsetTurn.None, FollowAxes.Z, 4, new(0, 1.5f, 2) },
        };

    [Theory]
    [MemberData(nameof(Goals))]
    public void The_goal_takes_the_tracked_axes_of_the_held_point_and_the_turned_offset(
        OffsetTurn turns,
        FollowAxes tracks,
        float greatestZ,
        Vector3 expected
    )
    {
        var motion = new FollowMotion
        {
            Offset = new(0, 1, -2),
            OffsetTurns = turns,
            Tracks = tracks,
            Fixed = new(0, 0.5f, 0),
            Most = new(float.PositiveInfinity, float.PositiveInfinity, greatestZ),
        };

        AssertNear(expected, motion.GoalFor(new(3, 4, 5), Facing90));
    }

    [Fact]
    public void Damping_closes_the_same_share_in_a_second_however_the_second_is_cut()
    {
        Vector3 Run(int steps)
        {
            var motion = new FollowMotion { Damping = new(1, 0, 2) };
            var at = Vector3.Zero;
            for (int i = 0; i < steps; i++)
                at = motion.Towards(at, new(10, 10, 10), 1f / steps);
            return at;
        }

        // A damping of 1 leaves a hundredth of the gap after a second, a damping of 2 leaves a
        // tenth, and 0 arrives at once. The shares left multiply from step to step, so the number
        // of steps does not matter.
        AssertNear(new(9.9f, 10, 9), Run(60));
        AssertNear(Run(60), Run(20));
    }

    [Fact]
    public void A_rate_closes_its_share_of_the_step_faster_when_far_and_never_past_the_goal()
    {
        var motion = new FollowMotion
        {
            Rate = 5,
            FarDistance = 50,
            FarRateScale = 2,
            Frozen = FollowAxes.Y,
        };

        // The share is 5 * 0.02 = 0.1, so 10 gives 1. The goal at 100 lies beyond FarDistance,
        // which doubles the share to 0.2 and gives 20.
        AssertNear(new(1, 0, 0), motion.Towards(Vector3.Zero, new(10, 4, 0), 0.02f));
        AssertNear(new(20, 0, 0), motion.Towards(Vector3.Zero, new(100, 4, 0), 0.02f));
        // A whole second would make the share 5; it is held to 1 and lands exactly on the goal.
        Assert.Equal(new Vector3(10, 0, 0), motion.Towards(Vector3.Zero, new(10, 4, 0), 1));
    }

    [Fact]
    public void Snapped_axes_keep_to_a_scaled_goal_while_the_rate_closes_the_rest()
    {
        var motion = new FollowMotion
        {
            Scale = new(0.5f, 0.5f, 1),
            Rate = 10,
            Snapped = FollowAxes.X | FollowAxes.Z,
        };

        AssertNear(new(2, 5, 6), motion.GoalFor(new(4, 10, 6), Quaternion.Identity));
        // Only y is left to the rate: 10 * 0.02 = 0.2 of 5 is 1.
        AssertNear(new(2, 1, 6), motion.Towards(Vector3.Zero, new(2, 5, 6), 0.02f));
        motion.SmoothTime = 0.3f;
        var damped = motion.Towards(Vector3.Zero, new(2, 5, 6), 0.02f);
        Assert.Equal((2, 6), (damped.X, damped.Z));
        Assert.InRange(damped.Y, 0.001f, 1);
    }

    [Fact]
    public void A_smooth_damp_keeps_its_velocity_on_each_free_axis_and_lands_on_the_goal()
    {
        var motion = new FollowMotion { SmoothTime = 0.3f, Frozen = FollowAxes.Z };
        var at = Vector3.Zero;
        var first = motion.Towards(at, new(1, 2, 3), 1 / 60f);
        var second = motion.Towards(first, new(1, 2, 3), 1 / 60f);
        // The second call covers more ground than the first only if the velocity was kept between
        // them.
        Assert.True(second.X - first.X > first.X, "a damp gathers speed from rest");
        // The position starts again from zero but the velocity does not; five seconds are enough
        // to settle regardless.
        for (int i = 0; i < 300; i++)
            at = motion.Towards(at, new(1, 2, 3), 1 / 60f);
        AssertNear(new(1, 2, 0), at);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) <= 1e-3f, $"Expected {expected}, got {actual}");
}
