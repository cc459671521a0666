using Krin.Testing.Games;
using RozozerUrezive;

namespace Krin.MiniGames.Gridescape.Tests.SlideTheBlocks;

/// <summary>Reads the board from the scene and drags blocks: to clear as many rows as it can, or, to lose, none.</summary>
public sealed class BlockPlayer(Pointer pointer, Func<bool> isOver) : IGamePlayer
{
    private const int FramesBetweenLooks = 5;
    private const int MaxMoves = 400;

    private static PlayingController Board => PlayingController.instance!;

    public void Win() => Play(clear: true);

    public void Lose() => Play(clear: false);

    /// <summary>Every slide of every block that moves it, with what the board would look like after the falls.</summary>
    public static IEnumerable<(BoardBlock Block, int Column, int Rows, int Height)> Moves(Board board)
    {
        foreach (var block in board.OnBoard.ToList())
        {
            int low = board.PointCanMoveInLine(block, false);
            int high = board.PointCanMoveInLine(block, true);
            for (int column = low; column <= high; column++)
                if (column != block.X)
                {
                    var (rows, height) = Outcome(board, block, column);
                    yield return (block, column, rows, height);
                }
        }
    }

    /// <summary>Full rows taken and the stack's height after sliding a copy of the block and letting the copy settle.</summary>
    public static (int Rows, int Height) Outcome(Board board, BoardBlock block, int column)
    {
        var copy = new Board(board.Width, board.Height);
        BoardBlock? moved = null;
        foreach (var original in board.OnBoard)
        {
            var twin = new BoardBlock(original.blockType, original.colorID, original.BlockSpecial)
            {
                X = original.X,
                Y = original.Y,
            };
            copy.Add(twin);
            if (original == block)
                moved = twin;
        }
        copy.Slide(moved!, column);
        int combo = 0;
        while (copy.BlockFall().Count > 0)
            ClearingPass.DeleteLine(copy, ref combo);
        return (combo, copy.StackHeight());
    }

    private void Play(bool clear)
    {
        for (int move = 0; move < MaxMoves && !isOver(); move++)
        {
            while (!isOver() && Board.currentGameState != GameState.PLAY)
                pointer.Wait(FramesBetweenLooks);
            if (isOver())
                return;
            var moves = Moves(Board.board).Where(Allowed).ToList();
            if (moves.Count == 0)
            {
                pointer.Wait(FramesBetweenLooks);
                continue;
            }
            var chosen = clear
                ? moves.OrderByDescending(option => option.Rows).ThenBy(option => option.Height).First()
                : moves.OrderBy(option => option.Rows).ThenByDescending(option => option.Height).First();
            Drag(chosen.Block, chosen.Column);
            pointer.Wait(FramesBetweenLooks);
        }
    }

    /// <summary>While the guide runs, only the guided block's move to the guided column is taken.</summary>
    private static bool Allowed((BoardBlock Block, int Column, int Rows, int Height) move) =>
        BlockController.instance is not { tutorial: true } blocks
        || TutorialManager.instance?.blockObjs.ElementAtOrDefault(blocks.Tutorial_step_2 ? 1 : 0) == move.Block
            && move.Column == TutorialRows.RequiredColumn(blocks.Tutorial_step_2);

    public void Drag(BoardBlock block, int column)
    {
        var camera = Board.GameCamera!;
        var from = Pointer.PixelOf(camera, new Vector3(block.X, block.Y, 0));
        var to = Pointer.PixelOf(camera, new Vector3(column, block.Y, 0));
        pointer.Drag(from, to, frames: 8, hold: 2);
    }
}
