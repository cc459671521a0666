namespace Krin.Base;

/// <summary>The cache of one cache type. To the shared pool, everything in it counts as handed out.</summary>
[Patchable]
public sealed class CachedInfo(int maxCachedCount)
{
    public int maxCachedCount = maxCachedCount;

    /// <summary>For the scripts; the cache does not use it.</summary>
    public EngineObject? prefab;

    private readonly Dictionary<EngineObject, BaseGameObjectInfo> usedObj = [];

    /// <summary>The most recently given back first.</summary>
    private readonly LinkedList<BaseGameObjectInfo> unusedObj = [];

    public Dictionary<EngineObject, BaseGameObjectInfo> GetUsedObj() => usedObj;

    public LinkedList<BaseGameObjectInfo> GetUnusedObj() => unusedObj;

    /// <summary>
    /// Answers at once with the match given back longest ago, which the caller must take from under the cache's
    /// inactive root; without a match, asks the shared pool.
    /// </summary>
    public void GetAsyncWithCache(
        string assetBundleName,
        string? assetName,
        PoolCallback? callback,
        bool autoRelease = false
    )
    {
        if (unusedObj.LastOrDefault(IsMatch) is { gameObject: { } waiting } match)
        {
            unusedObj.Remove(match);
            usedObj[waiting] = match;
            callback?.Invoke(waiting, true);
            return;
        }

        GameObjectPool.GetAsync(assetBundleName, assetName, Record, autoRelease);

        bool IsMatch(BaseGameObjectInfo info) =>
            info.assetbundleName == assetBundleName && info.assetName == assetName && info.gameObject != null;

        void Record(EngineObject? instance, bool wasIdle)
        {
            if (instance is not null)
            {
                usedObj[instance] = new BaseGameObjectInfo
                {
                    time = Time.RealElapsed,
                    assetbundleName = assetBundleName,
                    assetName = assetName,
                    gameObject = instance,
                    orgObjName = instance.Name,
                };
            }
            callback?.Invoke(instance, wasIdle);
        }
    }

    /// <returns>False for an object that is not in use here.</returns>
    public bool Release(EngineObject? obj)
    {
        if (obj is null || !usedObj.Remove(obj, out var info))
        {
            ReleaseStranger(obj);
            return false;
        }

        unusedObj.AddFirst(info);
        while (unusedObj.Count > maxCachedCount && unusedObj.Last is { Value: var oldest })
        {
            unusedObj.RemoveLast();
            GameObjectPool.Release(oldest.gameObject);
        }
        return true;
    }

    public void ClearCache()
    {
        foreach (var info in unusedObj)
            GameObjectPool.Release(info.gameObject);
        unusedObj.Clear();
    }

    private void ReleaseStranger(EngineObject? obj)
    {
        const string complaint = "未能找到在正在使用的对象，可能被多次释放";
        if (obj == null)
        {
            GameObjectPool.PrintError("CachedGameObjectPool释放异常," + complaint);
            return;
        }

        GameObjectPool.PrintError(
            $"CachedGameObjectPool释放异常,{obj.Name}{complaint},对象存在，直接调用GameObjectPool.Release(obj)"
        );
        // Released twice, it waits here; both pools would hand it out.
        if (unusedObj.FirstOrDefault(info => info.gameObject == obj) is { } waiting)
            unusedObj.Remove(waiting);
        GameObjectPool.Release(obj);
    }
}
