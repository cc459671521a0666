/*
 * Tests the board's rules on plain Board objects, with no scene or frames to run. Boards.Of builds
 * a position from text, one rule is applied, and Boards.Drawn turns the result back into text for
 * comparison. Input letters merely separate blocks, while the output shows each block's width, so
 * "aa" comes back as "22". Text runs from the top row down, but y counts up from 0 at the bottom.
 */
using RozozerUrezive;

namespace Krin.MiniGames.Gridescape.Tests.SlideTheBlocks;

/// <summary>Drag limits, falls, clearing and scoring, and the top-row tests of the board.</summary>
public sealed class BoardRulesTests
{
    [Fact]
    public void ABlockSlidesOnlyBetweenItsNeighbours()
    {
        var board = Boards.Of("a..bb...");
        var block = board.Owner(3, 0)!;

        // The two-wide block may go from 1, just right of the "a" at 0, to 6, where it ends at the
        // wall (8 - 2). Slide clamps 9 to that limit, and returns false when the block is already
        // at its target.
        Assert.Equal(1, board.PointCanMoveInLine(block, max: false));
        Assert.Equal(6, board.PointCanMoveInLine(block, max: true));
        Assert.True(board.Slide(block, 9));
        Assert.Equal(6, block.X);
        Assert.False(board.Slide(block, 6));
        Assert.Equal(["1.....22"], Boards.Drawn(board));
    }

    [Fact]
    public void ABlockRestingOnAFallingBlockFallsInTheSameStep()
    {
        var board = Boards.Of("..aaa...", "...b....", "........", "c.......");

        var falls = board.BlockFall();

        // The "b" drops two rows to the floor and the "a" above it drops two with it, to rest on
        // it; the "c" already lies at the bottom and is not reported.
        Assert.Equal(2, falls.Count);
        Assert.Equal(["........", "........", "..333...", "1..1...."], Boards.Drawn(board));
    }

    [Fact]
    public void TwoFullRowsInOnePassScoreAtTheMultiplierOfTwoAndShowOneCombo()
    {
        var board = Boards.Of("........", "aaaabbbb", "ccdddeee");
        // Passed by reference, the count grows by one for each full row, so a caller can carry it
        // over several passes.
        int combo = 0;

        var pass = ClearingPass.DeleteLine(board, ref combo);

        Assert.Equal(2, combo);
        Assert.Equal([1], pass.Combos);
        // Sixteen cells, each worth 2, doubled by the second row.
        Assert.Equal(64, pass.Points);
        Assert.All(Boards.Drawn(board), row => Assert.Equal("........", row));
    }

    [Fact]
    public void ARainbowBlockScoresDoubleAndTakesItsNeighboursAboveAndBelow()
    {
        var board = Boards.Of("..aa.b..", "RRRccddd", ".eee....");
        int combo = 0;

        var pass = ClearingPass.DeleteLine(board, ref combo);

        Assert.True(pass.Rainbow);
        // The row's other blocks, the rainbow block (2 x 3 x 2) and its neighbours above (2 x 2) and below (2 x 3).
        Assert.Equal(4 + 6 + 12 + 4 + 6, pass.Points);
        // The single block at column 5 stood over "ddd", outside the rainbow's columns 0 to 2, so
        // it stays. It also stays in the air, because clearing does not make blocks fall.
        Assert.Equal([".....1..", "........", "........"], Boards.Drawn(board));
    }

    [Fact]
    public void ABlockGatheredByTheRowScanAndByARainbowIsTakenAndScoredOnce()
    {
        // The block under the rainbow block lies in a full row too, so both the scan and the rainbow gather it.
        var board = Boards.Of("RRccdddd", "aaaabbbb");
        int combo = 0;

        // The total is 72; taking the "aaaa" block twice would add another 4 * 2 * 2 = 16.
        var pass = ClearingPass.DeleteLine(board, ref combo);

        Assert.Equal(pass.Gathered.Count, pass.Gathered.Distinct().Count());
        Assert.Equal(5, pass.Gathered.Count);
        // At the multiplier 2: a, b (4 cells each), the rainbow (2 cells, doubled), c and d.
        Assert.Equal(2 * (8 + 8 + 8 + 4 + 8), pass.Points);
    }

    /// <summary>
    /// The expected values fit two minus the height of the highest block, never below zero. The
    /// last case shows that height matters and not the number of blocks: one block at the top asks
    /// for nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { "........", "........", "........" }, 2)]
    [InlineData(new[] { "........", "........", "aa.b...." }, 1)]
    [InlineData(new[] { "........", "a.......", "aa.b...." }, 0)]
    [InlineData(new[] { "....b...", "........", "........" }, 0)]
    public void ANearlyEmptyBoardAsksForMoreRows(string[] rows, int expected) =>
        Assert.Equal(expected, Boards.Of(rows).GetLineWhenBoardEmpty());

    [Fact]
    public void TheTopRowLosesAndTheRowBelowItWarns()
    {
        var warned = Boards.Of("........", "..a.....", "bbb.....");
        var lost = Boards.Of("...a....", "...b....", "cccc....");

        // The argument counts rows from the top: on a board three high, 1 tests y 2 and 2 reaches
        // down to y 1.
        Assert.True(warned.HasObjLimitHeight(2));
        Assert.False(warned.HasObjLimitHeight(1));
        Assert.True(lost.HasObjLimitHeight(1));
    }

    [Fact]
    public void APushLiftsTheBoardAndTheWaitingRowEntersAtTheNextPush()
    {
        var board = Boards.Of("........", "........", "aa.b....");
        // The pushed row is held back below the board, so the first push leaves the bottom row
        // empty. The second brings in the three-wide block and holds back the two-wide one.
        board.MoveNextLine([new BoardBlock(3) { X = 0 }]);

        Assert.Equal(["........", "22.1....", "........"], Boards.Drawn(board));

        board.MoveNextLine([new BoardBlock(2) { X = 5 }]);

        Assert.Equal(["22.1....", "........", "333....."], Boards.Drawn(board));
    }

    [Fact]
    public void TheSwordTakesARowWithoutTouchingTheComboAndARainbowInItBringsItsNeighbours()
    {
        var board = Boards.Of("..a.....", "bRRR.cc.", "ddd.....");

        // The row has gaps and would not clear by itself. The five blocks are its own three plus
        // "a" above and "ddd" below the rainbow.
        var taken = BoosterController.RowTaken(board, 1);
        var pass = ClearingPass.Booster(board, taken, comboBlockLine: 0);

        Assert.Equal(5, taken.Count);
        Assert.Empty(pass.Combos);
        Assert.Equal(2 + 12 + 2 + 6 + 4, pass.Points);
        Assert.Equal(0.7f, pass.WaitTimeNextLine);
        Assert.All(Boards.Drawn(board), row => Assert.Equal("........", row));
    }
}
