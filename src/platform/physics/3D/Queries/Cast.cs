namespace Krin.Engine.Physics;

/// <summary>A ray, or a piece swept along one, through the whole 3D world.</summary>
internal readonly struct Cast(
    Ray ray,
    float reach,
    QueryFilter filter,
    Convex? piece = null,
    Quaternion rotation = default
)
{
    public static bool IsUsable(Ray ray) =>
        Sane.Is(ray.Origin) && Sane.Is(ray.Direction) && ray.Direction != Vector3.Zero;

    public bool Nearest(out RayHit nearest)
    {
        nearest = default;
        if (!IsUsable(ray))
            return false;
        foreach (var collider in Candidates())
        {
            if (Hits((Collider)collider, nearest.IsHit ? nearest.Distance : reach, out var hit))
                nearest = hit;
        }
        return nearest.IsHit;
    }

    public RayHit[] All()
    {
        if (!IsUsable(ray))
            return [];
        var hits = new List<RayHit>();
        foreach (var collider in Candidates())
        {
            if (Hits((Collider)collider, reach, out var hit))
                InsertByDistance(hits, hit);
        }
        return [.. hits];
    }

    /// <summary>
    /// Keeps the hits nearest first, and those as near in the order found, as a stable sort by distance would. A query's
    /// sort is compiled by the runtime at its first use, often in the middle of a game.
    /// </summary>
    private static void InsertByDistance(List<RayHit> hits, RayHit hit)
    {
        var at = hits.Count;
        while (at > 0 && hits[at - 1].Distance.CompareTo(hit.Distance) > 0)
            at--;
        hits.Insert(at, hit);
    }

    /// <summary>The hits, nearest first, as many as the array holds.</summary>
    public int Fill(RayHit[] results)
    {
        if (!IsUsable(ray))
            return 0;
        int count = 0;
        foreach (var collider in Candidates())
        {
            if (!Hits((Collider)collider, reach, out var hit))
                continue;
            int at = count < results.Length ? count++ : results.Length;
            // Keep the nearest: a farther hit than all that are kept in a full array is dropped.
            while (at > 0 && results[at - 1].Distance > hit.Distance)
            {
                if (at < results.Length)
                    results[at] = results[at - 1];
                at--;
            }
            if (at < results.Length)
                results[at] = hit;
        }
        return count;
    }

    private ColliderSet.Found Candidates()
    {
        var half = piece?.Extent.At(new Pose(Vector3.Zero, rotation)).Size / 2 ?? Vector3.Zero;
        return Simulation3D.Current.Colliders.Along(ray.Origin, ray.Direction, reach, half);
    }

    private bool Hits(Collider collider, float within, out RayHit hit)
    {
        hit = default;
        if (!filter.Admits(collider))
            return false;
        var search = Simulation3D.Current.Search;
        var hits = piece is { } swept
            ? search.Sweep(
                collider.Solid,
                collider.Pose,
                swept,
                new Pose(ray.Origin, rotation),
                ray.Direction,
                within,
                out var found
            )
            : search.Raycast(collider.Solid, collider.Pose, ray, within, out found);
        if (hits)
            hit = new RayHit(collider, collider.Solid, collider.Pose, found);
        return hits;
    }
}
