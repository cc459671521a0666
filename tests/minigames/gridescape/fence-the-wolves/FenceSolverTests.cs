/*
 * Checks FenceSolver and the Board rules on small boards built by hand, without starting the
 * program.
 */
using ZuriredOdarir;

namespace Krin.MiniGames.Gridescape.Tests.FenceTheWolves;

public sealed class FenceSolverTests
{
    private const int Columns = Board.Columns;

    /// <summary>Three rows: a wolf on the left, a sheep on the right, and a wall of stones down column 8 but for a gap.</summary>
    private static Board Walled(int gapRow) =>
        new(
            Rows: 3,
            Stones: Enumerable.Range(0, 3).Where(row => row != gapRow).Select(row => row * Columns + 8).ToHashSet(),
            Wolves: [0],
            Sheep: [15]
        );

    [Fact]
    public void TheSmallestCutIsOneCellAtTheGapInTheWall()
    {
        var board = Walled(gapRow: 2);
        int cut = Assert.Single(FenceSolver.SmallestCut(board)!);
        // With 16 columns the gap is cell 2 * 16 + 8 = 40. A fence on the cell to either side
        // closes the way too, so any of the three is accepted.
        Assert.Contains(cut, new[] { 39, 40, 41 });
        Assert.False(board.IsOpen(new HashSet<int> { cut }));
        Assert.False(board.IsOpen(FenceSolver.Solve(board, 3)!.ToHashSet()));
        Assert.Equal(3, FenceSolver.Solve(board, 3)!.Distinct().Count());
    }

    [Fact]
    public void TheCellsOfThePiecesNeverTakeAFenceSoAWolfBesideASheepCannotBeStopped()
    {
        // Wolf and sheep hold cells 0 and 16, and 1 and 17. They touch with no free cell between,
        // so null means that no cut exists.
        var board = new Board(Rows: 3, Stones: new HashSet<int>(), Wolves: [0], Sheep: [1]);
        Assert.False(board.TakesFence(Columns + 1));
        Assert.Null(FenceSolver.SmallestCut(board));
        Assert.Null(FenceSolver.Solve(Walled(gapRow: 0), fences: 0));
    }
}
