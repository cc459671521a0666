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
/// Items that a factory makes, each in a slot of the engine's pool, handed out in turn over every slot beginning after
/// the slot probed last. It grows by a slot when all are in use, and shrinks only where it drops free slots found
/// empty. The search's options may begin it at the first slot, or keep the pool from growing.
/// </summary>
public class RuvObjectPool<T> : IDisposable
    where T : notnull
{
    private readonly Func<T> factoryFunc;
    private readonly Pool<RuvObjectPoolContainer<T>> list;
    private readonly Dictionary<T, RuvObjectPoolContainer<T>> lookup;
    private readonly bool warnForeignItems;
    private readonly RuvPoolSearch search;

    /// <param name="warnForeignItems">Whether giving back an item that the pool does not hold says so.</param>
    /// <param name="dropsEmptySlots">Whether the search drops a free slot whose item is gone instead of taking it.</param>
    /// <param name="isFree">Whether a slot may be handed out; by default, one that is not in use.</param>
    public RuvObjectPool(
        Func<T> factoryFunc,
        int initialSize,
        bool warnForeignItems = false,
        bool dropsEmptySlots = false,
        RuvPoolSearch? search = null,
        Func<RuvObjectPoolContainer<T>, bool>? isFree = null
    )
    {
        this.search = search ?? RuvPoolSearch.Shared;
        this.factoryFunc = factoryFunc;
        this.warnForeignItems = warnForeignItems;
        list = new(
            NewSlot,
            new PoolOptions { Round = this.search.FromFirst ? PoolRound.FromFirst : PoolRound.AfterLast }
        )
        {
            OnTake = static slot => slot.Consume(),
            OnGiveBack = static slot => slot.Release(),
            IsInUse = isFree is null ? null : slot => !isFree(slot),
            IsUsable = dropsEmptySlots ? static slot => slot.Item is not null : null,
        };
        lookup = new(initialSize);
        Warm(initialSize);
    }

    public int Count => list.Members.Count;

    public int CountUsedItems => lookup.Count;

    /// <summary>The items of every slot, handed out or not.</summary>
    public IEnumerable<T> Items => list.Members.Select(slot => slot.Item);

    /// <summary>Every slot, in the order made.</summary>
    protected IReadOnlyList<RuvObjectPoolContainer<T>> Slots => list.Members;

    /// <summary>Makes so many more slots.</summary>
    public void Warm(int capacity)
    {
        for (int i = 0; i < capacity; i++)
            CreateContainer();
    }

    public RuvObjectPoolContainer<T> CreateContainer()
    {
        var slot = NewSlot();
        list.GiveBack(slot);
        return slot;
    }

    /// <exception cref="InvalidOperationException">Every slot is in use and the pool does not grow.</exception>
    public T GetItem() =>
        TryGetItem(out var item) ? item : throw new InvalidOperationException("Every item of the pool is in use.");

    /// <summary>False when every slot is in use and the pool does not grow.</summary>
    public bool TryGetItem([MaybeNullWhen(false)] out T item)
    {
        if (
            (
                search.Grows ? list.Take()
                : list.TryTakeWaiting(out var free) ? free
                : null
            )
            is not { } slot
        )
        {
            item = default;
            return false;
        }
        lookup[slot.Item] = slot;
        item = slot.Item;
        return true;
    }

    public void ReleaseItem(T item)
    {
        if (lookup.Remove(item, out var slot))
            list.GiveBack(slot);
        else if (warnForeignItems)
            Log.Warning($"This object pool does not contain the item provided: {item}");
    }

    public void ReleaseItem(object item) => ReleaseItem((T)item);

    /// <summary>Forgets what is handed out; its slots stay marked in use.</summary>
    protected void ForgetHandedOut() => lookup.Clear();

    /// <summary>Forgets every slot, handed out or not; the items are the caller's.</summary>
    protected void ForgetSlots() => list.Forget();

    public void Dispose()
    {
        foreach (var item in lookup.Keys.ToArray())
            ReleaseItem(item);
    }

    private RuvObjectPoolContainer<T> NewSlot() => new() { Item = factoryFunc() };
}
