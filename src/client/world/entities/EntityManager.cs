/*
 * Keeps two records of each entity in step: the indexer's slot, which leads from a handle to a
 * chunk and an array index, and the chunk's entities array, which leads back. The Create methods
 * find or make a chunk, let Add reserve a place in it, and then call the matching Update method to
 * fill it. DestoryEntity closes the gap with the chunk's last entity and corrects that one's
 * index. Animators share one chunk; for the other kinds this class only appends chunks until
 * Dispose, so a stored chunk index stays right.
 */
using Krin.Engine.Rendering;

namespace Krin.World;

/// <summary>
/// The native store of the world map's render entities: GPU-animated models, skin-mesh instances that follow them,
/// and sprite quads, each kind in dense chunks, held by handles that survive moves inside a chunk.
/// </summary>
public sealed class EntityManager : IDisposable
{
    private const int FirstCapacity = 8;

    public readonly EntityIndexer entityIndexer = new();
    public readonly GpuAnimatorChunk animationChunk = new();
    public readonly List<SkinMeshChunk> skinMeshChunkList = [];
    public readonly List<SpriteMeshChunk> spriteMeshChunkList = [];
    private readonly Dictionary<int, int> skinMeshToChunkIndex = new(64);

    // Keyed by the objects themselves: a hash of their ids could let two sprites share a chunk, and so a picture.
    private readonly Dictionary<(Transform, Material?, Texture?), int> spriteMeshToChunkIndex = new(64);

    public Entity CreateGpuAnimatorEntity(
        int hash,
        GpuAnimationData[] shareGpuAnimationData,
        GpuAnimatorStateComponent gpuAnimatorStateComponent,
        GpuAnimatorControl animControl
    )
    {
        var entity = Add(animationChunk, 0, EntityKind.GpuAnimator);
        var range = animationChunk.gpuAnimationDataArray.GetOrCreateElement(hash, shareGpuAnimationData);
        UpdateGpuAnimatorEntityData(entity, gpuAnimatorStateComponent, range, animControl);
        return entity;
    }

    public void UpdateGpuAnimatorEntityData(
        Entity entity,
        GpuAnimatorStateComponent gpuAnimatorStateComponent,
        IndexAndCount indexAndCount,
        GpuAnimatorControl animControl
    )
    {
        // The place is looked up anew on each call, since a removal can move the entity; the
        // handle's version is not checked here, so it must be live.
        int slot = entityIndexer.GetItem(entity).arrayIndex;
        animationChunk.entities![slot] = entity;
        animationChunk.shaderParamArr![slot] = Vector4.Zero;
        animationChunk.animationDataIndexArr![slot] = indexAndCount;
        UpdateGpuAnimatorEntityData(entity, gpuAnimatorStateComponent, animControl);
    }

    /// <summary>
    /// Replaces the state and the control alone: the data range and shader parameters keep their
    /// values, while the longer overload sets the range and zeroes the parameters.
    /// </summary>
    public void UpdateGpuAnimatorEntityData(
        Entity entity,
        GpuAnimatorStateComponent gpuAnimatorStateComponent,
        GpuAnimatorControl animControl
    )
    {
        int slot = entityIndexer.GetItem(entity).arrayIndex;
        animationChunk.animationStateArr![slot] = gpuAnimatorStateComponent;
        animationChunk.animatorControlArr![slot] = animControl;
    }

    public Entity CreateSkinMeshEntity(
        int hash,
        Entity animator,
        Transform t,
        Mesh mesh,
        Material[] materials,
        int layer
    )
    {
        int chunkIndex = CreateSkinMeshChunkIndex(hash, mesh, materials, layer);
        var entity = Add(skinMeshChunkList[chunkIndex], chunkIndex, EntityKind.SkinMesh);
        UpdateSkinMeshEntityData(entity, animator, t, mesh.Bounds);
        return entity;
    }

    public void UpdateSkinMeshEntityData(Entity entity, Entity animator, Transform t, Bounds localBound)
    {
        var item = entityIndexer.GetItem(entity);
        var chunk = skinMeshChunkList[item.chunkIndex];
        chunk.entities![item.arrayIndex] = entity;
        chunk.PlaceTransform(item.arrayIndex, t);
        chunk.animatorEntityArr![item.arrayIndex] = animator;
        chunk.localBoundArr![item.arrayIndex] = localBound;
    }

