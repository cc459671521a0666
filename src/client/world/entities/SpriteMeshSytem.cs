namespace Krin.World;

/// <summary>Once a frame, builds the instance matrices of every sprite chunk in jobs, one per chunk.</summary>
[RunAfter(typeof(LuaEntityTransformUpdate))]
[RunBefore(typeof(RenderMeshSystem))]
public sealed class SpriteMeshSytem : SystemBase
{
    private readonly ChunkJobs jobs = new();

    public override JobHandle ScheduleUpdate(JobHandle dependon) =>
        jobs.Schedule(
            GetEntityManager().spriteMeshChunkList,
            dependon,
            static (chunk, after) =>
                Jobs.ScheduleTransforms(
                    new SpriteTransformJob(chunk.localToWorldArr!, chunk.spriteRenderDataArr!),
                    chunk.transformAccessArray!,
                    after
                )
        );
}
