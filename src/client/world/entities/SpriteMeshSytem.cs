namespace Krin.World;

/// <summary>Once a frame, builds the instance matrices of every sprite chunk in jobs, one per chunk.</summary>
[RunAfter(typeof(LuaEntityTransformUpdate))]
[RunBefore(typeof(RenderMeshSystem))]
public sealed class SpriteMeshSytem : SystemBase
{
    private JobHandle[] handles = [];

    public override JobHandle ScheduleUpdate(JobHandle dependon)
    {
        var chunks = GetEntityManager().spriteMeshChunkList;
        if (chunks.Count == 0)
            return dependon;
        if (handles.Length < chunks.Count)
            handles = new JobHandle[chunks.Count * 2];
        int scheduled = 0;
        foreach (var chunk in chunks)
        {
            if (chunk.count == 0 || chunk.noTransform)
                continue;
            var job = new SpriteTransformJob(chunk.localToWorldArr!, chunk.spriteRenderDataArr!);
            handles[scheduled++] = Jobs.ScheduleTransforms(job, chunk.transformAccessArray!, dependon);
        }
        return scheduled == 0 ? dependon : Jobs.Combine(handles.AsSpan(0, scheduled));
    }
}
