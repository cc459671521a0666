namespace xq.MiniGameBase;

/// <summary>Free plain objects, of which the one released last is taken first.</summary>
public abstract class BaseObjectPool<T>
{
    protected List<T> Items { get; } = [];

    /// <summary>The number of free objects. Setting it makes more, or drops the newest.</summary>
    public int Count
    {
        get => Items.Count;
        set
        {
            Items.Capacity = Math.Max(Items.Capacity, value);
            while (Items.Count < value)
                Items.Add(Allocate());
            Items.RemoveRange(value, Items.Count - value);
        }
    }

    public int Capacity
    {
        get => Items.Capacity;
        set
        {
            Count = Math.Min(Count, value);
            Items.Capacity = value;
        }
    }

    public void SetMinCount(int count) => Count = Math.Max(Count, count);

    public virtual T Acquire()
    {
        if (Items is not [.., var item])
            return Allocate();
        Items.RemoveAt(Items.Count - 1);
        return item;
    }

    public void Release(T item) => Items.Add(item);

    public string GetDetails() => $"{GetType().Name} (Count = {Count}, Capacity = {Capacity})";

    protected abstract T Allocate();
}

/// <summary>A pool that makes its objects with their plain constructor.</summary>
public class SimpleObjectPool<T> : BaseObjectPool<T>
    where T : new()
{
    protected override T Allocate() => new();
}
