/*
 * Plans a balloon path by breadth-first search over a fixed grid of points, then shortens it. Find
 * runs Search once for each margin, widest first, and hands the first way found to Simplify with
 * the same margin. Both steps judge positions through IsFree, so a shortcut keeps the clearance of
 * the search that produced it. The obstacle lists are only read, and null means that no margin
 * left a way.
 */
namespace Krin.MiniGames.PathDraw.Tests.Flight;

/// <summary>
/// Finds a way for the balloon through a grid of the sky, keeping the rider that hangs below it clear of every box
/// that something harmful swept, and the balloon itself off the no-draw zones.
/// </summary>
public sealed class FlightRoute(IReadOnlyList<Bounds> harms, IReadOnlyList<Bounds> zones)
{
    private const float Cell = 0.2f;
    private const float Left = -3.7f;
    private const float Right = 3.7f;
    private const float Bottom = -4.8f;
    private const float Top = 6.6f;
    private const float RiderHalfWidth = 0.4f;
    private const float RiderBelow = 2.55f;
    private const float RiderAbove = 0.2f;

    /// <summary>The widest clearance that still leaves a way, tried in turn.</summary>
    private static readonly float[] Margins = [0.7f, 0.55f, 0.4f, 0.3f, 0.2f];

    /// <summary>
    /// The result starts at the exact from and ends at the exact to, not at their nearest grid
    /// points.
    /// </summary>
    public List<Vector2>? Find(Vector2 from, Vector2 to)
    {
        foreach (float margin in Margins)
        {
            if (Search(from, to, margin) is { } cells)
                return Simplify(cells, margin);
        }
        return null;
    }

    /// <summary>
    /// The margin widens only the rider's box, which reaches from 2.55 below the point to 0.2 above
    /// it before widening. With a margin of 0.7 it spans 3.25 below to 0.9 above and is 2.2 wide.
    /// The pen's box stays 0.3 square at every margin.
    /// </summary>
    private bool IsFree(Vector2 point, float margin)
    {
        var rider = new Bounds(
            new Vector3(point.X, point.Y + (RiderAbove - RiderBelow) / 2, 0),
            new Vector3(2 * (RiderHalfWidth + margin), RiderAbove + RiderBelow + 2 * margin, 10)
        );
        var pen = new Bounds(point.WithZ(0), new Vector3(0.3f, 0.3f, 10));
        return !harms.Any(harm => harm.Intersects(rider)) && !zones.Any(zone => zone.Intersects(pen));
    }

    private List<Vector2>? Search(Vector2 from, Vector2 to, float margin)
    {
        int columns = (int)((Right - Left) / Cell) + 1;
        int rows = (int)((Top - Bottom) / Cell) + 1;
        Vector2 At(int c, int r) => new(Left + c * Cell, Bottom + r * Cell);
        (int, int) Nearest(Vector2 p) =>
            (
                Math.Clamp((int)MathF.Round((p.X - Left) / Cell), 0, columns - 1),
                Math.Clamp((int)MathF.Round((p.Y - Bottom) / Cell), 0, rows - 1)
            );
        var start = Nearest(from);
        var goal = Nearest(to);
        // The start is its own predecessor, which marks it as visited.
        var cameFrom = new Dictionary<(int, int), (int, int)> { [start] = start };
        var queue = new Queue<(int C, int R)>([start]);
        while (queue.TryDequeue(out var cell))
        {
            if (cell == goal)
                return Trace(cameFrom, goal, start)
                    .Select(each => At(each.Item1, each.Item2))
                    .Prepend(from)
                    .Append(to)
                    .ToList();
            foreach (var (dc, dr) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                var next = (cell.C + dc, cell.R + dr);
                if (
                    next.Item1 < 0
                    || next.Item1 >= columns
                    || next.Item2 < 0
                    || next.Item2 >= rows
                    || cameFrom.ContainsKey(next)
                )
                    continue;
                // The goal cell is let through even when it is not free, since the flight has to
                // end there; the start cell is never tested either.
                if (!IsFree(At(next.Item1, next.Item2), margin) && next != goal)
                    continue;
                cameFrom[next] = cell;
                queue.Enqueue(next);
            }
        }
        return null;
    }

    private static IEnumerable<(int, int)> Trace(
        Dictionary<(int, int), (int, int)> cameFrom,
        (int, int) goal,
        (int, int) start
    )
    {
        var way = new List<(int, int)>();
        // The start cell is left out, so when start and goal share a cell the way is empty and
        // Search returns just from and to.
        for (var cell = goal; cell != start; cell = cameFrom[cell])
            way.Add(cell);
        way.Reverse();
        return way;
    }

    /// <summary>Keeps only the turns that a straight line cannot cut.</summary>
    private List<Vector2> Simplify(List<Vector2> cells, float margin)
    {
        var kept = new List<Vector2> { cells[0] };
        int at = 0;
        while (at < cells.Count - 1)
        {
            int next = cells.Count - 1;
            // The farthest point in clear line wins. The next neighbour is taken unchecked, so the
            // loop always advances, even beside an end that is not free.
            while (next > at + 1 && !IsClear(cells[at], cells[next], margin))
                next--;
            kept.Add(cells[next]);
            at = next;
        }
        return kept;
    }

    private bool IsClear(Vector2 from, Vector2 to, float margin)
    {
        // Samples lie less than half a cell apart, and the added one keeps the division valid when
        // both points coincide.
        int steps = (int)(Vector2.Distance(from, to) / (Cell / 2)) + 1;
        return Enumerable.Range(0, steps + 1).All(i => IsFree(Vector2.Lerp(from, to, (float)i / steps), margin));
    }
}
