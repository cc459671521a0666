namespace xqarrowfly;

/// <summary>Spare plain objects, at most <c>maxCount</c> of them, the one given back last handed out first.</summary>
public sealed class ReferencePool<T> : IDispose
    where T : class, new()
{
    public Pool<T>? pool;

    public ReferencePool(int maxCount, bool isFillPoolAtStart = true)
    {
        if (maxCount < 1)
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "maxcount必须大于0,当前：{0} ", maxCount));
        pool = new(() => new T(), PoolOptions.NewestFirst with { Cap = Math.Max(maxCount, 0) });
        if (isFillPoolAtStart)
            pool.WarmUp(maxCount);
    }

    public int MaxCount => pool?.Options.Cap ?? 0;

    public T? Spawn(bool createIfEmpty = true) =>
        pool?.TryTakeWaiting(out var spare) == true ? spare
        : createIfEmpty ? new T()
        : null;

    /// <summary>False, keeping nothing, for none or when the pool is full.</summary>
    public bool Despawn(T? item)
    {
        if (item is null || pool is null || pool.Count >= MaxCount)
            return false;
        pool.GiveBack(item);
        return true;
    }

    public void Dispose(bool isDestoryNow = true)
    {
        pool?.Forget();
        pool = null;
    }
}
