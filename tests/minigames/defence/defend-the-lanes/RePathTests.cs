/*
 * Builds a 12 by 12 grid closed from edge to edge along one row and sets two enemies on it, one
 * with its goal beyond the wall and one with its goal on its own side. The test waits until the
 * first enters re-pathing, then steps frame by frame and checks that the point it is led to never
 * moves away from the goal.
 */
using Krin.Engine.Navigation;
using Krin.Testing.Games;
using ZovoDeruzir;

namespace Krin.MiniGames.Defence.Tests.DefendTheLanes;

/// <summary>
/// A field cut by a wall: an enemy whose goal lies behind it is led back towards the goal bit by bit, while one that
/// can reach its goal walks straight there and is never led.
/// </summary>
public sealed class RePathTests : PlayTest
{
    private const int Side = 12;
    private const int WallRow = 6;
    private static readonly Vector3 Field = new(500, 0, 0);

    [Fact]
    public void Only_an_enemy_that_has_lost_its_path_is_led_towards_its_goal()
    {
        StartPlaying("defend-the-lanes", 4);
        var grid = new SceneObject("Field").AddComponent<NavGrid>();
        (grid.Columns, grid.Rows) = (Side, Side);
        grid.Transform.Position = Field;
        // Cells are numbered row by row, so this closes cells 72 to 83 and leaves no gap to walk
        // through.
        for (int column = 0; column < Side; column++)
            grid.SetWalkable(WallRow * Side + column, false);

        // This way runs from row 2 to row 10, across the wall in row 6; the other enemy's way,
        // from row 1 to row 4, ends before it.
        var lost = Enemy(grid, from: grid.PositionOf(2 * Side + 3), to: grid.PositionOf(10 * Side + 3));
        var found = Enemy(grid, from: grid.PositionOf(1 * Side + 9), to: grid.PositionOf(4 * Side + 9));

        StepUntil(() => lost.isRePath, seconds: 10);
        Assert.False(found.isRePath);
        Assert.True(Vector3.Distance(found.Position, found.destination!.Value) < 1);

        // Starts at the largest float so that the first comparison passes whatever the distance
        // is.
        float last = float.MaxValue;
        while (lost.isRePath)
        {
            // The follower's Destination is the point the enemy is led to now, while the unit's
            // own destination stays the real goal.
            float left = Vector3.Distance(lost.meshAgent!.Destination!.Value, lost.destination!.Value);
            Assert.True(left <= last, $"the led point went back from {last} to {left}");
            last = left;
            Step();
            Assert.False(found.isRePath);
        }
        // The led point ends close to the goal although the enemy itself is still on the near side
        // of the wall.
        Assert.InRange(last, 0, 2.5f);
        Assert.True(lost.Position.Z < grid.PositionOf(WallRow * Side).Z);
        lost.Owner.Destroy();
        found.Owner.Destroy();
    }

    private static MeleeUnit Enemy(NavGrid grid, Vector3 from, Vector3 to)
    {
        var owner = new SceneObject("Enemy");
        owner.Transform.Position = from;
        var unit = owner.AddComponent<MeleeUnit>();
        unit.meshAgent = owner.AddComponent<GridFollower>();
        unit.meshAgent.Grid = grid;
        unit.enemyType = EnemyType.Melee;
        unit.InitEnemy(new EnemyDataConfig { type = EnemyType.Melee, hp = 10 }, 1, 0);
        unit.destination = to;
        return unit;
    }
}
