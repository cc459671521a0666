namespace Krin.World;

/// <summary>A transform of a <see cref="TransformAccessChunk"/>: a table slot and its version. {0, 0} is none.</summary>
public readonly record struct TransformAccessEntity(int Index, int Version)
{
    public static TransformAccessEntity Null => default;

    public override int GetHashCode() => Index;
}

/// <summary>
/// The transforms of the store's skin-mesh instances, dense in slot order so that one job reads them all, with
/// handles of their own that survive the swap-back moves of removal.
/// </summary>
public sealed class TransformAccessChunk : IDisposable
{
    private readonly List<TransformAccessEntity> m_Entities;

    // Per handle index: x the slot in the chunk, y the version. For a free index, x links to the next free one.
    private Vector2Int[] m_EntityInChunByEntity;
    private int tableLength;
    private int m_NextFreeEntityIndex = -1;

    public TransformAccessChunk(int capacity)
    {
        transformAccessArray = new TransformBatch(capacity);
        m_Entities = new(capacity);
        m_EntityInChunByEntity = new Vector2Int[capacity];
    }

    public TransformBatch? transformAccessArray { get; private set; }

    public int Count => m_Entities.Count;

    public static TransformAccessChunk Create(int newCapacity) => new(newCapacity);

    public TransformAccessEntity AddTransformEntity(Transform transform)
    {
        int slot = Count;
        TransformAccessEntity entity;
        if (m_NextFreeEntityIndex != -1)
        {
            int index = m_NextFreeEntityIndex;
            var entry = m_EntityInChunByEntity[index];
            m_NextFreeEntityIndex = entry.X;
            m_EntityInChunByEntity[index] = new Vector2Int(slot, entry.Y + 1);
            entity = new TransformAccessEntity(index, entry.Y + 1);
        }
        else
        {
            if (tableLength == m_EntityInChunByEntity.Length)
                Array.Resize(ref m_EntityInChunByEntity, Math.Max(1, tableLength * 2));
            m_EntityInChunByEntity[tableLength] = new Vector2Int(slot, 1);
            entity = new TransformAccessEntity(tableLength++, 1);
        }
        m_Entities.Add(entity);
        transformAccessArray!.Add(transform);
        return entity;
    }

    /// <summary>Frees a live handle; one that is out of range or stale is ignored.</summary>
    public void DestroyTransformEntity(TransformAccessEntity entity)
    {
        if (!IsValid(entity))
            return;
        int slot = m_EntityInChunByEntity[entity.Index].X;
        m_EntityInChunByEntity[entity.Index] = new Vector2Int(m_NextFreeEntityIndex, entity.Version + 1);
        m_NextFreeEntityIndex = entity.Index;
        int last = Count - 1;
        if (slot != last)
        {
            var moved = m_Entities[last];
            m_EntityInChunByEntity[moved.Index] = new Vector2Int(slot, moved.Version);
            m_Entities[slot] = moved;
        }
        m_Entities.RemoveAt(last);
        transformAccessArray!.RemoveAtSwapBack(slot);
    }

    /// <summary>The slot and version of every handle index, for jobs: a handle is live while its version matches.</summary>
    public ReadOnlyMemory<Vector2Int> GetEntityToArrayIndices() => m_EntityInChunByEntity.AsMemory(0, tableLength);

    public bool IsValid(TransformAccessEntity entity) =>
        entity.Index >= 0 && entity.Index < tableLength && m_EntityInChunByEntity[entity.Index].Y == entity.Version;

    public void Dispose()
    {
        transformAccessArray?.Clear();
        transformAccessArray = null;
        m_Entities.Clear();
        (tableLength, m_NextFreeEntityIndex) = (0, -1);
    }
}
