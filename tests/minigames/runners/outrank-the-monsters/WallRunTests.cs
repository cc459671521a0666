using ZiDerOdeDare;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>A side board throws the hero onto a wall: the wall it runs on must be there to see.</summary>
public class WallRunTests : OutrankGame
{
    // Level 36 sends the hero onto the right-hand wall soon after its start.
    private const int LevelWithAWall = 36;

    [Fact]
    public void The_hero_runs_along_a_wall_that_shows_on_its_side()
    {
        Begin(LevelWithAWall);
        new Hand(this).Drag(new Vector2(360, 400), new Vector2(366, 400), 2);
        // Strong enough to run through whatever stands in the middle lane before the board.
        Hero.mLevel = 999;
        StepUntil(() => Hero.isOnRightWall && Hero.forceRunning && Hero.pos.Y > 1.5f);

        var walls = App.Level!.props!.GetComponentsInChildren<Transform>()
            .Where(part =>
                part.Owner.Name is PropManager.LeftWall or PropManager.RightWall && part.Owner.IsActiveInTree
            )
            .ToList();
        var wall = Assert.Single(walls);
        Assert.Equal(PropManager.RightWall, wall.Owner.Name);
        var hero = Hero.pos;
        var near = wall.Position;
        var far = wall.TransformPoint(new Vector3(0, 0, 1));
        Assert.InRange(near.X - hero.X, 0.2f, 1.5f);
        Assert.InRange(hero.Z, near.Z, far.Z);
    }
}
