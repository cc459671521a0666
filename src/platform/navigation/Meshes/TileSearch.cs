/*
 * Searches from tile to tile over the neighbour links and turns the result into the corners of a
 * path. Explore leaves in visits how each tile was entered, FillGates follows that back from the
 * last tile, and Funnel pulls the line taut through the gates. The steps must run in this order,
 * as each reads what the one before left in the shared collections. Both spots must lie on this
 * search's floor.
 */
using Krin.Engine.Physics;

namespace Krin.Engine.Navigation;

/// <summary>Finds a corridor of tiles by A*, and the shortest line through it.</summary>
internal sealed class TileSearch(Floor floor)
{
    private readonly Dictionary<Tile, Visit> visits = [];
    private readonly HashSet<Tile> closed = [];
    private readonly PriorityQueue<Tile, float> open = new();
    private readonly List<(Vector2 Right, Vector2 Left)> gates = [];
    private readonly List<Vector2> flatCorners = [];

    public NavPath Find(Spot start, Spot end, int areaMask)
    {
        var path = new NavPathBuffer();
        Find(start, end, areaMask, path);
        return new NavPath(path.Status, [.. path.Corners]);
    }

    public void Find(Spot start, Spot end, int areaMask, NavPathBuffer path)
    {
        var goal = end.Position.XZ;
        var last = Explore(start, end.Tile, goal, areaMask);
        var reached = last.Nearest(goal);

        // On a border the goal belongs to either tile.
        var isComplete = last == end.Tile || Vector2.Distance(reached, goal) < Funnel.SamePoint;
        FillGates(last);
        Funnel.Pull(start.Position.XZ, gates, reached, flatCorners);
        var corners = path.Refill(isComplete ? PathStatus.Complete : PathStatus.Partial);
        foreach (var corner in flatCorners)
            corners.Add(floor.Lift(corner, start.Position.Y));
    }

    /// <summary>The point of a side through which the way from one point to another is shortest.</summary>
    private static Vector2 Crossing(Tile tile, int side, Vector2 from, Vector2 goal)
    {
        var (a, b) = tile.Side(side);
        // Both are distances from the side's line, scaled by its length. With the side from (0, 0)
        // to (4, 0) and the way from (1, 1) to (3, -3) they are 4 and 12, so a quarter of the way
        // leads to (1.5, 0). A goal at (3, 3), on the same side, gives (1.5, 1.5), which projects
        // to the same point: the shortest way there by touching the side.
        var (before, after) = (MathF.Abs(Planar.Cross(b - a, from - a)), MathF.Abs(Planar.Cross(b - a, goal - a)));
        return tile.NearestOnSide(
            side,
            before + after > 0 ? Vector2.Lerp(from, goal, before / (before + after)) : from
        );
    }

    /// <returns>The goal's tile, or else the reachable tile that comes nearest to the goal.</returns>
    private Tile Explore(Spot start, Tile goalTile, Vector2 goal, int areaMask)
    {
        visits.Clear();
        closed.Clear();
        open.Clear();
        visits[start.Tile] = new Visit(null, 0, start.Position.XZ, 0);
        open.Enqueue(start.Tile, 0);

        var (nearest, least) = (start.Tile, float.PositiveInfinity);
        while (open.TryDequeue(out var tile, out _))
        {
            if (tile == goalTile)
                return tile;
            // A tile is queued again when a better way to it turns up, and its older entries stay
            // in the queue; they are dropped here.
            if (!closed.Add(tile))
                continue;
            if (Vector2.Distance(tile.Nearest(goal), goal) is var distance && distance < least)
                (nearest, least) = (tile, distance);
            Expand(tile, goal, areaMask);
        }
        return nearest;
    }

    private void Expand(Tile tile, Vector2 goal, int areaMask)
    {
        var visit = visits[tile];
        for (var side = 0; side < Tile.Sides; side++)
        {
            // The visit of a closed tile is never replaced, so the chain of From tiles always
            // leads back to the start without a loop.
            if (tile.Neighbours[side] is not { } next || !next.IsIn(areaMask) || closed.Contains(next))
                continue;
            var entry = Crossing(tile, side, visit.Entry, goal);
            var cost = visit.Cost + Vector2.Distance(visit.Entry, entry);
            var estimate = cost + Vector2.Distance(entry, goal);
            // Two ways may enter the tile at different points, so their costs alone do not
            // compare; the straight rest to the goal is added to both.
            if (visits.TryGetValue(next, out var known) && known.Cost + Vector2.Distance(known.Entry, goal) <= estimate)
                continue;
            visits[next] = new Visit(tile, side, entry, cost);
            open.Enqueue(next, estimate);
        }
    }

    private void FillGates(Tile last)
    {
        gates.Clear();
        // Corners run counter-clockwise, so on leaving a tile the side's first corner is on the
        // right and its second on the left, as a gate needs.
        for (var visit = visits[last]; visit.From is not null; visit = visits[visit.From])
            gates.Add(visit.From.Side(visit.Side));
        gates.Reverse();
    }

    /// <summary>
    /// Side is numbered in the From tile, not in the tile entered. Only the start has no From.
    /// </summary>
    private readonly record struct Visit(Tile? From, int Side, Vector2 Entry, float Cost);
}
