namespace Krin.MiniGames.Marbles.Tests;

/// <summary>
/// Plays a bare board as a person does: it looks once the last shot has landed, chooses as the test player would,
/// and taps that point only some time later, while the chain rolls on.
/// </summary>
public static class LatePlayer
{
    private const float Frame = 1 / 60f;

    /// <summary>Plays until the level is over or the time is up, and returns the board.</summary>
    /// <param name="miss">How far from the point meant a tap may land, in board units.</param>
    /// <param name="spare">The least time, in seconds, that the front of a chain was from its hole.</param>
    /// <param name="bare">The longest time, in seconds, that the board showed no ball while the level went on.</param>
    public static MarbleBoard Play(
        LevelData level,
        float lateSeconds,
        int seed,
        float miss,
        out float spare,
        out float bare,
        float seconds = 900
    )
    {
        var board = new MarbleBoard(level, new RandomStream(seed));
        var hand = new RandomStream(seed + 1000);
        Vector2? chosen = null;
        float waiting = 0;
        spare = float.MaxValue;
        (bare, float bareNow) = (0f, 0f);
        for (float time = 0; time < seconds && !board.IsOver; time += Frame)
        {
            if (chosen is null && board.Shots.Count == 0 && board.IsLoaded)
                (chosen, waiting) = (Off(MarblePlayer.Decide(board), hand, miss), lateSeconds);
            else if (chosen is { } point && (waiting -= Frame) <= 0)
            {
                Tap(board, point);
                chosen = null;
            }
            board.Step(Frame);
            spare = Math.Min(spare, Spare(board));
            bareNow = IsBare(board) ? bareNow + Frame : 0;
            bare = Math.Max(bare, bareNow);
        }
        return board;
    }

    private static float Spare(MarbleBoard board) =>
        board
            .Chains.Where(chain => !chain.IsCleared)
            .Select(chain => (chain.Track.Length - chain.Balls[^1].Distance) / chain.Speed)
            .DefaultIfEmpty(float.MaxValue)
            .Min();

    private static bool IsBare(MarbleBoard board) =>
        !board.IsOver && !board.Chains.Any(chain => chain.Balls.Any(MarbleChain.IsOnTrack));

    private static Vector2? Off(Vector2? point, RandomStream hand, float miss)
    {
        if (point is not { } meant || miss <= 0)
            return point;
        float angle = hand.Value * MathF.Tau;
        float length = miss * MathF.Sqrt(hand.Value);
        return meant + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * length;
    }

    private static void Tap(MarbleBoard board, Vector2 point)
    {
        if (Vector2.Distance(point, board.Shooter) < BoardView.SwapRadius)
            board.Swap();
        else
            board.FireAt(point);
    }
}
