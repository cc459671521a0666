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

    /// <summary>On a slow screen the hole covers as much ground in a second as at sixty frames a second.</summary>
    [Fact]
    public void The_hole_moves_as_far_in_a_second_whatever_the_frame_rate()
    {
        OpenStarted(1);
        var finger = new Krin.Testing.Games.Pointer(this);
        finger.Tap(Krin.Testing.Games.Pointer.PixelOf((LayoutRect)Registry.canvasmanager!.Guide!.Find("Start")!));
        finger.Down(new Vector2(360, 1000));
        finger.Move(new Vector2(290, 1000));
        var hole = Registry.blackHole!.Transform;
        float Travel(int frames, float seconds)
        {
            var from = hole.Position.X;
            for (var frame = 0; frame < frames; frame++)
                Runtime.Step(seconds);
            return from - hole.Position.X;
        }
        var smooth = Travel(60, 1f / 60);
        var slow = Travel(20, 1f / 20);
        Assert.True(smooth > 0.1f, $"moved {smooth}");
        Assert.Equal(smooth, slow, smooth * 0.05f);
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

    /// <summary>Parked under weapons, at the first level's first growth and at the start of level 32.</summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(32, 0)]
    public void Weapons_alone_or_lying_in_one_another_fall_in(int level, int growthSteps) =>
        ShouldSwallowWhatItIsParkedUnder(level, growthSteps);

    /// <summary>
    /// A weapon that will not fall says why while the hole stands under it, and the hint goes a moment after the hole
    /// has left it; a weapon that falls shows none.
    /// </summary>
    [Fact]
    public void A_weapon_too_big_for_the_hole_says_so_while_the_hole_is_under_it()
    {
        OpenStarted(5);
        var hint = Registry.canvasmanager!.tooBig!;
        var grenade = Pickups.First(item => item.Owner.Tag == "tag5");
        Registry.playerMove!.fSizeLevel = 7;
        Step(10);
        Assert.False(hint.Showing, "the hint shows before the hole is under anything too big");

        MoveHoleTo(grenade.Position);
        StepUntil(() => hint.Showing, seconds: 1);
        Assert.True(grenade.Owner.GetComponent<Body>()!.IsKinematic);
        Assert.Equal("Too big for the hole!", hint.Text!.Find("Line")!.Owner.GetComponent<Label>()!.Text);

        MoveHoleTo(grenade.Position + new Vector3(1, 0, 1));
        StepSeconds(HoleTooBigHint.ShownSeconds + 0.2f);
        Assert.False(hint.Showing, "the hint stays after the hole has left the grenade");

        Registry.playerMove.fSizeLevel = 8;
        MoveHoleTo(grenade.Position - new Vector3(1, 0, 1));
        MoveHoleTo(grenade.Position);
        StepUntil(() => !grenade.Owner.GetComponent<Body>()!.IsKinematic, seconds: 1);
        Step(10);
        Assert.False(hint.Showing, "a grenade that falls is called too big");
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
