/*
 * Covers the rides that carry a runner over a crossing. The first class steps a single ride along
 * a fixed path and checks what boarding and arrival do to the rider and to the ride, for the
 * player and for rivals. The second runs a whole race on a course with one lift and checks where
 * the player has to stand or walk to be taken. There the race itself decides on boarding, and its
 * Riding property is what the loops wait on.
 */
using System.Numerics;
using VozaRezi;

namespace Krin.MiniGames.Runners.Tests;

public class RideTests
{
    /// <summary>
    /// Two legs of length 5 each, up and down again (3, 4, 5 triangles), so half of the ride's time
    /// should put the rider near the top at z 4.
    /// </summary>
    private static readonly Vector3[] Path = [new(0, 0, 0), new(0, 3, 4), new(0, 0, 8)];

    private static void Ride(JiGuan ride, float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.02f)
            ride.Step(0.02f);
    }

    /// <summary>
    /// The path ends at z 8, and the lift alone sets its rider down two units further, at 10.
    /// </summary>
    [Theory]
    [InlineData(JiGuanKind.CarJiGuan, 8f, true)]
    [InlineData(JiGuanKind.DianTi, 10f, false)]
    [InlineData(JiGuanKind.HuaDaoJiGuan, 8f, false)]
    [InlineData(JiGuanKind.HuaTiJiGuan, 8f, false)]
    public void A_ride_carries_the_player_to_its_end_and_switches_off(JiGuanKind kind, float endZ, bool gone)
    {
        var stairs = new GiveItem { thisItemLenth = 4, stepCount = 3 };
        // The stairs start unfinished, so that boarding from them can be seen to complete them and
        // to take the player out of its stairs state.
        stairs.Start(new GameManagerVozaRezi());
        var player = new PlayerControl
        {
            state = PlayerState.louti,
            item = stairs,
            isSplashing = true,
        };
        var ride = new JiGuan
        {
            kind = kind,
            doTime = 2,
            pathPointsTra = Path,
        };
        ride.OnTriggerEnter(player);
        Assert.True(stairs.Complete);
        Assert.Equal(PlayerState.idle, player.state);
        // Only the car, the one ride that is gone afterwards, stops the splash at the rider's feet.
        Assert.Equal(!gone, player.isSplashing);
        Ride(ride, 1);
        Assert.True(player.IsInJiGuan);
        Assert.InRange(player.position.Z, 3, 5);
        // 1 s and 1.1 s add up to 2.1 s, a little over the ride's 2 s, so rounding in the steps
        // cannot leave it short of the end.
        Ride(ride, 1.1f);
        Assert.Equal((false, PlayerState.run, endZ), (player.IsInJiGuan, player.state, player.position.Z));
        Assert.Equal((false, gone), (ride.enabled, ride.destroyed));
        // A ride that has finished is disabled and must ignore the next runner.
        var late = new PlayerControl();
        ride.OnTriggerEnter(late);
        Assert.False(late.IsInJiGuan);
    }

    [Fact]
    public void The_lift_carries_a_rival_but_the_chute_leaves_it_standing()
    {
        var lift = new JiGuan
        {
            kind = JiGuanKind.DianTi,
            doTime = 1,
            pathPointsTra = Path,
        };
        var red = new EnemyControl();
        lift.OnTriggerEnter(red);
        Ride(lift, 1.1f);
        Assert.Equal((false, EnemyState.run), (red.isInJiGuan, red.state));

        var chute = new JiGuan
        {
            kind = JiGuanKind.HuaTiJiGuan,
            doTime = 1,
            pathPointsTra = Path,
        };
        var green = new EnemyControl();
        chute.OnTriggerEnter(green);
        Ride(chute, 1.1f);
        // The chute takes the rival in but does not move it: after the full ride time it is still
        // marked as riding, idle and where it boarded.
        Assert.Equal((true, EnemyState.idle, Vector3.Zero), (green.isInJiGuan, green.state, green.position));
    }
}

public class RideBoardingTests
{
    private const float Step = 1 / 60f;

    /// <summary>
    /// One crossing makes two grounds, so ground 1 is the far side of the lift.
    /// </summary>
    private static readonly Segment[] Lift = [new(CrossingKind.WaterGiveItem, 4, JiGuanKind.DianTi)];

    /// <summary>Places the player on the lift's pad at <paramref name="offset"/> and steers it along <paramref name="dir"/>.</summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.5f, -0.4f, 0f, 0f)]
    [InlineData(-1.6f, 0f, 1f, 0f)]
    [InlineData(0f, -1.6f, 0f, 1f)]
    public void A_player_that_stands_or_steps_on_the_pad_is_carried_over(float x, float z, float dirX, float dirZ)
    {
        var race = new SnowRace(Course.Lay(Lift), row: null, seed: 1);
        var pad = race.course.rides[0]!.pathPointsTra[0];
        race.player.position = pad + new Vector3(x, 0, z);
        var dir = new Vector3(dirX, 0, dirZ);
        // Half a second is allowed for boarding; the offsets of 1.6 come with a direction that
        // leads towards the pad.
        for (var i = 0; i < 30 && race.Riding is null; i++)
            race.Step(dir, Step);
        Assert.True(race.Riding is not null, $"not carried from {race.player.position}");
        // The cap of ten seconds keeps a ride that never ends from hanging the test.
        for (var i = 0; i < 60 * 10 && race.Riding is not null; i++)
            race.Step(Vector3.Zero, Step);
        Assert.Equal(1, race.GroundOf(race.player));
    }

    /// <summary>
    /// Walks the player straight at the lift from behind and from either side: it must be taken by the time its
    /// body, as drawn, meets the platform, not once its middle is well over it.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    public void A_player_walking_at_the_lift_boards_as_its_body_meets_the_platform(float dirX, float dirZ)
    {
        var race = new SnowRace(Course.Lay(Lift), row: null, seed: 1);
        var pad = race.course.rides[0]!.pathPointsTra[0];
        var dir = new Vector3(dirX, 0, dirZ);
        race.player.position = pad - dir * 3;
        var half = RideView.LiftHalf;
        // NaN fails the comparison below, so a race that is already riding before the first step
        // cannot pass unmeasured.
        var gap = float.NaN;
        for (var i = 0; i < 60 * 3 && race.Riding is null; i++)
        {
            var off = race.player.position - pad;
            // The distance left between the body's edge and the square platform, negative once
            // they overlap. It is taken before the step, so the last value is the one just before
            // boarding.
            gap = MathF.Max(MathF.Abs(off.X), MathF.Abs(off.Z)) - half - Course.BodyRadius;
            race.Step(dir, Step);
        }
        Assert.True(race.Riding is not null, $"never boarded walking along {dir}");
        Assert.True(gap >= -0.05f, $"walking along {dir} the body was {-gap:0.00} into the platform before it boarded");
        // A square's corner lies √2 times its half side from the middle, so the round pad must
        // reach at least that far to cover the platform.
        Assert.True(half * MathF.Sqrt(2) <= Course.PadRadius, "the platform's corners stand out past its pad");
    }

    [Fact]
    public void A_player_beside_the_pad_in_another_lane_is_not_carried()
    {
        var race = new SnowRace(Course.Lay(Lift), row: null, seed: 1);
        var pad = race.course.rides[0]!.pathPointsTra[0];
        race.player.position = pad + new Vector3(Course.LaneWidth, 0, 0);
        for (var i = 0; i < 30; i++)
            race.Step(Vector3.Zero, Step);
        Assert.Null(race.Riding);
    }
}
