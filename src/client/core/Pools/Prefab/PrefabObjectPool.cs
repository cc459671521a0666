namespace Krin.Base;

/// <summary>Pools copies of templates that are in memory already. The copies survive scene changes.</summary>
[Patchable]
public static class PrefabObjectPool
{
    /// <summary>By the template's id.</summary>
    private static readonly Dictionary<int, PrefabPool> ms_Pools = [];

    /// <summary>Every instance that is handed out.</summary>
    private static readonly Dictionary<EngineObject, PrefabPool> ms_Object2Pools = [];

    private static Transform ms_PoolRootTrans => field != null ? field : field = PoolRoot.Create("PrefabPool");

    public static T Get<T>(T prefab)
        where T : EngineObject => (T)Get((EngineObject)prefab);

    /// <summary>The copy released last, or a new one, without a parent.</summary>
    public static EngineObject Get(EngineObject prefab)
    {
        if (!ms_Pools.TryGetValue(prefab.Id, out var pool))
            ms_Pools[prefab.Id] = pool = new PrefabPool(prefab);

        var instance = pool.Get();
        ms_Object2Pools.Add(instance, pool);
        PoolRoot.Move(instance, null);
        (instance as SceneObject)?.KeepAcrossScenes();
        return instance;
    }

    /// <summary>Ignores an object that is not handed out.</summary>
    public static void Release(EngineObject? obj, bool destroy = false)
    {
        if (obj is null || !ms_Object2Pools.Remove(obj, out var pool))
            return;

        var isKept = !destroy && obj.IsAlive;
        if (isKept)
            PoolRoot.Move(obj, ms_PoolRootTrans);
        pool.Release(obj, destroy: !isKept);
    }

    /// <summary>Destroys the idle copies and forgets the templates of which none is handed out.</summary>
    public static void Clear()
    {
        foreach (var (id, pool) in ms_Pools)
        {
            if (pool.Clear())
                ms_Pools.Remove(id);
        }
    }
}
