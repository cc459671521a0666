namespace xq.MiniGameBase;

/// <summary>Free plain objects, of which the one released last is taken first.</summary>
public abstract class BaseObjectPool<T>
    where T : class
{
    private int capacity;

    protected BaseObjectPool() => Pool = new(Allocate, PoolOptions.NewestFirst);

    /// <summary>The free objects.</summary>
    protected Pool<T> Pool { get; }

    /// <summary>The number of free objects. Setting it makes more, or drops the newest.</summary>
    public int Count
    {
        get => Pool.Count;
        set
        {
            capacity = Math.Max(capacity, value);
            Pool.WarmUp(value);
            Pool.Trim(value);
        }
    }

    /// <summary>How many free objects it has room for; setting it below the count drops the newest.</summary>
    public int Capacity
    {
        get => Math.Max(capacity, Count);
        set
        {
            Count = Math.Min(Count, value);
            capacity = value;
        }
    }

    public void SetMinCount(int count) => Count = Math.Max(Count, count);

    public virtual T Acquire() => Pool.Take();

    public void Release(T item) => Pool.GiveBack(item);

    public string GetDetails() => $"{GetType().Name} (Count = {Count}, Capacity = {Capacity})";

    protected abstract T Allocate();
}

/// <summary>A pool that makes its objects with their plain constructor.</summary>
public class SimpleObjectPool<T> : BaseObjectPool<T>
    where T : class, new()
{
    protected override T Allocate() => new();
}
