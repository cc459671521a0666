namespace GenericObjectPool;

/// <summary>Pools by template (<typeparamref name="T1"/>) and kind. A kind that is not switched on is copied and destroyed each time.</summary>
[Patchable]
public sealed class PrefabObjPool<T1, T2>(Transform rootTransform)
    where T1 : notnull
    where T2 : notnull
{
    private readonly Dictionary<T1, GameObjectPool<T2>> prefabPool = [];
    private readonly Dictionary<GameObjectInfo, T1> object2Prefab = [];
    private readonly Dictionary<T2, bool> poolSwitch = [];
    private readonly Dictionary<T2, int> maxCountSet = [];

    /// <summary>Switches pooling of a kind on or off. Copies that are idle already stay.</summary>
    public void SetActive(T2 type, bool active) => poolSwitch[type] = active;

    /// <summary>Sets the kind's cap for every template, present and to come.</summary>
    public void SetMaxCachedCount(T2 type, int max)
    {
        maxCountSet[type] = max;
        foreach (var pool in prefabPool.Values)
            pool.SetMaxCachedCount(type, max);
    }

    public GameObjectInfo? GetElement(
        T1 key,
        T2 type,
        SceneObject? prefab,
        Transform? parent,
        bool instantiateInWorldSpace
    )
    {
        if (!poolSwitch.GetValueOrDefault(type))
            return prefab == null ? null : new GameObjectInfo(prefab.Instantiate(parent, instantiateInWorldSpace));

        if (
            PoolOf(key).GetElement(type, prefab, parent, instantiateInWorldSpace, out var element)
            && element is not null
        )
            object2Prefab[element] = key;
        return element;
    }

    /// <summary>A copy that no pool here has made, or whose pool is gone, is destroyed.</summary>
    public void ReleaseElement(T2 type, GameObjectInfo? element)
    {
        if (element is null)
            return;

        if (
            poolSwitch.GetValueOrDefault(type)
            && object2Prefab.TryGetValue(element, out var key)
            && prefabPool.TryGetValue(key, out var pool)
        )
        {
            pool.ReleaseElement(type, element, DestroyGameObject);
            return;
        }
        DestroyGameObject(element);
        element.gameObject.Destroy();
    }

    /// <summary>Forgets which template a copy came from.</summary>
    public void DestroyGameObject(GameObjectInfo element) => object2Prefab.Remove(element);

    /// <summary>Destroys the idle copies of a kind, and can drop the templates that are left without any.</summary>
    public void ClearPool(T2 type, bool removeContainer = false)
    {
        foreach (var (key, pool) in prefabPool)
        {
            pool.ClearPool(type, DestroyGameObject);
            if (removeContainer && pool.TotalCount() == 0)
                prefabPool.Remove(key);
        }
    }

    /// <summary>Destroys every idle copy and forgets everything.</summary>
    public void Destroy()
    {
        foreach (var pool in prefabPool.Values)
            pool.Destroy();
        prefabPool.Clear();
        object2Prefab.Clear();
    }

    private GameObjectPool<T2> PoolOf(T1 key)
    {
        if (prefabPool.TryGetValue(key, out var pool))
            return pool;

        pool = new GameObjectPool<T2>(rootTransform);
        foreach (var (type, max) in maxCountSet)
            pool.SetMaxCachedCount(type, max);
        return prefabPool[key] = pool;
    }
}
