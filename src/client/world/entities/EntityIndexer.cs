namespace Krin.World;

/// <summary>
/// The handle table. A slot's version rises when its entity dies and again when the slot is reused, so a handle to
/// a destroyed entity never matches again; freed slots are reused last-freed first.
/// </summary>
public sealed class EntityIndexer : IDisposable
{
    private const int InitialRoom = 64;
    private const int NoFreeSlot = -1;

    private readonly List<EntityItem> m_Entities = new(InitialRoom);
    private int m_NextFreeEntityIndex = NoFreeSlot;

    public int Length => m_Entities.Count;

    /// <summary>How many freed slots wait to be used again.</summary>
    public int GetFreeCount()
    {
        int free = 0;
        for (int slot = m_NextFreeEntityIndex; slot >= 0; slot = m_Entities[slot].arrayIndex)
            free++;
        return free;
    }

    public Entity CreateEntity(int arrayIndex, int chunkIndex, int archetype)
    {
        if (m_NextFreeEntityIndex < 0)
        {
            m_Entities.Add(new EntityItem(arrayIndex, 1, (short)chunkIndex, (short)archetype));
            return new Entity(m_Entities.Count - 1, 1);
        }
        int slot = m_NextFreeEntityIndex;
        var free = m_Entities[slot];
        m_NextFreeEntityIndex = free.arrayIndex;
        m_Entities[slot] = new EntityItem(arrayIndex, free.version + 1, (short)chunkIndex, (short)archetype);
        return new Entity(slot, free.version + 1);
    }

    public void DestroyEntity(Entity entity)
    {
        var item = m_Entities[entity.index];
        (item.arrayIndex, item.version) = (m_NextFreeEntityIndex, item.version + 1);
        m_Entities[entity.index] = item;
        m_NextFreeEntityIndex = entity.index;
    }

    public bool IsValid(Entity entity) =>
        entity.index >= 0 && entity.index < m_Entities.Count && m_Entities[entity.index].version == entity.version;

    public EntityItem GetItem(Entity entity) => m_Entities[entity.index];

    public void UpdateIndex(Entity entity, int newArrayIndex)
    {
        var item = m_Entities[entity.index];
        (item.arrayIndex, item.version) = (newArrayIndex, entity.version);
        m_Entities[entity.index] = item;
    }

    public void Clear()
    {
        m_Entities.Clear();
        m_NextFreeEntityIndex = NoFreeSlot;
    }

    public void Dispose() => Clear();
}
