/*
 * Takes a snapshot of the colliders' shapes, poses, layers and trigger flags, then answers
 * nearest-hit queries from it without reading the live world. A query finds candidate slots in the
 * copied extents, filters them and casts at each one's solid. Threads share the snapshot, which is
 * only read, while each keeps its own scratch.
 */
namespace Krin.Engine.Physics;

/// <summary>A copy of the 3D world's colliders that rays can be cast at from any thread.</summary>
internal sealed class RayWorld
{
    /// <summary>
    /// One for each thread, so parallel casts never share a search or slot list; it starts null on
    /// each and is made in Nearest.
    /// </summary>
    [ThreadStatic]
    private static Scratch? scratch;

    private readonly Target[] targets;
    private readonly ExtentTable extents;
    private readonly bool hitsTriggers;

    public RayWorld()
    {
        var world = Simulation3D.Current;
        world.Colliders.Refresh();
        // The order matters: a slot found in the extents is used as an index into this array.
        targets =
        [
            .. world
                .Colliders.All.Cast<Collider>()
                .Select(each => new Target(each, each.Solid, each.Pose, each.Owner.Layer, each.IsTrigger)),
        ];
        extents = world.Colliders.Extents.Copy();
        hitsTriggers = world.Settings.QueriesHitTriggers;
    }

    public RayHit[] CastAll(RayRequest[] requests)
    {
        var hits = new RayHit[requests.Length];
        // Each index writes only its own element, so hits need no lock and keep the requests'
        // order.
        Parallel.For(0, requests.Length, index => hits[index] = Nearest(requests[index]));
        return hits;
    }

    public RayHit Nearest(RayRequest request)
    {
        var (ray, reach) = (request.Ray, request.Distance);
        RayHit nearest = default;
        if (!Cast.IsUsable(ray))
            return nearest;

        var (search, slots) = scratch ??= new Scratch(new PartSearch(), []);
        var filter = new QueryFilter(request.Mask, request.Triggers ?? hitsTriggers);
        extents.FindAlong(ray.Origin, ray.Direction, reach, Vector3.Zero, slots);
        foreach (var slot in slots)
        {
            var (collider, solid, pose, layer, isTrigger) = targets[slot];
            // Reach shrinks to each hit's distance: after a hit at 8, the next collider is
            // searched only up to 8.
            if (filter.Admits(layer, isTrigger) && search.Raycast(solid, pose, ray, reach, out var hit))
                (nearest, reach) = (new RayHit(collider, solid, pose, hit), hit.Distance);
        }
        return nearest;
    }

    private sealed record Scratch(PartSearch Search, List<int> Slots);

    private readonly record struct Target(Collider Collider, Solid Solid, Pose Pose, int Layer, bool IsTrigger);
}
