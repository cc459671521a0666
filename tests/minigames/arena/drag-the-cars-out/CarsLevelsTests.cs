/*
 * Checks the level plans as plain data, without opening the game. The two theories run once for
 * each level number, and look for an order that empties the car park and for cars that overlap or
 * stand outside it. The last test looks at the set of levels as a whole.
 */
using Krin.Content.DragTheCarsOut;

namespace Krin.MiniGames.Arena.Tests.DragTheCarsOut;

/// <summary>Every car park can be emptied, and its cars stand in it, clear of one another and of what else is there.</summary>
public sealed class CarsLevelsTests
{
    /// <summary>
    /// Numbers start at 1, so the tests subtract one to index the list; a level added to it is
    /// covered without a change here.
    /// </summary>
    public static TheoryData<int> Numbers => [.. Enumerable.Range(1, Levels.All.Count)];

    [Theory]
    [MemberData(nameof(Numbers))]
    public void The_solver_empties_the_car_park(int number)
    {
        var plan = Levels.All[number - 1];
        var order = new LotSolver(plan).Solve();
        Assert.NotNull(order);
        Assert.Equal(plan.Cars.Count, order.Count);
        // Zero moves means no limit. Otherwise there must be a move for each car, counting
        // rewards: with 10 cars, 5 moves and 3 more per 4 cars, 10 / 4 gives 2 rewards and 5 + 6 =
        // 11 is enough. Max avoids dividing by zero where no reward is set.
        Assert.True(
            plan.Moves == 0
                || plan.Moves + plan.RewardMoves * (plan.Cars.Count / Math.Max(1, plan.RewardCars)) >= plan.Cars.Count
        );
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Cars_keep_to_their_own_cells_inside_the_car_park(int number)
    {
        var plan = Levels.All[number - 1];
        var cells = plan.Cars.SelectMany(car => car.Cells).ToList();
        Assert.Equal(cells.Count, cells.Distinct().Count());
        Assert.All(
            cells,
            cell =>
                Assert.True(cell.Column is >= 0 && cell.Column < plan.Columns && cell.Row >= 0 && cell.Row < plan.Rows)
        );
        Assert.Empty(cells.Intersect(plan.Cones.Concat(plan.Bollards)));
    }

    [Fact]
    public void The_levels_grow_and_bring_in_every_kind_of_piece()
    {
        Assert.Equal(12, Levels.All.Count);
        Assert.True(Levels.All[^1].Cars.Count > Levels.All[0].Cars.Count * 3);
        Assert.Contains(Levels.All, plan => plan.Cones.Count > 0);
        Assert.Contains(Levels.All, plan => plan.Bollards.Count > 0);
        Assert.Contains(Levels.All, plan => plan.Walkers.Count > 0);
        Assert.Contains(Levels.All, plan => plan.RewardMoves > 0);
        Assert.Contains(Levels.All, plan => plan.RewardSeconds > 0);
    }
}
