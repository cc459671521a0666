/*
 * Asks the 2D world for colliders in two stages: the extent picks candidates cheaply, then the
 * filter and the exact shapes decide. Filter and extent are worked out once, when the probe is
 * built, and serve both the overlap test and the sweep.
 */
namespace Krin.Engine.Physics;

/// <summary>A piece in world coordinates, held against the whole 2D world or swept through it.</summary>
internal readonly struct Probe2D(Convex2D piece, int mask, bool? triggers)
{
    private readonly QueryFilter filter = Simulation2D.Current.Filter(mask, triggers);
    private readonly Extent extent = piece.ExtentAt(Matrix3x2.Identity);

    private PlacedConvex Placed => new(piece.Points, piece.Radius);

    public List<Collider2D> Overlaps()
    {
        var found = new List<Collider2D>();
        foreach (Collider2D collider in Simulation2D.Current.Colliders.Meeting(extent))
        {
            // A gap of exactly 0 passes, so colliders that merely touch count as overlapping.
            if (filter.Admits(collider) && collider.GapTo(Placed).Width <= 0)
                found.Add(collider);
        }
        return found;
    }

    public RayHit2D[] Sweep(Vector2 direction, float reach)
    {
        direction = direction.Normalized;
        if (!Sane.Is(direction) || !Sane.Is(extent.Center))
            return [];

        var world = Simulation2D.Current;
        var hits = new List<RayHit2D>();
        foreach (
            Collider2D collider in world.Colliders.Along(extent.Center, direction.WithZ(0), reach, extent.Size / 2)
        )
        {
            // The width is the distance travelled before the hit; one of 0 means contact at the
            // start, which counts only when the settings let casts start inside.
            if (
                filter.Admits(collider)
                && collider.Sweep(Placed, direction, reach) is { } hit
                && (hit.Width > 0 || world.Settings.CastsStartInside)
            )
                hits.Add(new RayHit2D(collider, hit.Point, hit.Normal, hit.Width));
        }
        // Sorted so that the nearest hit comes first.
        return [.. hits.OrderBy(hit => hit.Distance)];
    }
}
