using Krin.Testing.Games;
using ZudaVevoze;
using LevelEnter = ZudaVevoze.LevelEnter;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>
/// Reads the pieces and animals from the scene, has the solver find cuts for the cuts left, and draws the first of them
/// with the pointer, again until the game is decided. To lose, it shaves strips without animals off the fullest piece.
/// </summary>
public sealed class SlicePlayer(Pointer pointer, Func<bool> isDecided) : IGamePlayer
{
    private const int FramesBetweenCuts = 20;
    private const int MostStrokes = 12;

    // A strip this deep below the top of a piece holds no animal in any level.
    private const float StripDepth = 0.3f;

    private static SliceController Cutter => Scenes.Find<SliceController>()!;
    private static LevelEnter Level => Scenes.Find<LevelEnter>()!;

    private readonly Queue<(Vector2, Vector2)> planned = [];

    /// <summary>Plays the solver's cuts for the level as it stands, and plans again should they fall short.</summary>
    public void Win() =>
        Play(() =>
        {
            if (planned.Count == 0)
            {
                var cuts = CutSolver.Solve(
                    Cutter.Board(),
                    Level.TotalDrawCount - Level.curDrawCount,
                    CutSolver.StrokeArea
                );
                Assert.NotNull(cuts);
                foreach (var cut in cuts)
                    planned.Enqueue(cut);
            }
            return planned.Dequeue();
        });

    public void Lose() => Play(Shaving);

    private void Play(Func<(Vector2, Vector2)> nextStroke)
    {
        for (int stroke = 0; stroke < MostStrokes && !isDecided(); stroke++)
        {
            var (from, to) = nextStroke();
            pointer.Drag(PixelOf(from), PixelOf(to));
            pointer.Wait(FramesBetweenCuts);
            // A deciding cut takes no more cuts while its result is on the way.
            while (!isDecided() && !Level.TakesCuts)
                pointer.Wait(1);
        }
    }

    private static (Vector2, Vector2) Shaving()
    {
        var board = Cutter.Board();
        var fullest = board.Pieces.MaxBy(piece => board.AnimalsIn(piece).Count())!;
        float y = fullest.Max(corner => corner.Y) - StripDepth;
        var area = CutSolver.StrokeArea;
        return (new Vector2(area.X, y), new Vector2(area.XMax, y));
    }

    private static Vector2 PixelOf(Vector2 world) => Pointer.PixelOf(Level.mCamera!, new Vector3(world, 0));
}
