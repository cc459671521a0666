namespace Krin.World;

/// <summary>Once a frame, refreshes the world matrices of every skin-mesh chunk from its transforms, in jobs.</summary>
[RunAfter(typeof(LuaEntityTransformUpdate))]
[RunBefore(typeof(RenderMeshSystem))]
public sealed class SkinMeshSytem : SystemBase
{
    private JobHandle[] handles = [];

    public override JobHandle ScheduleUpdate(JobHandle dependon)
    {
        var chunks = GetEntityManager().skinMeshChunkList;
        if (chunks.Count == 0)
            return dependon;
        if (handles.Length < chunks.Count)
            handles = new JobHandle[chunks.Count * 2];
        int scheduled = 0;
        foreach (var chunk in chunks)
        {
            if (chunk.count > 0 && !chunk.noTransform)
                handles[scheduled++] = Jobs.ScheduleTransforms(
                    new TransformAccessJob(chunk.localToWorldArr!),
                    chunk.transformAccessArray!,
                    dependon
                );
        }
        return scheduled == 0 ? dependon : Jobs.Combine(handles.AsSpan(0, scheduled));
    }
}
