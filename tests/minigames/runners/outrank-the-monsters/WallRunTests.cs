using System.Text.Json;
using ZiDerOdeDare;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>A side board throws the hero onto a wall: the wall it runs on must be there to see.</summary>
public class WallRunTests : OutrankGame
{
    // Level 20 sends the hero onto the right-hand wall before any other board.
    private const int LevelWithAWall = 20;

    // Level 47's first board throws the hero onto the left-hand wall.
    private const int LevelWithAWallFirst = 47;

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

    /// <summary>
    /// Drags are ignored until the hero is back on the track, at x 1 from the middle: the first monster or trap after
    /// a wall must leave a person half a second to see where it landed and half a second to steer, at 7 units a
    /// second. Where it lands is measured on level 47, whose first board is a wall board, and held to on every level.
    /// </summary>
    [Fact]
    public void The_first_row_after_a_wall_leaves_time_to_steer_after_the_landing()
    {
        const float Steer = (0.5f + 0.5f) * 7;
        const float Reach = 0.9f;
        Open(LevelWithAWallFirst);
        Hero.mLevel = 100_000;
        Hero.Move(0, 0, 0);
        StepUntil(() => Hero.forceRunning);
        StepUntil(() => !Hero.forceRunning);
        float landing = Hero.pos.Z - FirstWallBoard(Shipped(LevelWithAWallFirst - 1))!.Value;

        Assert.All(
            Enumerable.Range(0, 80),
            level =>
            {
                var data = Shipped(level);
                var items = data
                    .monsterData.posList.Concat(data.obstacleData.posList)
                    .Concat(data.propData.posList)
                    .Select(place => place.z)
                    .ToList();
                for (int i = 0; i < data.propData.typeList.Count; i++)
                {
                    if (data.propData.typeList[i] is not (Prop.LeftWallBoard or Prop.RightWallBoard))
                        continue;
                    float landed = data.propData.posList[i].z + landing;
                    float? next = items.Where(z => z > data.propData.posList[i].z + 0.1f).Order().FirstOrDefault();
                    if (next is { } z && z > 0)
                        Assert.True(
                            z - Reach - landed >= Steer,
                            $"level {level + 1}: the hero lands at z {landed:0.0} and meets z {z} after {z - Reach - landed:0.0} units"
                        );
                }
            }
        );
    }

    private GameData Shipped(int level) =>
        JsonSerializer.Deserialize<GameData>(((TextAsset)Asset(LevelData.PathOf(level))!).Text)!;

    private static float? FirstWallBoard(GameData data) =>
        Enumerable
            .Range(0, data.propData.typeList.Count)
            .Where(i => data.propData.typeList[i] is Prop.LeftWallBoard or Prop.RightWallBoard)
            .Select(i => (float?)data.propData.posList[i].z)
            .Min();
}
