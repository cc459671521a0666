namespace DezeveRera.Kits;

/// <summary>One slot of a pool.</summary>
public sealed class ObjectPoolContainer<T>
{
    public T m_item = default!;
    public bool Used { get; private set; }

    public void Consume() => Used = true;

    public void Release() => Used = false;
}

/// <summary>
/// Items that a factory makes, handed out by a circular search that starts after the slot probed last. A free slot
/// found empty is dropped; when none is free the pool grows by one.
/// </summary>
public sealed class ObjectPool<T>
    where T : class
{
    private readonly List<ObjectPoolContainer<T>> m_list;
    private readonly Dictionary<T, ObjectPoolContainer<T>> m_lookupDic;
    private readonly Func<T> m_factoryFunc;
    private int m_lastIndex;

    public ObjectPool(Func<T> factoryFunc, int initialSize)
    {
        m_factoryFunc = factoryFunc;
        m_list = new(initialSize);
        m_lookupDic = new(initialSize);
        Warm(initialSize);
    }

    public int Count => m_list.Count;

    public int CountUsedItems => m_lookupDic.Count;

    public void Warm(int capacity)
    {
        for (int i = 0; i < capacity; i++)
            CreateConatiner();
    }

    public T GetItem()
    {
        var container = FindFree() ?? CreateConatiner();
        container.Consume();
        m_lookupDic[container.m_item] = container;
        return container.m_item;
    }

    public void ReleaseItem(T item)
    {
        if (m_lookupDic.Remove(item, out var container))
            container.Release();
        else
            Log.Warning($"This object pool does not contain the item provided: {item}");
    }

    public void ReleaseItem(object item) => ReleaseItem((T)item);

    /// <summary>Forgets what is handed out; its slots stay marked in use.</summary>
    public void Clear() => m_lookupDic.Clear();

    public List<ObjectPoolContainer<T>> GetObjPoolContainerList() => m_list;

    private ObjectPoolContainer<T> CreateConatiner()
    {
        var container = new ObjectPoolContainer<T> { m_item = m_factoryFunc() };
        m_list.Add(container);
        return container;
    }

    private ObjectPoolContainer<T>? FindFree()
    {
        for (int probes = m_list.Count; probes > 0 && m_list.Count > 0; probes--)
        {
            m_lastIndex = (m_lastIndex + 1) % m_list.Count;
            var container = m_list[m_lastIndex];
            if (container.Used)
                continue;
            if (container.m_item is not null)
                return container;
            m_list.RemoveAt(m_lastIndex);
        }
        return null;
    }
}
