using System.Numerics;
using VozaRezi;

namespace Krin.MiniGames.Runners.Tests;

public class RideTests
{
    private static readonly Vector3[] Path = [new(0, 0, 0), new(0, 3, 4), new(0, 0, 8)];

    private static void Ride(JiGuan ride, float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.02f)
            ride.Step(0.02f);
    }

    [Theory]
    [InlineData(JiGuanKind.CarJiGuan, 8f, true)]
    [InlineData(JiGuanKind.DianTi, 10f, false)]
    [InlineData(JiGuanKind.HuaDaoJiGuan, 8f, false)]
    [InlineData(JiGuanKind.HuaTiJiGuan, 8f, false)]
    public void A_ride_carries_the_player_to_its_end_and_switches_off(JiGuanKind kind, float endZ, bool gone)
    {
        var stairs = new GiveItem { thisItemLenth = 4, stepCount = 3 };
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
        ride.Take(player);
        Assert.True(stairs.Complete);
        Assert.Equal(PlayerState.idle, player.state);
        // Only the car, the one ride that is gone afterwards, stops the splash at the rider's feet.
        Assert.Equal(!gone, player.isSplashing);
        Ride(ride, 1);
        Assert.True(player.IsInJiGuan);
        Assert.InRange(player.position.Z, 3, 5);
        Ride(ride, 1.1f);
        Assert.Equal((false, PlayerState.run, endZ), (player.IsInJiGuan, player.state, player.position.Z));
        Assert.Equal((false, gone), (ride.enabled, ride.destroyed));
        var late = new PlayerControl();
        ride.Take(late);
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
        lift.Take(red);
        Ride(lift, 1.1f);
        Assert.Equal((false, EnemyState.run), (red.isInJiGuan, red.state));

        var chute = new JiGuan
        {
            kind = JiGuanKind.HuaTiJiGuan,
            doTime = 1,
            pathPointsTra = Path,
        };
        var green = new EnemyControl();
        chute.Take(green);
        Ride(chute, 1.1f);
        Assert.Equal((true, EnemyState.idle, Vector3.Zero), (green.isInJiGuan, green.state, green.position));
    }
}
