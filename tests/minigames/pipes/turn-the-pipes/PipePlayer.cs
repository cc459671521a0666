using KobShuiGuanNew;
using KobShuiGuanNew.Script.GameCore.Level;
using Krin.Engine.Rendering;
using Krin.Testing.Games;

namespace Krin.MiniGames.Pipes.Tests.TurnThePipes;

/// <summary>Reads the board from the scene, solves a copy of it and taps each block as often as its answer needs.</summary>
public sealed class PipePlayer(Pointer pointer)
{
    private const int FramesBetweenTaps = 4;

    public static checker Checker => KobShuiGuanNewLevel.Instance!.Checker!;
    private static Camera Camera => Scenes.Find<PipeInput>()!.mCamera!;

    /// <summary>The board as it stands, with no water, so that solving it leaves the level alone.</summary>
    public static PipeBoard CopyBoard()
    {
        var board = Checker.Board!;
        return new PipeBoard(
            board.Columns,
            board.Rows,
            [
                .. board.Pieces.Select(piece => new PipePiece(piece.Kind, piece.Cell, piece.Openings)
                {
                    Turnable = piece.Turnable,
                    Colour = piece.Colour,
                    IsRoot = piece.IsRoot,
                    Turns = piece.Turns,
                }),
            ]
        );
    }

    public void Win()
    {
        pointer.Wait(2);
        var copy = CopyBoard();
        var answer = PipeSolver.Solve(copy)!;
        foreach (var (piece, target) in copy.Pieces.Zip(answer))
            for (int tap = 0; tap < PipeSolver.TapsTo(piece, target); tap++)
            {
                Tap(piece.Cell);
                pointer.Wait(FramesBetweenTaps);
            }
    }

    public void Tap(int cell)
    {
        var cube = Checker.Owner.GetComponentsInChildren<PipeCell>().First(piece => piece.cell == cell);
        pointer.Tap(Pointer.PixelOf(Camera, cube.Transform.Position + new Vector3(0, 0.64f, 0)));
    }
}
