namespace Krin.World;

/// <summary>Once a frame, refreshes the world matrices of every skin-mesh chunk from its transforms, in jobs.</summary>
[RunAfter(typeof(LuaEntityTransformUpdate))]
[RunBefore(typeof(RenderMeshSystem))]
public sealed class SkinMeshSytem : SystemBase
{
    private readonly ChunkJobs jobs = new();

    public override JobHandle ScheduleUpdate(JobHandle dependon) =>
        jobs.Schedule(
            GetEntityManager().skinMeshChunkList,
            dependon,
            static (chunk, after) =>
                Jobs.ScheduleTransforms(
                    new TransformAccessJob(chunk.localToWorldArr!),
                    chunk.transformAccessArray!,
                    after
                )
        );
}
