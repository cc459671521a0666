using GenericObjectPool;

namespace Krin.Base;

/// <summary>Owns the pools of the battle's effects, icons, bubbles and shadows.</summary>
[Patchable]
public static class BattleObjectPool
{
    private static PrefabObjPool<SceneObject, PoolType>? prefabObjPool;
    private static Transform? battleObjectPool;

    public static void Initialize() =>
        prefabObjPool ??= new(battleObjectPool = PoolRoot.Create(nameof(BattleObjectPool)));

    /// <summary>Afterwards requests give nothing and releases destroy.</summary>
    public static void DisposePool()
    {
        prefabObjPool?.Destroy();
        battleObjectPool?.Owner.DestroyNow();
        (prefabObjPool, battleObjectPool) = (null, null);
    }

    public static PrefabObjPool<SceneObject, PoolType>? GetPrefabPool() => prefabObjPool;

    /// <summary>A restarted or new copy, moved under the parent with its world pose kept.</summary>
    public static GameObjectInfo? GetPrefabPoolGameObject(SceneObject? prefab, PoolType poolType, Transform? parent)
    {
        if (prefabObjPool is null || prefab == null)
            return null;

        var element = prefabObjPool.GetElement(prefab, poolType, prefab, null, false);
        if (element?.gameObject == null)
            Log.Error($"GetPrefabPoolGameObject{prefab.Name}poolType={poolType}");
        else if (element.gameObject.Transform.Parent != parent)
            element.gameObject.Transform.SetParent(parent);
        return element;
    }

    public static void ReleasePrefabPoolGameObject(PoolType poolType, GameObjectInfo? obj)
    {
        if (prefabObjPool is null)
            obj?.gameObject.Destroy();
        else
            prefabObjPool.ReleaseElement(poolType, obj);
    }
}
