using Krin.Engine.Rendering;

namespace Krin.World;

/// <summary>Keeps one persistent instanced batch per sprite chunk and gives it the chunk's matrices every frame.</summary>
public sealed class RenderMeshSystem : SystemBase
{
    private const float BatchSize = 16738;

    private EntityManager? m_EntityManager;
    private InstanceBatch?[] m_BatchData = [];

    /// <summary>The batch of each sprite chunk, by the chunk's index; null while the chunk is empty.</summary>
    public IReadOnlyList<InstanceBatch?> Batches => m_BatchData;

    public override void OnEnable() => m_EntityManager = GetEntityManager();

    public override void OnDisable()
    {
        ResizeBatchData(0);
        m_EntityManager = null;
    }

    public override JobHandle ScheduleUpdate(JobHandle dependOn)
    {
        var chunks = m_EntityManager?.spriteMeshChunkList;
        if (chunks is not { Count: > 0 })
            return dependOn;
        if (chunks.Count != m_BatchData.Length)
            ResizeBatchData(chunks.Count);
        // The matrices come from this frame's sprite jobs, so those must be done before they are copied.
        dependOn.Complete();
        for (int i = 0; i < chunks.Count; i++)
        {
            var chunk = chunks[i];
            if (chunk.count > 0)
            {
                if (m_BatchData[i] is null)
                    CreateNewBatch(i, chunk);
                else
                    UpdateBatch(i, chunk);
            }
            else if (m_BatchData[i] is { } empty)
            {
                empty.Dispose();
                m_BatchData[i] = null;
            }
        }
        return dependOn;
    }

    private void CreateNewBatch(int chunkIndex, SpriteMeshChunk chunk)
    {
        var batch = new InstanceBatch(SpriteMeshChunk.Quad, chunk.material, chunk.count)
        {
            InvertCulling = true,
            Bounds = new Bounds(Vector3.Zero, new Vector3(BatchSize)),
        };
        chunk.localToWorldArr.AsSpan(0, chunk.count).CopyTo(batch.Matrices);
        m_BatchData[chunkIndex] = batch;
    }

    private void UpdateBatch(int chunkIndex, SpriteMeshChunk chunk)
    {
        var batch = m_BatchData[chunkIndex]!;
        if (batch.Matrices.Length == chunk.count)
        {
            chunk.localToWorldArr.AsSpan(0, chunk.count).CopyTo(batch.Matrices);
            return;
        }
        batch.Dispose();
        CreateNewBatch(chunkIndex, chunk);
    }

    private void ResizeBatchData(int newSize)
    {
        for (int i = newSize; i < m_BatchData.Length; i++)
            m_BatchData[i]?.Dispose();
        Array.Resize(ref m_BatchData, newSize);
    }
}
