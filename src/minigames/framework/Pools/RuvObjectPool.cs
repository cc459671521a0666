using System.Diagnostics.CodeAnalysis;

namespace DezeveRera.RuvG;

/// <summary>One slot of a pool: an item and whether it is handed out.</summary>
public sealed class RuvObjectPoolContainer<T>
{
    public bool Used { get; private set; }
    public T Item { get; set; } = default!;

    public void Consume() => Used = true;

    public void Release() => Used = false;
}

/// <summary>How a pool looks for a free slot, and what it does when it finds none.</summary>
public sealed record RuvPoolSearch
{
    public static RuvPoolSearch Shared { get; } = new();

    /// <summary>Whether every search begins at the first slot, rather than after the slot probed last.</summary>
    public bool FromFirst { get; init; }

    /// <summary>Whether the pool makes a new item when none is free, rather than handing out none.</summary>
    public bool Grows { get; init; } = true;
}

/// <summary>
/// Items that a factory makes, handed out by a circular search for a free slot that begins after the slot probed
/// last. It grows by a slot when all are in use, and shrinks only where it drops free slots found empty. The search's
/// options may begin it at the first slot, or keep the pool from growing.
/// </summary>
public class RuvObjectPool<T> : IDisposable
    where T : notnull
{
    private readonly Func<T> factoryFunc;
    private readonly List<RuvObjectPoolContainer<T>> list;
    private readonly Dictionary<T, RuvObjectPoolContainer<T>> lookup;
    private readonly bool warnForeignItems;
    private readonly bool dropsEmptySlots;
    private readonly RuvPoolSearch search;
    private int lastIndex;

    /// <param name="warnForeignItems">Whether giving back an item that the pool does not hold says so.</param>
    /// <param name="dropsEmptySlots">Whether the search drops a free slot whose item is gone instead of taking it.</param>
    public RuvObjectPool(
        Func<T> factoryFunc,
        int initialSize,
        bool warnForeignItems = false,
        bool dropsEmptySlots = false,
        RuvPoolSearch? search = null
    )
    {
        this.search = search ?? RuvPoolSearch.Shared;
        this.factoryFunc = factoryFunc;
        this.warnForeignItems = warnForeignItems;
        this.dropsEmptySlots = dropsEmptySlots;
        list = new(initialSize);
        lookup = new(initialSize);
        Warm(initialSize);
    }

    public int Count => list.Count;

    public int CountUsedItems => lookup.Count;

    /// <summary>The items of every slot, handed out or not.</summary>
    public IEnumerable<T> Items => list.Select(slot => slot.Item);

    /// <summary>Every slot, in the order made.</summary>
    protected List<RuvObjectPoolContainer<T>> Slots => list;

    /// <summary>Makes so many more slots.</summary>
    public void Warm(int capacity)
    {
        for (int i = 0; i < capacity; i++)
            CreateContainer();
    }

    public RuvObjectPoolContainer<T> CreateContainer()
    {
        var slot = new RuvObjectPoolContainer<T> { Item = factoryFunc() };
        list.Add(slot);
        return slot;
    }

    /// <exception cref="InvalidOperationException">Every slot is in use and the pool does not grow.</exception>
    public T GetItem() =>
        TryGetItem(out var item) ? item : throw new InvalidOperationException("Every item of the pool is in use.");

    /// <summary>False when every slot is in use and the pool does not grow.</summary>
    public bool TryGetItem([MaybeNullWhen(false)] out T item)
    {
        if ((FindFree() ?? (search.Grows ? CreateContainer() : null)) is not { } slot)
        {
            item = default;
            return false;
        }
        slot.Consume();
        lookup[slot.Item] = slot;
        item = slot.Item;
        return true;
    }

    public void ReleaseItem(T item)
    {
        if (lookup.Remove(item, out var slot))
            slot.Release();
        else if (warnForeignItems)
            Log.Warning($"This object pool does not contain the item provided: {item}");
    }

    public void ReleaseItem(object item) => ReleaseItem((T)item);

    /// <summary>Forgets what is handed out; its slots stay marked in use.</summary>
    protected void ForgetHandedOut() => lookup.Clear();

    public void Dispose()
    {
        foreach (var item in lookup.Keys.ToArray())
            ReleaseItem(item);
    }

    /// <summary>Whether a slot may be handed out; by default, one that is not in use.</summary>
    protected virtual bool IsFree(RuvObjectPoolContainer<T> slot) => !slot.Used;

    /// <summary>Probes each slot once at most, in circular order from the one after the slot probed last.</summary>
    private RuvObjectPoolContainer<T>? FindFree()
    {
        if (search.FromFirst)
            lastIndex = -1;
        for (int probes = list.Count; probes > 0 && list.Count > 0; probes--)
        {
            lastIndex = (lastIndex + 1) % list.Count;
            var slot = list[lastIndex];
            if (!IsFree(slot))
                continue;
            if (!dropsEmptySlots || slot.Item is not null)
                return slot;
            list.RemoveAt(lastIndex);
        }
        return null;
    }
}
