namespace ZuzAzodov;

/// <summary>
/// Finds a winning stroke by a depth-first search that gives up a branch as soon as the cells left can no longer be
/// threaded: when they fall apart, or when one of them has too few ways in and out.
/// </summary>
public static class GridSolver
{
    /// <summary>A winning stroke, or null when there is none.</summary>
    public static IReadOnlyList<int>? Solve(GridPuzzle puzzle)
    {
        if (!puzzle.IsInPlay(puzzle.Start) || !puzzle.IsInPlay(puzzle.End) || puzzle.Start == puzzle.End)
            return puzzle.InPlay == 1 && puzzle.Start == puzzle.End ? [puzzle.Start] : null;
        var search = new Search(puzzle);
        return search.From(puzzle.Start) ? search.Stroke : null;
    }

    /// <summary>How many winning strokes there are, counted up to a limit.</summary>
    public static int CountSolutions(GridPuzzle puzzle, int limit)
    {
        var search = new Search(puzzle) { Limit = limit };
        search.From(puzzle.Start);
        return search.Found;
    }

    private sealed class Search(GridPuzzle puzzle)
    {
        private readonly bool[] covered = new bool[puzzle.CellCount];

        public List<int> Stroke { get; } = [];
        public int Limit { get; init; } = 1;
        public int Found { get; private set; }

        /// <summary>Extends the stroke to a cell; true once enough strokes have been found.</summary>
        public bool From(int cell)
        {
            Cover(cell, true);
            if (Stroke.Count == puzzle.InPlay)
            {
                if (cell == puzzle.End && ++Found >= Limit)
                    return true;
            }
            else if (cell != puzzle.End && CanStillFinish(cell))
            {
                foreach (int next in puzzle.Neighbours(cell))
                    if (IsFree(next) && From(next))
                        return true;
            }
            Cover(cell, false);
            return false;
        }

        private void Cover(int cell, bool on)
        {
            covered[cell] = on;
            if (on)
                Stroke.Add(cell);
            else
                Stroke.RemoveAt(Stroke.Count - 1);
        }

        private bool IsFree(int cell) => puzzle.IsInPlay(cell) && !covered[cell];

        private bool CanStillFinish(int head)
        {
            foreach (int cell in FreeCells())
            {
                int ways = puzzle.Neighbours(cell).Count(next => IsFree(next) || next == head);
                if (ways < (cell == puzzle.End ? 1 : 2))
                    return false;
            }
            return AllFreeReachable(head);
        }

        private IEnumerable<int> FreeCells() => Enumerable.Range(0, puzzle.CellCount).Where(IsFree);

        private bool AllFreeReachable(int head)
        {
            var seen = new HashSet<int>();
            var next = new Stack<int>([head]);
            while (next.TryPop(out int cell))
                foreach (int neighbour in puzzle.Neighbours(cell))
                    if (IsFree(neighbour) && seen.Add(neighbour))
                        next.Push(neighbour);
            return seen.Count == puzzle.InPlay - Stroke.Count;
        }
    }
}
