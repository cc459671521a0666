namespace xqarrowfly;

/// <summary>Spare plain objects, at most <c>maxCount</c> of them, handed out again before new ones are made.</summary>
public sealed class ReferencePool<T> : IDispose
    where T : class, new()
{
    public StackBuffer<T>? pool;
    private int maxCount = 5;

    public ReferencePool(int maxCount, bool isFillPoolAtStart = true)
    {
        if (maxCount < 1)
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "maxcount必须大于0,当前：{0} ", maxCount));
        this.maxCount = maxCount;
        pool = new StackBuffer<T>(maxCount);
        if (!isFillPoolAtStart)
            return;
        for (int i = 0; i < maxCount; i++)
            pool.Push(new T());
    }

    public int MaxCount => maxCount;

    public T? Spawn(bool createIfEmpty = true) => pool?.Pop() ?? (createIfEmpty ? new T() : null);

    public bool Despawn(T? item)
    {
        if (item is null || pool is null || pool.Count >= maxCount)
            return false;
        pool.Push(item);
        return true;
    }

    public void Dispose(bool isDestoryNow = true)
    {
        pool?.Clear();
        pool = null;
        maxCount = 0;
    }
}
