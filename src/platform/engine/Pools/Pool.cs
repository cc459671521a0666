using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Krin.Engine;

/// <summary>
/// Items made once and used again: taking one hands out a waiting item, or a new one when none waits, and giving one
/// back lets it wait for the next taker. The hooks say what taking, giving back and dropping do to an item. A pool
/// made without a factory only keeps what it is given, for a user that makes its items in more than one way.
/// </summary>
public class Pool<T>(Func<T>? make, PoolOptions? options = null) : IReadOnlyCollection<T>
    where T : class
{
    private readonly List<T> waiting = [];

    public Pool(PoolOptions? options = null)
        : this(null, options) { }

    public PoolOptions Options { get; } = options ?? PoolOptions.Default;

    /// <summary>Done to an item as it goes out, waiting or new.</summary>
    public Action<T>? OnTake { get; init; }

    /// <summary>Done to an item as it starts to wait.</summary>
    public Action<T>? OnGiveBack { get; init; }

    /// <summary>Done to an item that the pool lets go: given back past the cap, or cleared away.</summary>
    public Action<T>? OnDrop { get; init; }

    /// <summary>Whether a waiting item can still go out; one that cannot is passed over and forgotten.</summary>
    public Func<T, bool>? IsUsable { get; init; }

    /// <summary>The number of items waiting.</summary>
    public int Count => waiting.Count;

    /// <exception cref="InvalidOperationException">Nothing waits and the pool has no factory.</exception>
    public T Take()
    {
        var item = TakeWaiting() ?? Make();
        OnTake?.Invoke(item);
        return item;
    }

    /// <summary>Takes a waiting item only; false when none waits.</summary>
    public bool TryTakeWaiting([NotNullWhen(true)] out T? item)
    {
        item = TakeWaiting();
        if (item is null)
            return false;
        OnTake?.Invoke(item);
        return true;
    }

    public void GiveBack(T item)
    {
        if (Options.IgnoresRepeats && waiting.Contains(item))
            return;
        if (waiting.Count >= Options.Cap && IsUsable is { } usable)
            waiting.RemoveAll(waiter => !usable(waiter));
        if (waiting.Count >= Options.Cap)
        {
            OnDrop?.Invoke(item);
            return;
        }
        OnGiveBack?.Invoke(item);
        waiting.Add(item);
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
    public void Forget() => waiting.Clear();

    /// <summary>Lets the items given back last go, until no more than so many wait.</summary>
    public void Trim(int count)
    {
        int keep = Math.Clamp(count, 0, waiting.Count);
        var dropped = waiting.GetRange(keep, waiting.Count - keep);
        waiting.RemoveRange(keep, dropped.Count);
        if (OnDrop is { } drop)
            dropped.ForEach(drop);
    }

    /// <summary>The waiting items, from the one that has waited longest.</summary>
    public IEnumerator<T> GetEnumerator() => waiting.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private T Make() =>
        make is null
            ? throw new InvalidOperationException("This pool makes nothing; it hands out what waits.")
            : make();

    private T? TakeWaiting()
    {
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
