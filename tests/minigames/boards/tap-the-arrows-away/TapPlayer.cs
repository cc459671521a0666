/*
 * Plays the open level by itself: it copies the scene's grid into a TapPuzzle, lets TapSolver plan
 * the whole list of taps, and sends them through the pointer. The plan is made once, before the
 * first tap, so every tap must take effect in the game as the solver expects. That is why Play
 * waits for the board to come to rest between taps.
 */
using Krin.Engine.Rendering;
using Krin.Testing.Games;
using VirOzurur;

namespace Krin.MiniGames.Boards.Tests.TapTheArrowsAway;

/// <summary>Reads the board from the scene, plans its taps with the solver, and taps the pieces' cells.</summary>
public sealed class TapPlayer(Pointer pointer, Func<bool> isDecided) : IGamePlayer
{
    private const int FramesBetweenTaps = 8;
    private const int LongestWait = 600;

    private static GameMgr Game => GameMgr.Instance;
    private static MapNode?[][] Grid => Game.Map!.Grids!;
    private static Camera Camera => ResBehaviour.Instance!.camera!;

    /// <summary>The board as it stands, in the solver's terms.</summary>
    public static TapPuzzle ReadPuzzle()
    {
        // A guide index of zero or more means that a tutorial is running, which limits the taps
        // the solver may plan.
        var puzzle = new TapPuzzle(MapUtils.Columns(Grid), Grid.Length, guided: Game.GuideIndex >= 0);
        // Distinct lists a piece once even if it fills several cells, and its position in that
        // list becomes its name in the puzzle.
        foreach (var (name, node) in MapUtils.Distinct(Grid).OfType<ElementBase>().Index())
            puzzle.Put(
                node.mapIndex,
                node switch
                {
                    BoardBehaviour board => new PuzzlePiece(name, EProps.Board, board.dir, Guide: board.GuideIndex),
                    NumberBehaviour number => new(name, EProps.Number, number.Dir, number.Number, number.GuideIndex),
                    _ => new PuzzlePiece(name, node.GetProps(), Guide: node.GuideIndex),
                },
                (node as RotateElement)?.mShowArr
            );
        return puzzle.Start();
    }

    public void Win() => Play(TapSolver.Solve(Settled()) ?? throw new InvalidOperationException("No way to win."));

    public void Lose() => Play(TapSolver.Lose(Settled()) ?? throw new InvalidOperationException("No way to lose."));

    /// <summary>The rotors take on their pieces in their first frames.</summary>
    private TapPuzzle Settled()
    {
        pointer.Wait(2);
        return ReadPuzzle();
    }

    private void Play(List<Vector2Int> taps)
    {
        foreach (var cell in taps)
        {
            // The level may be decided before the plan runs out, and the remaining taps are then
            // dropped.
            if (isDecided())
                return;
            pointer.Tap(Pointer.PixelOf(Camera, MapUtils.CellCentre(cell, Grid)));
            AwaitStill();
        }
        // The result can come some frames after the last tap. The wait ends without an error after
        // LongestWait frames.
        for (int frame = 0; frame < LongestWait && !isDecided(); frame++)
            pointer.Wait(1);
    }

    /// <summary>Waits until no piece moves and the next tap is taken.</summary>
    private void AwaitStill()
    {
        // Gives the tap time to start a move; polled at once, the board could still look at rest.
        pointer.Wait(2);
        for (int frame = 0; frame < LongestWait && IsBusy(); frame++)
            pointer.Wait(1);
        pointer.Wait(FramesBetweenTaps);
    }

    private static bool IsBusy() =>
        Game.isAction || Enum.GetValues<EProps>().SelectMany(Game.Live).Any(piece => piece.IsMoving);
}
