namespace DezeveRera.RuvG;

// Shortcuts to the current game's event bus and pools.
public partial class RuvGame
{
    public static void SubAcion(IEventSuber suber, Action action, string key, EngineObject? target = null) =>
        TryGetDelegateMgr()?.SubAcion(suber, action, key, target);

    public static void FireAction(string key, EngineObject? target = null) => Instance?.Fire(key, target);

    /// <summary>Fires the action on this game's bus.</summary>
    public void Fire(string key, EngineObject? target = null) => Bus()?.FireAction(key, target);

    public static void UnSubAction(IEventSuber suber, Action action, string key, EngineObject? target = null) =>
        TryGetDelegateMgr()?.UnSubAction(suber, action, key, target);

    public static void UnSubAll(IEventSuber suber) => TryGetDelegateMgr()?.UnSubAll(suber);

    public static void WarmPool(string poolName, SceneObject prefab, int size) =>
        Instance?.Warm(poolName, prefab, size);

    /// <summary>Fills this game's pool of the name with copies of the template, unless the game is going.</summary>
    public void Warm(string poolName, SceneObject prefab, int size)
    {
        if (!_applicationIsQuitting)
            Mgr<RuvPoolMgr>()?.warmPool(poolName, prefab, size);
    }

    public static SceneObject? PoolObject(string poolName, Transform? parent = null) =>
        Instance?.Spawn(poolName, parent);

    /// <summary>A copy from this game's pool of the name.</summary>
    public SceneObject? Spawn(string poolName, Transform? parent = null) =>
        Mgr<RuvPoolMgr>()?.spawnObject(poolName, parent);

    public static SceneObject? PoolObject(
        string poolName,
        float scale,
        Quaternion rotation,
        Transform? parent = null
    ) => Pools()?.spawnObject(poolName, scale, rotation, parent);

    public static SceneObject? PoolObject(
        string poolName,
        float scale,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null
    ) => Pools()?.spawnObject(poolName, scale, position, rotation, parent);

    public static SceneObject? PoolObject(
        string poolName,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null
    ) => Pools()?.spawnObject(poolName, position, rotation, parent);

    public static void ReturnObject(SceneObject? clone, bool returnToPool = true) =>
        Instance?.GiveBack(clone, returnToPool);

    /// <summary>Gives the copy back to this game's pools, unless the game is going.</summary>
    public void GiveBack(SceneObject? clone, bool returnToPool = true)
    {
        if (!_applicationIsQuitting && clone != null)
            Mgr<RuvPoolMgr>()?.releaseObject(clone!, returnToPool);
    }

    public static void ReturnObjectWithOutDestroy(SceneObject? clone, bool returnToPool = true)
    {
        if (!ApplicationIsQuitting && clone != null)
            Pools()?.ReleaseObjectWithOutDestroy(clone!, returnToPool);
    }

    /// <summary>Destroys at the end of the frame.</summary>
    public static void DestroyRuv(EngineObject obj) => obj.Destroy();

    private static RuvPoolMgr? Pools() => Instance?.Mgr<RuvPoolMgr>();

    private static DelegateMgr? TryGetDelegateMgr() => Instance?.Bus();

    /// <summary>The bus is looked up once a game; one registered after that first look is not seen here.</summary>
    private DelegateMgr? Bus()
    {
        if (!triedGetDelegateMgr)
            (triedGetDelegateMgr, delegateMgr) = (true, Mgr<DelegateMgr>());
        if (delegateMgr != null)
            return delegateMgr;
        Log.Warning("no delegate Mgr ,Tried");
        return null;
    }
}
