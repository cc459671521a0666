using DaruRarEreva;
using Krin.Engine.Rendering;
using Krin.Testing.Games;

namespace Krin.MiniGames.Ropes.Tests;

/// <summary>
/// The black bomb sits in the balls' way, whole on the screen: balls that a rope lets fall from the box set it off,
/// and balls that a good rope carries past it do not.
/// </summary>
public sealed class RopeBombTests : PlayTest
{
    private const string Game = "rope-the-balls-in";

    [Theory]
    [InlineData(7)]
    [InlineData(12)]
    public void Balls_that_a_careless_rope_drops_set_off_the_bomb_on_the_screen(int level)
    {
        StartPlaying(Game, level);
        var bomb = Scenes.Find<BombCtrl>()!;
        new RopeTheBallsInPlayer(Pointer, level, () => IsDecided).Lose();
        Assert.False(AwaitVerdict().Won);
        var camera = Scenes.Find<GameMgr>()!.mainCamera!;
        var look = bomb.Owner.GetComponentsInChildren<MeshRenderer>().First();
        var (min, max) = Pointer.PixelBoxOf(camera, look.Bounds);
        Assert.True(
            min.X >= 0 && min.Y >= 0 && max.X <= 720 && max.Y <= 1280,
            $"the bomb shows at {min} to {max}, off the screen"
        );
        float touch = 2 * bomb.Owner.GetComponent<Krin.Engine.Physics.CircleCollider2D>()!.Radius;
        float shown = look.Mesh!.Bounds.Size.X * look.Transform.LocalScale.X;
        Assert.True(
            MathF.Abs(shown - touch) < 0.1f * touch,
            $"the bomb looks {shown:0.00} wide but a ball sets it off at {touch:0.00}"
        );
        Assert.True(bomb.m_isTrigger, $"no ball that the rope let fall touched the bomb at {bomb.Transform.Position}");
    }

    [Theory]
    [InlineData(7)]
    [InlineData(12)]
    public void A_good_rope_carries_the_balls_past_the_bomb(int level)
    {
        StartPlaying(Game, level);
        var bomb = Scenes.Find<BombCtrl>()!;
        new RopeTheBallsInPlayer(Pointer, level, () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won);
        Assert.False(bomb.m_isTrigger, "a ball on the plan's rope set the bomb off");
    }
}
