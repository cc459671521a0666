/*
 * Finds grid paths by spreading from the start's cell, cheapest entry first. Run snaps the start
 * and targets to walkable cells, Explore fills costs and cameFrom, and PathTo then reads both to
 * walk back from each goal. Entries can stay queued once the last goal is found, so an instance
 * serves one Run.
 */
namespace Krin.Engine.Navigation;

/// <summary>One search of a grid: outward from the start, until every target is found or no cell is left.</summary>
internal sealed class GridSearch(NavGrid grid)
{
    private const int Straight = 4;

    /// <summary>
    /// Straight steps come first, so that a grid without diagonals can use just that prefix.
    /// </summary>
    private static readonly (int X, int Y)[] Steps =
    [
        (1, 0),
        (0, 1),
        (-1, 0),
        (0, -1),
        (1, 1),
        (-1, 1),
        (-1, -1),
        (1, -1),
    ];

    private readonly float[] costs = new float[grid.CellCount];
    private readonly int[] cameFrom = new int[grid.CellCount];
    private readonly PriorityQueue<int, float> open = new();

    public GridPaths Run(Vector3 from, Vector3[] targets)
    {
        if (grid.NearestWalkableCell(from) is not { } start)
            return new GridPaths([.. targets.Select(_ => NavPath.Invalid)]);

        var goals = Array.ConvertAll(targets, grid.NearestWalkableCell);
        // Targets without a cell drop out, and those sharing a cell become one goal.
        Explore(start, [.. goals.OfType<int>()]);
        return new GridPaths([.. goals.Select(goal => goal is { } cell ? PathTo(cell, start) : NavPath.Invalid)]);
    }

    private void Explore(int start, HashSet<int> goals)
    {
        // With one goal the search can head for it.
        int? only = goals.Count == 1 ? goals.Single() : null;
        Array.Fill(costs, float.PositiveInfinity);
        costs[start] = 0;
        open.Enqueue(start, 0);
        while (goals.Count > 0 && open.TryDequeue(out var cell, out _))
        {
            // A goal counts as found only when dequeued, because a cheaper way may turn up while
            // it is queued.
            goals.Remove(cell);
            var (column, row) = (cell % grid.Columns, cell / grid.Columns);
            foreach (var (x, y) in Steps.AsSpan(0, grid.Diagonals ? Steps.Length : Straight))
            {
                // A diagonal step also needs both cells beside it open, so paths do not cut
                // corners.
                if (!IsOpen(column + x, row + y) || !IsOpen(column + x, row) || !IsOpen(column, row + y))
                    continue;
                var next = cell + x + y * grid.Columns;
                var cost = costs[cell] + MathF.Sqrt(x * x + y * y);
                if (cost >= costs[next])
                    continue;
                (costs[next], cameFrom[next]) = (cost, cell);
                // The straight-line distance never exceeds the cost left, so heading for the goal
                // still gives a shortest path.
                open.Enqueue(next, cost + (only is { } goal ? Distance(next, goal) : 0));
            }
        }
    }

    /// <summary>
    /// The cast turns -1 into a huge number, so one comparison rejects both sides.
    /// </summary>
    private bool IsOpen(int column, int row) =>
        (uint)column < grid.Columns && (uint)row < grid.Rows && grid.IsWalkable(column + row * grid.Columns);

    private float Distance(int a, int b) =>
        new Vector2(a % grid.Columns - b % grid.Columns, a / grid.Columns - b / grid.Columns).Length();

    private NavPath PathTo(int goal, int start)
    {
        // An infinite cost means never reached; the path then ends at the reached cell nearest the
        // goal, at worst the start.
        var isReached = float.IsFinite(costs[goal]);
        var end = isReached
            ? goal
            : Enumerable
                .Range(0, costs.Length)
                .Where(cell => float.IsFinite(costs[cell]))
                .MinBy(cell => Distance(cell, goal));
        List<Vector3> corners = [];
        for (var cell = end; cell != start; cell = cameFrom[cell])
            corners.Add(grid.PositionOf(cell));
        corners.Add(grid.PositionOf(start));
        corners.Reverse();
        return new NavPath(isReached ? PathStatus.Complete : PathStatus.Partial, corners);
    }
}
