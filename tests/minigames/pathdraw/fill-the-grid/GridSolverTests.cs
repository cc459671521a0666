/*
 * Checks the grid levels and the solver against each other. Every level's stored way and the
 * solver's own stroke go through the puzzle's `Solves`, so the two are judged by one rule. Small
 * hand-made grids then pin down when the solver must return null and how many ways it counts.
 */
using Krin.Content.FillTheGrid;
using ZuzAzodov;

namespace Krin.MiniGames.PathDraw.Tests.FillTheGrid;

public sealed class GridSolverTests
{
    public static TheoryData<int> Levels => [.. Enumerable.Range(1, FillTheGridContent.LevelCount)];

    /// <summary>Each level's generated way wins, and the solver finds a winning stroke of its own.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryLevelIsProvedSolvable(int level)
    {
        var layout = FillTheGridContent.Layout(level);
        Assert.True(layout.Puzzle.Solves(layout.Way));
        Assert.True(layout.Puzzle.Solves(GridSolver.Solve(layout.Puzzle)!));
    }

    [Fact]
    public void TheLevelsGrowAndTogetherUseEveryKindOfCell()
    {
        var layouts = Enumerable.Range(1, FillTheGridContent.LevelCount).Select(FillTheGridContent.Layout).ToList();
        // Each level is paired with the next, and a pair of equal size passes too, so the cells in
        // play may stay level but not drop.
        Assert.True(layouts.Zip(layouts.Skip(1)).All(pair => pair.First.Puzzle.InPlay <= pair.Second.Puzzle.InPlay));
        Assert.Contains(layouts, layout => layout.Puzzle.Hive is null);
        Assert.Contains(layouts, layout => layout.Puzzle.Hive is not null);
        Assert.Contains(layouts, layout => layout.Earth.Count > 0);
    }

    /// <summary>
    /// Steps go between side neighbours, so cells alternate in colour as on a chessboard. In the
    /// 2x2 grid, 0 and 3 share a colour, but a stroke over four cells must end on the other one.
    /// With the hive at 4, eight cells remain and 0 and 8 clash in the same way.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 0, 3, null)]
    [InlineData(3, 3, 0, 1, null)]
    [InlineData(3, 3, 0, 8, 4)]
    public void APuzzleWithoutAWayHasNoSolution(int columns, int rows, int start, int end, int? hive) =>
        Assert.Null(GridSolver.Solve(new GridPuzzle(columns, rows, start, end, hive)));

    [Fact]
    public void TheSolverCountsEveryWayOfASmallGrid()
    {
        // A 3x3 grid from one corner to the opposite one.
        Assert.Equal(2, GridSolver.CountSolutions(new GridPuzzle(3, 3, 0, 8), limit: 100));
        // Stopping at 7 leaves the end cell 8 uncovered, so one missing cell is enough to refuse
        // the stroke.
        Assert.False(new GridPuzzle(3, 3, 0, 8).Solves([0, 1, 2, 5, 4, 3, 6, 7]));
        Assert.True(new GridPuzzle(3, 3, 0, 8).Solves([0, 1, 2, 5, 4, 3, 6, 7, 8]));
    }
}
