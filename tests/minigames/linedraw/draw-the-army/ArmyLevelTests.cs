/*
 * Checks the levels of LevelMaker through the tables they export, without opening the game.
 * ArmySolver.Disprove gets a level's draw area, hint, player and the code table, and returns null
 * if the solution holds or a text saying why it does not. One test wants null for all 48 levels,
 * the next spoils a level in two ways to see the right reason come back, and the last looks at
 * sizes and the props that certain levels contain.
 */
using Krin.Content.DrawTheArmy;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>The generated levels as the game reads them.</summary>
public sealed class ArmyLevelTests
{
    [Fact]
    public void Every_level_s_solution_wins_by_the_game_s_own_tables()
    {
        Assert.Equal(48, LevelMaker.All.Count);
        string codes = Tables.Codes();
        foreach (var level in LevelMaker.All)
            Assert.True(
                ArmySolver.Disprove(level.DrawAreaCsv(), level.HintCsv(), level.Player, codes) is not { } why,
                $"level {level.Id}: {ArmySolver.Disprove(level.DrawAreaCsv(), level.HintCsv(), level.Player, codes)}"
            );
    }

    [Fact]
    public void The_solver_refuses_a_solution_that_falls_short_or_leaves_the_grid()
    {
        var level = LevelMaker.All[4];
        string codes = Tables.Codes();
        // The added 100 makes the enemy stronger even if its attack were 0, where the factor alone
        // would change nothing.
        var stronger = level with { EnemyAtk = level.EnemyAtk * 10 + 100 };
        Assert.Contains("short", ArmySolver.Disprove(stronger.DrawAreaCsv(), stronger.HintCsv(), level.Player, codes));
        // Leaves out the second cell. Two steps along a grid never end on a side neighbour of the
        // start, so the path now has a jump.
        var jumping = level with { Solution = [level.Solution[0], .. level.Solution.Skip(2)] };
        Assert.Contains(
            "neighbour",
            ArmySolver.Disprove(jumping.DrawAreaCsv(), jumping.HintCsv(), level.Player, codes)
        );
    }

    [Fact]
    public void Levels_grow_and_the_tutorial_levels_hold_what_they_teach()
    {
        var sizes = LevelMaker.All.Select(level => level.Rows * level.Columns).ToList();
        // Equal to its own sorted copy means that sizes never shrink from one level to the next;
        // equal sizes are allowed.
        Assert.Equal(sizes.Order(), sizes);
        Assert.Contains(
            LevelMaker.All[5].Solution,
            cell => LevelMaker.All[5].Grid[cell.Row, cell.Column] == RuzoZoDuza.PropName.BuffArray_4
        );
        var seventh = LevelMaker.All[6].Grid.Cast<RuzoZoDuza.PropName>().ToList();
        Assert.Contains(RuzoZoDuza.PropName.ReducedManaArray_4, seventh);
        Assert.DoesNotContain(
            seventh,
            kind => kind is RuzoZoDuza.PropName.BuffArray_4 or RuzoZoDuza.PropName.BuffArray_5
        );
        Assert.All(LevelMaker.All.Take(8), level => Assert.True(level.Rows < 6));
        Assert.All(LevelMaker.All.Skip(8), level => Assert.True(level.Rows >= 6));
    }
}
