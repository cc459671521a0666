namespace VirOzurur;

/// <summary>Searches the taps of a puzzle for a way to the outcome wanted.</summary>
public static class TapSolver
{
    /// <summary>Positions a search looks at before it gives up.</summary>
    public const int SearchLimit = 200_000;

    /// <summary>The longest series of taps a search follows.</summary>
    public const int DepthLimit = 80;

    /// <summary>Taps that win, or none when no order of taps does.</summary>
    public static List<Vector2Int>? Solve(TapPuzzle start, int limit = SearchLimit) =>
        Search(start, PuzzleOutcome.Won, limit);

    /// <summary>Taps that lose, or none when the level cannot be lost.</summary>
    public static List<Vector2Int>? Lose(TapPuzzle start, int limit = SearchLimit) =>
        Search(start, PuzzleOutcome.Lost, limit);

    private static List<Vector2Int>? Search(TapPuzzle start, PuzzleOutcome wanted, int limit)
    {
        var seen = new HashSet<string>();
        var taps = new List<Vector2Int>();
        return Walk(start, wanted, seen, taps, limit) ? taps : null;
    }

    private static bool Walk(
        TapPuzzle puzzle,
        PuzzleOutcome wanted,
        HashSet<string> seen,
        List<Vector2Int> taps,
        int limit
    )
    {
        if (puzzle.Outcome == wanted)
            return true;
        if (
            puzzle.Outcome != PuzzleOutcome.Playing
            || taps.Count >= DepthLimit
            || seen.Count >= limit
            || !seen.Add(puzzle.Key())
        )
            return false;
        foreach (var cell in puzzle.Choices().ToList())
        {
            var next = puzzle.Copy();
            if (next.Tap(cell) != TapResult.Moved)
                continue;
            taps.Add(cell);
            if (Walk(next, wanted, seen, taps, limit))
                return true;
            taps.RemoveAt(taps.Count - 1);
        }
        return false;
    }
}
