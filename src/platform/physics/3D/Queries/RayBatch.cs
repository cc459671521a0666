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
    private readonly Task<RayHit[]> work;

    public RayBatch(ReadOnlySpan<RayRequest> requests)
    {
        var world = new RayWorld();
        RayRequest[] copied = [.. requests];
        work = Task.Run(() => world.CastAll(copied));
    }

    /// <summary>In a repeatable run a batch is always done, and it is <see cref="Complete"/> that waits.</summary>
    public bool IsDone => work.IsCompleted || Application.IsRepeatable;

    /// <summary>Waits for the nearest hit of each ray, in the order of the requests.</summary>
    public RayHit[] Complete() => work.GetAwaiter().GetResult();

    /// <summary>
    /// Casts the first <paramref name="count"/> requests as a job of the engine's workers, at the world as it
    /// stands now, and writes the nearest hit of each into <paramref name="hits"/> at the same place. Neither
    /// array may be touched until the handle is complete.
    /// </summary>
    /// <param name="raysPerJob">The fewest rays that are worth a thread's while.</param>
    public static JobHandle Schedule(
        RayRequest[] requests,
        RayHit[] hits,
        int count,
        int raysPerJob,
        JobHandle after = default
    )
    {
        count = Math.Clamp(count, 0, Math.Min(requests.Length, hits.Length));
        return Jobs.ScheduleParallel(new CastJob(new RayWorld(), requests, hits), count, raysPerJob, after);
    }

    private readonly struct CastJob(RayWorld world, RayRequest[] requests, RayHit[] hits) : IParallelJob
    {
        public void Execute(int index) => hits[index] = world.Nearest(requests[index]);
    }
}
