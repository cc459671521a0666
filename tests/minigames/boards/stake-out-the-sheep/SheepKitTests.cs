using Krin.Content.StakeOutTheSheep;
using ZazeZizOzido;

namespace Krin.MiniGames.Boards.Tests.StakeOutTheSheep;

public sealed class SheepKitTests : EngineTest
{
    [Theory]
    [InlineData(0, "level00")]
    [InlineData(7, "level07")]
    [InlineData(10, "level10")]
    public void A_level_is_found_by_its_two_figure_name(int id, string name) =>
        Assert.Equal($"dezeverera/zazezizozido/prefab/pfscene/{name}.prefab", GetABPath.GetPathByID(id));

    [Fact]
    public void Every_level_is_won_by_its_plan_and_the_lessons_come_where_the_game_teaches()
    {
        Assert.Equal(45, Levels.All.Count);
        Assert.All(Levels.All, plan => Assert.True(Levels.IsWonByItsPlan(plan), $"level {plan.Number}"));
        Assert.Equal(
            [1, 9, 13, 14, 17],
            Levels.All.Where(plan => plan.Lesson != Lesson.None).Select(plan => plan.Number)
        );
        Assert.All(Levels.All, plan => Assert.True(plan.Wolves.Length <= 2 * plan.Sheep.Length));
        Assert.True(Levels.All[^1].Wolves.Length > Levels.All[0].Wolves.Length);
    }
}
