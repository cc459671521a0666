namespace Krin.Base;

/// <summary>Keeps a bounded number of given-back instances for each cache type, to answer requests at once.</summary>
[Patchable]
public sealed class CachedGameObjectPool
{
    private const int defaultCachedCount = 20;

    public static string Cached_Type_Character = "character";

    /// <summary>The cap above all caps.</summary>
    public static int AllMaxCachedCount = 60;

    private static readonly CachedTypeInfo[] cachedTypeInfo =
    [
        new() { cacheType = Cached_Type_Character, maxCachedCount = 40 },
    ];
    private static Transform? rootTransform;

    private readonly OrderedDictionary<string, CachedInfo> cachedPool = [];

    public static void Initialize() => rootTransform = PoolRoot.Create(nameof(CachedGameObjectPool));

    /// <summary>Caps only go down this way, and only for cache types first used afterwards.</summary>
    public static void ResetAllMaxCachedCount(int count)
    {
        AllMaxCachedCount = count;
        foreach (var type in cachedTypeInfo)
            type.maxCachedCount = Math.Min(type.maxCachedCount, count);
    }

    /// <inheritdoc cref="CachedInfo.GetAsyncWithCache"/>
    public void GetAsyncWithCache(
        string cacheType,
        string assetBundleName,
        string? assetName,
        PoolCallback? callback,
        bool autoRelease = false
    )
    {
        if (!cachedPool.TryGetValue(cacheType, out var cache))
        {
            var cap =
                Array.Find(cachedTypeInfo, type => type.cacheType == cacheType)?.maxCachedCount ?? defaultCachedCount;
            cachedPool[cacheType] = cache = new CachedInfo(Math.Min(cap, AllMaxCachedCount));
        }
        cache.GetAsyncWithCache(assetBundleName, assetName, callback, autoRelease);
    }

    public void Release(string cacheType, EngineObject? obj)
    {
        // With a cap of 0 the instance has gone straight on to the shared pool, which has parked it itself.
        if (
            cachedPool.GetValueOrDefault(cacheType)?.Release(obj) == true
            && obj is SceneObject { IsAlive: true } kept
            && GameObjectPool.IsHandedOut(kept)
        )
            kept.Transform.SetParent(rootTransform);
    }

    /// <summary>Gives every waiting instance back to the shared pool; those in use are left alone.</summary>
    public void Clear()
    {
        foreach (var cache in cachedPool.Values)
            cache.ClearCache();
    }

    public List<BaseGameObjectInfo> GetUsedCachedInfoDict() =>
        [.. cachedPool.Values.SelectMany(cache => cache.GetUsedObj().Values)];

    public List<BaseGameObjectInfo> GetUnusedCachedInfoDict() =>
        [.. cachedPool.Values.SelectMany(cache => cache.GetUnusedObj())];
}

/// <summary>A registered cache type and its cap.</summary>
public sealed class CachedTypeInfo
{
    public string cacheType = "";
    public int maxCachedCount;
}
