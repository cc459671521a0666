/*
 * Explores states level by level from the board's start, keyed by WormState.Key so that none is
 * queued twice, and returns the moves of the first win it meets, which is therefore a shortest
 * one.
 */
namespace VoRevaRodi;

/// <summary>A breadth-first search over the game's own rules: the shortest way to the exit, if there is one.</summary>
public static class WormSolver
{
    public const int MostStates = 200_000;

    public static Cell[]? Solve(Board board, int mostStates = MostStates)
    {
        var seen = new HashSet<string> { board.Start.Key };
        var queue = new Queue<(WormState State, List<Cell> Moves)>();
        queue.Enqueue((board.Start, []));
        // The limit is tested between states, so one expansion may pass it by a few. Null means
        // either that no way out exists or that the search was cut short.
        while (queue.Count > 0 && seen.Count < mostStates)
        {
            var (state, moves) = queue.Dequeue();
            foreach (var direction in Cell.Directions)
            {
                var (next, outcome) = WormRules.Step(board, state, direction);
                if (outcome == Outcome.Won)
                    return [.. moves, direction];
                if (outcome != Outcome.Moved || !seen.Add(next.Key))
                    continue;
                queue.Enqueue((next, [.. moves, direction]));
            }
        }
        return null;
    }
}
