using Krin.MiniGames.Arena.Holes;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>Swallowing through the opening in the ground, and what the hole's size lets fall.</summary>
public sealed class SwallowRulesTests : SwallowGameTest
{
    private const float StepPerFrame = 0.003f;

    [Fact]
    public void The_hole_swallows_a_resting_pickup_through_its_opening_and_counts_it()
    {
        OpenStarted(1);
        var bullet = Pickups.First(item => item.Owner.Tag == "tag1");
        Assert.True(bullet.Position.Y > 0);
        StepUntil(() => DriveTowards(bullet.Position) && !bullet.Owner.IsActive, seconds: 20);

        Step(60);
        var score = Registry.getScore!;
        Assert.True(score.nBullet >= 1);
        Assert.Equal(score.nBullet + 3 * score.nGrapeshot, score.fprogress);
        // Whatever went is what was counted: nothing is put away that did not fall through.
        Assert.Equal(score.nBullet + score.nGrapeshot, Pickups.Count(item => !item.Owner.IsActive));
    }

    [Fact]
    public void A_grenade_over_the_opening_stays_at_size_level_seven_and_falls_at_eight()
    {
        OpenStarted(5);
        var grenade = Pickups.First(item => item.Owner.Tag == "tag5");
        var body = grenade.Owner.GetComponent<Body>()!;
        var player = Registry.playerMove!;
        player.fSizeLevel = 7;
        MoveHoleTo(grenade.Position);
        Step(30);
        Assert.True(body.IsKinematic);

        player.fSizeLevel = 8;
        StepUntil(() => !body.IsKinematic, seconds: 1);
    }

    /// <summary>One frame's drive of the hole towards a point, at the stick's pace; true once there.</summary>
    private bool DriveTowards(Vector3 point)
    {
        var hole = Registry.blackHole!.Transform.Position;
        var away = new Vector3(point.X - hole.X, 0, point.Z - hole.Z);
        var step = away.Length() <= StepPerFrame ? away : Vector3.Normalize(away) * StepPerFrame;
        MoveHoleTo(hole + step);
        Step();
        return true;
    }
}
