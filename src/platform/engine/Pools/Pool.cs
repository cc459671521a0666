using System.Diagnostics.CodeAnalysis;

namespace Krin.Engine;

/// <summary>
/// Items made once and used again: taking one hands out a waiting item, or a new one when none waits, and giving one
/// back lets it wait for the next taker. The hooks say what taking, giving back and dropping do to an item.
/// </summary>
public class Pool<T>(Func<T> make, PoolOptions? options = null)
    where T : class
{
    private readonly List<T> waiting = [];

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

    /// <summary>The waiting items, the one that goes out next last when the newest goes first, else first.</summary>
    public IReadOnlyList<T> Waiting => waiting;

    public T Take()
    {
        var item = TakeWaiting() ?? make();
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
            GiveBack(make());
    }

    /// <summary>Lets every waiting item go.</summary>
    public void Clear()
    {
        var dropped = waiting.ToArray();
        waiting.Clear();
        if (OnDrop is { } drop)
            Array.ForEach(dropped, drop);
    }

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
