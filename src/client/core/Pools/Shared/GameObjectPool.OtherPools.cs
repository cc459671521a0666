/*
 * Forwards the scripts' calls to two other sets of pools. Cached requests go to one cache held
 * here, which itself draws on the shared pool and gives back to it. Battle requests go to
 * BattleObjectPool, which keeps its own copies. Destroy ends only the battle pools, so cached
 * instances stay until ClearAllCachePool.
 */
using GenericObjectPool;

namespace Krin.Base;

// The scripts reach the cache and the battle pools through the shared pool.
public sealed partial class GameObjectPool
{
    private static readonly CachedGameObjectPool cachedPool = new();

    /// <inheritdoc cref="CachedInfo.GetAsyncWithCache"/>
    public static void GetAsyncWithCache(
        string cacheType,
        string assetBundleName,
        string? assetName,
        PoolCallback? callback,
        bool autoRelease = false
    ) => cachedPool.GetAsyncWithCache(cacheType, assetBundleName, assetName, callback, autoRelease);

    /// <summary>
    /// The cache type must be the one used for the request, as an object not in use under it is
    /// reported as an error.
    /// </summary>
    public static void ReleaseWithCache(string cacheType, EngineObject? obj) => cachedPool.Release(cacheType, obj);

    public static void ClearAllCachePool() => cachedPool.Clear();

    public static List<BaseGameObjectInfo> GetUsedCachedGameObjectPool() => cachedPool.GetUsedCachedInfoDict();

    public static List<BaseGameObjectInfo> GetUnusedCachedGameObjectPool() => cachedPool.GetUnusedCachedInfoDict();

    /// <summary>
    /// Null until BattleObjectPool is initialized and again after Destroy.
    /// </summary>
    public static PrefabObjPool<SceneObject, PoolType>? GetPrefabPool() => BattleObjectPool.GetPrefabPool();

    /// <inheritdoc cref="BattleObjectPool.GetPrefabPoolGameObject"/>
    public static GameObjectInfo? GetPrefabPoolGameObject(
        SceneObject? prefab,
        PoolType poolType,
        Transform? parent = null,
        bool instantiateInWorldSpace = false
    ) => BattleObjectPool.GetPrefabPoolGameObject(prefab, poolType, parent);

    /// <summary>
    /// Once the battle pools are gone, this destroys the copy.
    /// </summary>
    public static void ReleasePrefabPoolGameObject(PoolType poolType, GameObjectInfo? obj) =>
        BattleObjectPool.ReleasePrefabPoolGameObject(poolType, obj);

    /// <summary>Tears down the battle pools; the shared pool itself lasts as long as the process.</summary>
    public static new void Destroy() => BattleObjectPool.DisposePool();
}
