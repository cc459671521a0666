namespace DezeveRera.RuvG;

/// <summary>One slot of a pool: an item and whether it is handed out.</summary>
public sealed class RuvObjectPoolContainer<T>
{
    public bool Used { get; private set; }
    public T Item { get; set; } = default!;

    public void Consume() => Used = true;

    public void Release() => Used = false;
}

/// <summary>
/// Items that a factory makes, handed out by a circular search for a free slot that begins after the slot handed
/// out last. It grows by a slot when all are in use and never shrinks.
/// </summary>
public sealed class RuvObjectPool<T> : IDisposable
    where T : notnull
{
    private readonly Func<T> factoryFunc;
    private readonly List<RuvObjectPoolContainer<T>> list;
    private readonly Dictionary<T, RuvObjectPoolContainer<T>> lookup;
    private readonly bool warnForeignItems;
    private int lastIndex;

    public RuvObjectPool(Func<T> factoryFunc, int initialSize, bool warnForeignItems = false)
    {
        this.factoryFunc = factoryFunc;
        this.warnForeignItems = warnForeignItems;
        list = new(initialSize);
        lookup = new(initialSize);
        for (int i = 0; i < initialSize; i++)
            CreateContainer();
    }

    public int Count => list.Count;

    public int CountUsedItems => lookup.Count;

    /// <summary>The items of every slot, handed out or not.</summary>
    public IEnumerable<T> Items => list.Select(slot => slot.Item);

    public RuvObjectPoolContainer<T> CreateContainer()
    {
        var slot = new RuvObjectPoolContainer<T> { Item = factoryFunc() };
        list.Add(slot);
        return slot;
    }

    public T GetItem()
    {
        var slot = FindFree() ?? CreateContainer();
        slot.Consume();
        lookup[slot.Item] = slot;
        return slot.Item;
    }

    public void ReleaseItem(T item)
    {
        if (lookup.Remove(item, out var slot))
            slot.Release();
        else if (warnForeignItems)
            Log.Warning($"This object pool does not contain the item provided: {item}");
    }

    public void ReleaseItem(object item) => ReleaseItem((T)item);

    public void Dispose()
    {
        foreach (var item in lookup.Keys.ToArray())
            ReleaseItem(item);
    }

    private RuvObjectPoolContainer<T>? FindFree()
    {
        for (int tries = 0; tries < list.Count; tries++)
        {
            lastIndex = (lastIndex + 1) % list.Count;
            if (!list[lastIndex].Used)
                return list[lastIndex];
        }
        return null;
    }
}
