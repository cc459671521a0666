using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Krin.Engine;

/// <summary>
/// Items made once and used again: taking one hands out a waiting item, or a new one when none waits, and giving one
/// back lets it wait for the next taker. The hooks say what taking, giving back and dropping do to an item. A pool
/// made without a factory only keeps what it is given, for a user that makes its items in more than one way. A pool
/// whose options ask for a round holds every item it made, out or waiting, and hands them out in turn.
/// </summary>
public class Pool<T>(Func<T>? make, PoolOptions? options = null) : IReadOnlyCollection<T>
    where T : class
{
    private readonly List<T> waiting = [];
    private readonly PoolTurns<T>? turns = options?.Round is { } round and not PoolRound.None
        ? new PoolTurns<T>(round)
        : null;

    public Pool(PoolOptions? options = null)
        : this(null, options) { }

    public PoolOptions Options { get; } = options ?? PoolOptions.Default;

    /// <summary>Done to an item as it goes out, waiting or new.</summary>
    public Action<T>? OnTake { get; init; }

    /// <summary>Done to an item as it starts to wait.</summary>
    public Action<T>? OnGiveBack { get; init; }

    /// <summary>Done to an item that the pool lets go: given back past the cap, or cleared away.</summary>
    public Action<T>? OnDrop { get; init; }

    /// <summary>
    /// Whether a waiting item can still go out; one that cannot is passed over and forgotten, and leaves the round.
    /// </summary>
    public Func<T, bool>? IsUsable { get; init; }

    /// <summary>
    /// In a round, whether an item is in use, so that its turn passes it over: by default one taken and not given back.
    /// </summary>
    public Func<T, bool>? IsInUse { get; init; }

    /// <summary>The number of items waiting.</summary>
    public int Count => waiting.Count;

    /// <summary>In a round, every item that the pool holds, out or waiting, in the order each joined; else none.</summary>
    public IReadOnlyList<T> Members => turns?.Members ?? [];

    /// <exception cref="InvalidOperationException">Nothing waits and the pool has no factory.</exception>
    public T Take()
    {
        var item = TakeWaiting() ?? Make();
        OnTake?.Invoke(item);
        return item;
    }

    /// <summary>Takes a waiting item only, or in a round one not in use; false when there is none.</summary>
    public bool TryTakeWaiting([NotNullWhen(true)] out T? item)
    {
        item = TakeWaiting();
        if (item is null)
            return false;
        OnTake?.Invoke(item);
        return true;
    }

    /// <summary>Lets an item wait; in a round, one that waits already is not given back twice.</summary>
    public void GiveBack(T item)
    {
        if ((Options.IgnoresRepeats || turns is not null) && IsWaiting(item))
            return;
        if (waiting.Count >= Options.Cap && IsUsable is { } usable)
            waiting.RemoveAll(waiter => !usable(waiter) && Leave(waiter));
        if (waiting.Count >= Options.Cap)
        {
            Leave(item);
            OnDrop?.Invoke(item);
            return;
        }
        OnGiveBack?.Invoke(item);
        waiting.Add(item);
        turns?.Mark(item, waiting: true);
    }

    /// <summary>Makes items until so many wait.</summary>
    public void WarmUp(int count)
    {
        while (waiting.Count < Math.Min(count, Options.Cap))
            GiveBack(Make());
    }

    /// <summary>Lets every waiting item go.</summary>
    public void Clear() => Trim(0);

    /// <summary>Empties the pool without letting its items go: they are the caller's again.</summary>
    public void Forget()
    {
        waiting.Clear();
        turns?.Clear();
    }

    /// <summary>Lets the items given back last go, until no more than so many wait.</summary>
    public void Trim(int count)
    {
        int keep = Math.Clamp(count, 0, waiting.Count);
        var dropped = waiting.GetRange(keep, waiting.Count - keep);
        waiting.RemoveRange(keep, dropped.Count);
        dropped.ForEach(item => Leave(item));
        if (OnDrop is { } drop)
            dropped.ForEach(drop);
    }

    /// <summary>The waiting items, from the one that has waited longest.</summary>
    public IEnumerator<T> GetEnumerator() => waiting.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private T Make()
    {
        var item = make is null
            ? throw new InvalidOperationException("This pool makes nothing; it hands out what waits.")
            : make();
        turns?.Mark(item, waiting: false);
        return item;
    }

    private bool IsWaiting(T item) => turns is { } round ? round.Waits(item) : waiting.Contains(item);

    private bool IsFree(T item) => IsInUse is { } inUse ? !inUse(item) : turns!.Waits(item);

    /// <summary>Takes the item out of the round, if it is in one; true, for use as a filter.</summary>
    private bool Leave(T item)
    {
        turns?.Leave(item);
        return true;
    }

    private T? TakeWaiting()
    {
        if (turns is { } round)
        {
            var next = round.Next(IsFree, IsUsable, item => waiting.Remove(item));
            if (next is not null)
                waiting.Remove(next);
            return next;
        }
        while (waiting.Count > 0)
        {
            int next = Options.TakesNewest ? waiting.Count - 1 : 0;
            var item = waiting[next];
            waiting.RemoveAt(next);
            if (IsUsable?.Invoke(item) ?? true)
                return item;
        }
        return null;
    }
}
