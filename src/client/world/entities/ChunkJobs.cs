namespace Krin.World;

/// <summary>One job for each mesh chunk that has entities and transforms, all after the same handle.</summary>
internal sealed class ChunkJobs
{
    private JobHandle[] handles = [];

    /// <returns>The handles combined, or <paramref name="dependOn"/> when no chunk needed a job.</returns>
    public JobHandle Schedule<TChunk>(
        List<TChunk> chunks,
        JobHandle dependOn,
        Func<TChunk, JobHandle, JobHandle> schedule
    )
        where TChunk : MeshChunk
    {
        if (handles.Length < chunks.Count)
            handles = new JobHandle[chunks.Count * 2];
        int scheduled = 0;
        foreach (var chunk in chunks)
            if (chunk.count > 0 && !chunk.noTransform)
                handles[scheduled++] = schedule(chunk, dependOn);
        return scheduled == 0 ? dependOn : Jobs.Combine(handles.AsSpan(0, scheduled));
    }
}
