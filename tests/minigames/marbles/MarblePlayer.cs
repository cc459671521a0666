using Krin.Testing.Games;

namespace Krin.MiniGames.Marbles.Tests;

/// <summary>
/// Plays through the pointer alone. It reads the board to choose: a ball of its colour beside another of that
/// colour, or else alone, as near the hole as it can see without another ball in the way; else it swaps, or shoots its ball
/// away. It takes a moment between shots, and waits while a chain rolls back or rushes in, as a person does.
/// </summary>
public sealed class MarblePlayer(Pointer pointer) : IGamePlayer
{
    private const int FramesBetweenShots = 20;
    private const int Directions = 72;

    public static MarbleLevel? Level => Scenes.Find<MarbleLevel>();

    /// <summary>Plays until the level is over or the time is up.</summary>
    public void Play(float seconds = 600)
    {
        for (float left = seconds; left > 0 && Level?.Board is { IsOver: false } board; left -= EngineTest.FrameTime)
        {
            if (
                board.Shots.Count == 0
                && board.IsLoaded
                && !RollsBack(board)
                && !board.Chains.Any(chain => chain.IsRushing)
            )
            {
                Move(board, Level!.view!);
                pointer.Wait(FramesBetweenShots);
            }
            else
                pointer.Wait(1);
        }
    }

    void IGamePlayer.Win() => Play();

    void IGamePlayer.Lose() => Idle();

    /// <summary>Never shoots, so that the balls roll into the hole.</summary>
    public void Idle(float seconds = 600)
    {
        for (float left = seconds; left > 0 && Level?.Board is { IsOver: false }; left -= EngineTest.FrameTime)
            pointer.Wait(1);
    }

    private void Move(MarbleBoard board, BoardView view)
    {
        if (Decide(board) is { } point)
            Tap(view, point);
        else
            pointer.Wait(1);
    }

    /// <summary>
    /// Where to tap, in board units, from what the board shows now: a ball to aim at, the shooter to swap, or a way
    /// out; null when there is nothing to do.
    /// </summary>
    public static Vector2? Decide(MarbleBoard board)
    {
        if (Choose(board, board.Loaded, pairsOnly: true) is { } target)
            return target;
        if (board.Next != board.Loaded && Choose(board, board.Next, pairsOnly: true) is not null)
            return board.Shooter;
        return Choose(board, board.Loaded, pairsOnly: false) ?? Away(board);
    }

    private void Tap(BoardView view, Vector2 board) =>
        pointer.Tap(Pointer.PixelOf(view.boardCamera!, new Vector3(board, 0)));

    private static Vector2? Choose(MarbleBoard board, int colour, bool pairsOnly) =>
        Visible(board)
            .Where(seen => seen.Marble.Colour == colour && (!pairsOnly || HasPartner(seen.Chain, seen.Marble)))
            .OrderByDescending(seen => seen.Marble.Distance / seen.Chain.Track.Length)
            .Select(seen => (Vector2?)seen.Chain.PositionOf(seen.Marble))
            .FirstOrDefault();

    /// <summary>A point in a direction in which the ball meets nothing and leaves the board.</summary>
    private static Vector2? Away(MarbleBoard board)
    {
        var all = board
            .Chains.SelectMany(chain => chain.Balls.Where(MarbleChain.IsOnTrack).Select(marble => (chain, marble)))
            .ToList();
        return Enumerable
            .Range(0, Directions)
            .Select(step =>
                board.Shooter
                + Vector2.Transform(Vector2.UnitY, Matrix3x2.CreateRotation(step * MathF.Tau / Directions))
            )
            .Where(point => FirstInLine(board, all, point) is null)
            .Select(point => (Vector2?)point)
            .FirstOrDefault();
    }

    private static IEnumerable<(MarbleChain Chain, Marble Marble)> Visible(MarbleBoard board)
    {
        var all = board
            .Chains.SelectMany(chain => chain.Balls.Where(MarbleChain.IsOnTrack).Select(marble => (chain, marble)))
            .ToList();
        return all.Where(seen =>
            FirstInLine(board, all, seen.chain.PositionOf(seen.marble)) is var (chain, first)
            && (first == seen.marble || (first.Colour == seen.marble.Colour && chain == seen.chain))
        );
    }

    private static (MarbleChain, Marble)? FirstInLine(
        MarbleBoard board,
        List<(MarbleChain Chain, Marble Marble)> all,
        Vector2 target
    )
    {
        var way = Vector2.Normalize(target - board.Shooter);
        return all.Select(seen => (seen, along: Along(board.Shooter, way, seen.Chain.PositionOf(seen.Marble))))
            .Where(hit => hit.along is not null)
            .OrderBy(hit => hit.along)
            .Select(hit => ((MarbleChain, Marble)?)hit.seen)
            .FirstOrDefault();
    }

    /// <summary>How far along the line a ball at this centre is struck, if it is.</summary>
    private static float? Along(Vector2 from, Vector2 way, Vector2 centre)
    {
        float along = Vector2.Dot(centre - from, way);
        float aside = (centre - from - way * along).Length();
        return along > 0 && aside < MarbleChain.Diameter * 0.95f ? along : null;
    }

    /// <summary>
    /// Whether some of a chain's balls roll back to close a gap between balls of one colour: they move fast then, and a
    /// person waits until they stand before aiming at one.
    /// </summary>
    private static bool RollsBack(MarbleBoard board) =>
        board.Chains.Any(chain =>
            chain
                .Balls.Zip(chain.Balls.Skip(1))
                .Any(pair =>
                    pair.First.Colour == pair.Second.Colour
                    && pair.Second.Distance - pair.First.Distance > MarbleChain.Diameter * 1.01f
                )
        );

    private static bool HasPartner(MarbleChain chain, Marble marble)
    {
        int index = chain.Balls.ToList().IndexOf(marble);
        return (index > 0 && chain.Balls[index - 1].Colour == marble.Colour)
            || (index < chain.Balls.Count - 1 && chain.Balls[index + 1].Colour == marble.Colour);
    }
}
