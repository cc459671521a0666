/*
 * Links the tiles of a finished mesh along their shared sides and finds where on them a position
 * lies. The constructor sets the neighbours and fills a table of extents, whose indices are those
 * of the tile list. Nearest looks tiles up in that table, while Slide goes from tile to tile over
 * the links; both return a spot with its height taken from the ground. They reuse the floor's own
 * lists, so one floor answers one question at a time.
 */
using Krin.Engine.Physics;

namespace Krin.Engine.Navigation;

/// <summary>One finished state of a navigation mesh: connected tiles, and the ground that gives them their height.</summary>
internal sealed class Floor
{
    private const float FirstSearchRadius = 1;
    private const float SearchGrowth = 4;
    /// <summary>
    /// Widens the circle of a slide a little, so that rounding does not leave out a side on which
    /// the goal lies.
    /// </summary>
    private const float Reach = 1e-3f;

    private readonly List<Tile> tiles;
    private readonly Ground ground;
    private readonly ExtentTable table = new();
    private readonly List<int> found = [];
    private readonly List<Tile> reached = [];

    public Floor(List<Tile> tiles, Ground ground)
    {
        (this.tiles, this.ground) = (tiles, ground);
        Search = new TileSearch(this);
        var open = new Dictionary<(Vector2, Vector2), (Tile Tile, int Side)>();
        foreach (var tile in tiles)
        {
            table.Add(tile.Extent);
            for (var side = 0; side < Tile.Sides; side++)
            {
                var (from, to) = tile.Side(side);
                // Tiles run counter-clockwise, so two neighbours hold their shared side in
                // opposite directions. The corners must match exactly; a side without a partner
                // keeps a null neighbour and is a border.
                if (open.Remove((to, from), out var other))
                    (tile.Neighbours[side], other.Tile.Neighbours[other.Side]) = (other.Tile, tile);
                else
                    open[(from, to)] = (tile, side);
            }
        }
    }

    public TileSearch Search { get; }

    /// <summary>Set once the mesh has moved on to another floor or is no longer registered.</summary>
    public bool IsOutdated { get; set; }

    /// <param name="fallback">The height to take where the outline strays off the ground.</param>
    public Vector3 Lift(Vector2 point, float fallback) =>
        Ground.Lift(point, ground.HeightAt(point, FloorPlan.Crack) ?? fallback);

    public Spot? Nearest(Vector3 position, float maxDistance, int areaMask)
    {
        if (!Sane.Is(position))
            return null;
        // For a maxDistance of 10 this tries 1, 4 and 10. A hit ends it, because whatever the
        // smaller radius left out lies further away.
        for (var radius = FirstSearchRadius; ; radius *= SearchGrowth)
        {
            var spot = NearestWithin(position, MathF.Min(radius, maxDistance), areaMask);
            if (spot is not null || !(radius < maxDistance) || !Sane.Is(radius))
                return spot;
        }
    }

    /// <summary>Goes as near to a point as the tiles within that distance allow, which slides along walls.</summary>
    public Spot Slide(Spot start, Vector2 goal, int areaMask)
    {
        var origin = start.Position.XZ;
        var radius = Vector2.Distance(origin, goal) + Reach;
        var (best, bestTile) = (origin, start.Tile);
        reached.Clear();
        reached.Add(start.Tile);
        // The list is both the queue and the record of visited tiles. It grows only over linked
        // sides within the radius, so ground behind a gap counts only if tiles lead round to it
        // inside the circle.
        for (var i = 0; i < reached.Count && best != goal; i++)
        {
            var tile = reached[i];
            var point = tile.Nearest(goal);
            if (Vector2.DistanceSquared(point, goal) < Vector2.DistanceSquared(best, goal))
                (best, bestTile) = (point, tile);
            for (var side = 0; side < Tile.Sides; side++)
            {
                if (
                    tile.Neighbours[side] is { } next
                    && next.IsIn(areaMask)
                    && !reached.Contains(next)
                    && Vector2.Distance(tile.NearestOnSide(side, origin), origin) <= radius
                )
                    reached.Add(next);
            }
        }
        return new Spot(this, bestTile, Lift(best, start.Position.Y));
    }

    private Spot? NearestWithin(Vector3 position, float radius, int areaMask)
    {
        Spot? nearest = null;
        table.FindMeeting(Extent.Around(position.WithY(0), new Vector3(radius)), found);
        foreach (var index in found)
        {
            var tile = tiles[index];
            var flat = tile.Nearest(position.XZ);
            if (!tile.IsIn(areaMask) || Vector2.Distance(flat, position.XZ) > radius)
                continue;
            var point = Lift(flat, position.Y);
            // The radius shrinks to each hit, so only a tile at least as near can replace it.
            if (Vector3.Distance(point, position) is var distance && distance <= radius)
                (nearest, radius) = (new Spot(this, tile, point), distance);
        }
        return nearest;
    }
}
