using Krin.Engine.Rendering;

namespace Krin.World;

/// <summary>
/// Draws the skin-mesh chunks: one instanced batch per chunk and material, whose matrices are the instances' world
/// matrices carrying the state of the animator each one follows. A batch is made again when its chunk's count
/// changes and let go when the chunk empties.
/// </summary>
[RunAfter(typeof(SkinMeshSytem))]
public sealed class SkinMeshRenderSystem : SystemBase
{
    private const float BatchSize = 16738;
    private static readonly Vector4 RestingState = new(1, 0, 0, 0);

    private EntityManager? entityManager;
    private ChunkBatches[] batches = [];

    /// <summary>The batches of each skin-mesh chunk, one per material, by the chunk's index.</summary>
    public IReadOnlyList<IReadOnlyList<InstanceBatch>> Batches => batches.Select(chunk => chunk.Batches).ToArray();

    public override void OnEnable() => entityManager = GetEntityManager();

    public override void OnDisable()
    {
        foreach (var chunk in batches)
            chunk.Clear();
        batches = [];
        entityManager = null;
    }

    public override JobHandle ScheduleUpdate(JobHandle dependOn)
    {
        var chunks = entityManager?.skinMeshChunkList;
        if (chunks is not { Count: > 0 })
            return dependOn;
        if (batches.Length < chunks.Count)
        {
            int old = batches.Length;
            Array.Resize(ref batches, chunks.Count);
            for (int i = old; i < batches.Length; i++)
                batches[i] = new ChunkBatches();
        }
        // The matrices come from this frame's transform jobs and the states from this frame's animator job.
        dependOn.Complete();
        GpuAnimatorSystem.Instacne?.CompleteUpdate();
        for (int i = 0; i < chunks.Count; i++)
            Draw(chunks[i], batches[i]);
        return dependOn;
    }

    private void Draw(SkinMeshChunk chunk, ChunkBatches into)
    {
        if (chunk.count == 0 || chunk.rendererSharedComponent is not { mesh: { } mesh, material.Length: > 0 } shared)
        {
            into.Clear();
            return;
        }
        if (into.Count != chunk.count)
            into.Make(mesh, shared, chunk.count);
        var matrices = into.Batches[0].Matrices;
        for (int slot = 0; slot < chunk.count; slot++)
            matrices[slot] = GpuAnimatedShader.WithState(
                chunk.localToWorldArr![slot],
                StateOf(chunk.animatorEntityArr![slot])
            );
        for (int b = 1; b < into.Batches.Count; b++)
            matrices.CopyTo(into.Batches[b].Matrices, 0);
    }

    private Vector4 StateOf(Entity animator)
    {
        var indexer = entityManager!.entityIndexer;
        return indexer.IsValid(animator) && indexer.GetItem(animator) is { archetype: EntityKind.GpuAnimator } item
            ? entityManager.animationChunk.shaderParamArr![item.arrayIndex]
            : RestingState;
    }

    /// <summary>A chunk's batches, one per material, with the instanced copies of its materials made once.</summary>
    private sealed class ChunkBatches
    {
        private readonly List<InstanceBatch> batches = [];
        private Material[]? copies;

        public IReadOnlyList<InstanceBatch> Batches => batches;

        public int Count => batches.Count == 0 ? 0 : batches[0].Matrices.Length;

        public void Make(Mesh mesh, RendererSharedComponent shared, int count)
        {
            Clear();
            copies ??= [.. shared.material.Select(GpuAnimatedShader.PerInstance)];
            for (int m = 0; m < copies.Length; m++)
                batches.Add(
                    new InstanceBatch(mesh, copies[m], count)
                    {
                        SubMesh = Math.Min(m, Math.Max(mesh.SubMeshCount - 1, 0)),
                        Layer = shared.layer,
                        Bounds = new Bounds(Vector3.Zero, new Vector3(BatchSize)),
                    }
                );
        }

        public void Clear()
        {
            foreach (var batch in batches)
                batch.Dispose();
            batches.Clear();
        }
    }
}
