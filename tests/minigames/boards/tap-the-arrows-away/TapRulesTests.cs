/*
 * Checks TapPuzzle, the model of the game that works on whole cells, together with TapSolver and
 * the camera's half height. Puzzles are built with Put, where x counts columns and y counts rows
 * upwards, and Start comes before any tap. The tests then tap cells and read back the result, the
 * pieces and the outcome.
 */
using VirOzurur;

namespace Krin.MiniGames.Boards.Tests.TapTheArrowsAway;

/// <summary>The rules on whole cells that the levels are proved with, and the camera's fit.</summary>
public sealed class TapRulesTests
{
    private static Vector2Int At(int x, int y) => new(x, y);

    /// <summary>
    /// A guide of -1 marks a piece outside the tutorial's order; guided pieces count from 0.
    /// </summary>
    private static PuzzlePiece Board(int name, Direction dir, int guide = -1) =>
        new(name, EProps.Board, dir, Guide: guide);

    [Fact]
    public void ABoardFliesOffStopsAtABlockerDropsIntoAGearOrBumpsWhenSomethingIsInFront()
    {
        var puzzle = new TapPuzzle(5, 1)
            .Put(At(0, 0), Board(0, Direction.Right))
            .Put(At(3, 0), Board(1, Direction.Left))
            .Start();
        // The board slides from column 0 to column 2, next to the one in column 3. The two now
        // face each other and neither can move, so the game is lost.
        Assert.Equal(TapResult.Moved, puzzle.Tap(At(0, 0)));
        Assert.Equal(EProps.Board, puzzle[At(2, 0)]?.Kind);
        Assert.Equal(PuzzleOutcome.Lost, puzzle.Outcome);

        var gear = new TapPuzzle(4, 1)
            .Put(At(0, 0), Board(0, Direction.Right))
            .Put(At(1, 0), new PuzzlePiece(1, EProps.Gear))
            .Put(At(3, 0), Board(2, Direction.Right))
            .Start();
        // The gear is right beside the board, yet the tap counts as Moved and not Blocked, because
        // a gear takes the board in. Only the board in column 3 is left.
        Assert.Equal(TapResult.Moved, gear.Tap(At(0, 0)));
        Assert.Equal((1, EProps.Gear), (gear.Boards, gear[At(1, 0)]!.Kind));

        var blocked = new TapPuzzle(2, 1)
            .Put(At(0, 0), Board(0, Direction.Right))
            .Put(At(1, 0), Board(1, Direction.Up));
        Assert.Equal(TapResult.Blocked, blocked.Start().Tap(At(0, 0)));
    }

    [Fact]
    public void ANumberCountsDownOnceASlideAndBecomesABoardFacingItsDirection()
    {
        var puzzle = new TapPuzzle(3, 3)
            .Put(At(0, 0), Board(0, Direction.Up))
            .Put(At(2, 0), Board(1, Direction.Up))
            .Put(At(1, 2), new PuzzlePiece(2, EProps.Number, Direction.Left, 2))
            .Start();
        // Columns 0 and 2 are clear above their boards, so both fly off, and each departure takes
        // one from the number: 2, 1, then a board.
        puzzle.Tap(At(0, 0));
        Assert.Equal(1, puzzle[At(1, 2)]!.Number);
        puzzle.Tap(At(2, 0));
        Assert.Equal((EProps.Board, Direction.Left), (puzzle[At(1, 2)]!.Kind, puzzle[At(1, 2)]!.Dir));
        // The new board still has to leave. It faces the empty cell (0, 2), so the last tap sends
        // it off and wins.
        Assert.Equal(PuzzleOutcome.Playing, puzzle.Outcome);
        puzzle.Tap(At(1, 2));
        Assert.Equal(PuzzleOutcome.Won, puzzle.Outcome);
    }

    [Fact]
    public void ARotorTurnsItsBoardsClockwiseOnlyWhereTheyHaveRoom()
    {
        // A board above the rotor, pointing left into a wall of boards; a turn takes it to the rotor's right.
        var puzzle = new TapPuzzle(3, 3)
            .Put(At(1, 1), new PuzzlePiece(0, EProps.Rotate), [1, 0, 0, 0])
            .Put(At(1, 2), Board(1, Direction.Up))
            .Put(At(1, 0), Board(2, Direction.Right))
            .Start();
        // The arms run clockwise from the top, so only the board at (1, 2) is carried. The one
        // below lies in no shown arm and stays out of the turn.
        Assert.True(puzzle.CanTurn(At(1, 1)));
        Assert.Equal(TapResult.Moved, puzzle.Tap(At(1, 1)));
        // A turn moves the board but keeps its direction: it still faces up in its new cell.
        Assert.Equal(Direction.Up, puzzle[At(2, 1)]?.Dir);
        Assert.Null(puzzle[At(1, 2)]);

        var full = new TapPuzzle(3, 3)
            .Put(At(1, 1), new PuzzlePiece(0, EProps.Rotate), [1, 0, 0, 0])
            .Put(At(1, 2), Board(1, Direction.Up))
            .Put(At(2, 1), Board(2, Direction.Up))
            .Start();
        // The board at (2, 1) lies in the carried board's target cell. The right arm is not shown,
        // so it does not turn along and make room.
        Assert.False(full.CanTurn(At(1, 1)));
    }

    [Fact]
    public void ATutorialTakesOnlyItsGuidedPieceAndIsFinishedByItsGuidedTaps()
    {
        var puzzle = new TapPuzzle(2, 2, guided: true)
            .Put(At(0, 0), Board(0, Direction.Down, guide: 1))
            .Put(At(1, 1), Board(1, Direction.Up, guide: 0))
            .Start();
        // An ignored tap changes nothing, so the solver below still starts from the full board and
        // returns the taps in guide order, 0 before 1.
        Assert.Equal(TapResult.Ignored, puzzle.Tap(At(0, 0)));
        Assert.Equal([At(1, 1)], puzzle.Choices());
        Assert.Equal([At(1, 1), At(0, 0)], TapSolver.Solve(puzzle));
    }

    /// <summary>
    /// The aspect is width over height, so a narrower screen needs a larger half height for the
    /// same map: four columns take 5 at 0.5625 but 7.2 at 0.5. Results are compared to three
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData(4, 0.5625f, 5)]
    [InlineData(5, 0.5625f, 6)]
    [InlineData(7, 0.5625f, 8)]
    [InlineData(4, 0.5f, 7.2f)]
    [InlineData(7, 0.5f, 10)]
    public void TheCameraFitsTheMapsWidthAndANarrowScreen(int width, float aspect, float halfHeight) =>
        Assert.Equal(halfHeight, GameMgr.HalfHeightFor(width, aspect), 3);
}
