namespace GenericObjectPool;

/// <summary>One bounded pool for each key, each with a cap of its own.</summary>
[Patchable]
public sealed class BasePool<T1, T2>
    where T1 : notnull
    where T2 : class
{
    private readonly Dictionary<T1, CorePool<T2>> cachedPool = [];
    private readonly Dictionary<T1, int> maxCountSet = [];

    public void SetMaxCachedCount(T1 key, int max)
    {
        maxCountSet[key] = max;
        cachedPool.GetValueOrDefault(key)?.MaxCachedCount = max;
    }

    /// <summary>A pool with the key's cap, which is not stored.</summary>
    public CorePool<T2> CreatePool(T1 key) =>
        new() { MaxCachedCount = maxCountSet.GetValueOrDefault(key, CorePool<T2>.DefaultCap) };

    public T2? GetElement(T1 key, Func<T2?> create) => PoolOf(key).GetElement(create);

    /// <summary>An element that is idle already is not stacked again.</summary>
    public void ReleaseElement(T1 key, T2 element, Action<T2>? destroy)
    {
        if (!PoolOf(key).Contains(element))
            PoolOf(key).ReleaseElement(element, destroy);
    }

    public void Destroy(Action<T2>? destroy)
    {
        foreach (var key in cachedPool.Keys.ToList())
            Destroy(key, destroy);
    }

    public void Destroy(T1 key, Action<T2>? destroy)
    {
        if (cachedPool.Remove(key, out var pool))
            pool.Clear(destroy);
    }

    public int TotalCount() => cachedPool.Values.Sum(pool => pool.Count);

    private CorePool<T2> PoolOf(T1 key) => cachedPool.GetValueOrDefault(key) ?? (cachedPool[key] = CreatePool(key));
}