    public Entity CreateSpriteEntity(Transform t, Material? material, Texture? tex, GpuSpriteRenderData spriteData)
    {
        int chunkIndex = CreateSpriteChunkIndex((t, material, tex), tex);
        var entity = Add(spriteMeshChunkList[chunkIndex], chunkIndex, EntityKind.Sprite);
        UpdateSpriteMeshEntityData(entity, t, spriteData);
        return entity;
    }

    /// <summary>
    /// Material and texture are part of the chunk's key, chosen at creation, so changing either
    /// takes a new entity.
    /// </summary>
    public void UpdateSpriteMeshEntityData(Entity entity, Transform t, GpuSpriteRenderData spriteData)
    {
        var item = entityIndexer.GetItem(entity);
        var chunk = spriteMeshChunkList[item.chunkIndex];
        chunk.spriteRenderDataArr![item.arrayIndex] = spriteData;
        chunk.entities![item.arrayIndex] = entity;
        chunk.PlaceTransform(item.arrayIndex, t);
    }

    public void DestoryEntity(Entity entity)
    {
        if (!entityIndexer.IsValid(entity))
            return;
        // A copy, taken first because DestroyEntity reuses the array index as the link to the next
        // free slot.
        var item = entityIndexer.GetItem(entity);
        Chunk? chunk = item.archetype switch
        {
            EntityKind.Sprite => spriteMeshChunkList[item.chunkIndex],
            EntityKind.SkinMesh => skinMeshChunkList[item.chunkIndex],
            EntityKind.GpuAnimator => animationChunk,
            _ => null,
        };
        entityIndexer.DestroyEntity(entity);
        if (chunk is null)
            return;
        // With 5 entities and index 1 removed, the one at index 4 is given index 1 before the
        // arrays move. A removed entity that is itself the last must be left out: UpdateIndex
        // would write its old version and index back, making the dead handle valid again and
        // breaking the free list.
        if (item.arrayIndex != chunk.count - 1)
            entityIndexer.UpdateIndex(chunk.entities![chunk.count - 1], item.arrayIndex);
        chunk.RemoveAtSwapBack(item.arrayIndex);
    }

    public void Dispose()
    {
        entityIndexer.Dispose();
        // The maps hold indexes into the lists, so each is emptied along with its list; otherwise
        // a known key would lead to a chunk that is gone.
        skinMeshToChunkIndex.Clear();
        animationChunk.Dispose();
        skinMeshChunkList.ForEach(chunk => chunk.Dispose());
        skinMeshChunkList.Clear();
        spriteMeshToChunkIndex.Clear();
        spriteMeshChunkList.ForEach(chunk => chunk.Dispose());
        spriteMeshChunkList.Clear();
    }

    private Entity Add(Chunk chunk, int chunkIndex, short kind)
    {
        int arrayIndex = chunk.count;
        var entity = entityIndexer.CreateEntity(arrayIndex, chunkIndex, kind);
        // The arrays must grow before the new place is written, as it lies just past their end:
        // capacity goes from 0 to 8, then 16, then 32.
        if (arrayIndex == chunk.capacity)
            chunk.SetCapacity(Math.Max(FirstCapacity, chunk.capacity * 2));
        chunk.Push();
        chunk.entities![arrayIndex] = entity;
        return entity;
    }

    /// <summary>
    /// The hash alone decides the chunk: mesh, materials and layer are used only when it is new, so
    /// equal hashes must mean equal values of all three.
    /// </summary>
    private int CreateSkinMeshChunkIndex(int hash, Mesh mesh, Material[] materials, int layer)
    {
        if (skinMeshToChunkIndex.TryGetValue(hash, out int index))
            return index;
        skinMeshChunkList.Add(new SkinMeshChunk { rendererSharedComponent = new(mesh, materials, layer) });
        return skinMeshToChunkIndex[hash] = skinMeshChunkList.Count - 1;
    }

    private int CreateSpriteChunkIndex((Transform, Material?, Texture?) key, Texture? tex)
    {
        if (spriteMeshToChunkIndex.TryGetValue(key, out int index))
            return index;
        spriteMeshChunkList.Add(new SpriteMeshChunk(tex));
        return spriteMeshToChunkIndex[key] = spriteMeshChunkList.Count - 1;
    }
}
