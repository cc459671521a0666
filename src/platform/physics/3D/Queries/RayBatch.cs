namespace Krin.Engine.Physics;

/// <summary>One ray of a batch.</summary>
public readonly record struct RayRequest(
    Ray Ray,
    float Distance = float.PositiveInfinity,
    int Mask = World3D.DefaultMask,
    bool? Triggers = null
);

/// <summary>Many rays, cast on worker threads at the world as it stood when the batch began.</summary>
public sealed class RayBatch : IWait
{
    private readonly Target[] targets;
    private readonly ExtentTable extents;
    private readonly bool hitsTriggers;
    private readonly Task<RayHit[]> work;

    public RayBatch(ReadOnlySpan<RayRequest> requests)
    {
        var world = Simulation3D.Current;
        world.Colliders.Refresh();
        targets =
        [
            .. world
                .Colliders.All.Cast<Collider>()
                .Select(each => new Target(each, each.Solid, each.Pose, each.Owner.Layer, each.IsTrigger)),
        ];
        extents = world.Colliders.Extents.Copy();
        hitsTriggers = world.Settings.QueriesHitTriggers;

        RayRequest[] copied = [.. requests];
        work = Task.Run(() => CastAll(copied));
    }

    /// <summary>In a repeatable run a batch is always done, and it is <see cref="Complete"/> that waits.</summary>
    public bool IsDone => work.IsCompleted || Application.IsRepeatable;

    /// <summary>Waits for the nearest hit of each ray, in the order of the requests.</summary>
    public RayHit[] Complete() => work.GetAwaiter().GetResult();

    private RayHit[] CastAll(RayRequest[] requests)
    {
        var hits = new RayHit[requests.Length];
        Parallel.For(
            0,
            requests.Length,
            () => (Search: new PartSearch(), Slots: new List<int>()),
            (index, _, scratch) =>
            {
                hits[index] = Nearest(requests[index], scratch.Search, scratch.Slots);
                return scratch;
            },
            _ => { }
        );
        return hits;
    }

    private RayHit Nearest(RayRequest request, PartSearch search, List<int> slots)
    {
        var (ray, reach) = (request.Ray, request.Distance);
        RayHit nearest = default;
        if (!Cast.IsUsable(ray))
            return nearest;

        var filter = new QueryFilter(request.Mask, request.Triggers ?? hitsTriggers);
        extents.FindAlong(ray.Origin, ray.Direction, reach, Vector3.Zero, slots);
        foreach (var slot in slots)
        {
            var (collider, solid, pose, layer, isTrigger) = targets[slot];
            if (filter.Admits(layer, isTrigger) && search.Raycast(solid, pose, ray, reach, out var hit))
                (nearest, reach) = (new RayHit(collider, solid, pose, hit), hit.Distance);
        }
        return nearest;
    }

    private readonly record struct Target(Collider Collider, Solid Solid, Pose Pose, int Layer, bool IsTrigger);
}
