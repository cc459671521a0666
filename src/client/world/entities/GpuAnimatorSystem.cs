namespace Krin.World;

/// <summary>Once a frame, advances every GPU-animated model of the entity manager in a job.</summary>
[RunBefore(typeof(SkinMeshRenderSystem))]
public sealed class GpuAnimatorSystem : SystemBase
{
    private const int ModelsPerBatch = 128;

    public GpuAnimatorSystem() => Instacne = this;

    private JobHandle scheduled;

    public static GpuAnimatorSystem? Instacne { get; private set; }

    /// <summary>Waits for this frame's job, for a reader of the vectors that cannot wait for the barrier.</summary>
    public void CompleteUpdate() => scheduled.Complete();

    public override JobHandle ScheduleUpdate(JobHandle dependon)
    {
        var chunk = GetEntityManager().animationChunk;
        if (chunk.count == 0)
            return dependon;
        var job = new GpuAnimatorSystemJob(chunk, Time.Delta);
        var handle = scheduled = Jobs.ScheduleParallel(job, chunk.count, ModelsPerBatch);
        if (LuaBarrierSystem.Instance is { } barrier)
            barrier.AddJobHandle(handle);
        else
            handle.Complete();
        return dependon;
    }

    public override void OnDestroy()
    {
        if (Instacne == this)
            Instacne = null;
    }
}
