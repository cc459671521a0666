namespace DezeveRera.RuvG;

// Shortcuts to the current game's event bus and pools.
public partial class RuvGame
{
    public static void SubAcion(IEventSuber suber, Action action, string key, EngineObject? target = null) =>
        TryGetDelegateMgr()?.SubAcion(suber, action, key, target);

    public static void FireAction(string key, EngineObject? target = null) =>
        TryGetDelegateMgr()?.FireAction(key, target);

    public static void UnSubAction(IEventSuber suber, Action action, string key, EngineObject? target = null) =>
        TryGetDelegateMgr()?.UnSubAction(suber, action, key, target);

    public static void UnSubAll(IEventSuber suber) => TryGetDelegateMgr()?.UnSubAll(suber);

    public static void WarmPool(string poolName, SceneObject prefab, int size)
    {
        if (!ApplicationIsQuitting)
            Pools()?.warmPool(poolName, prefab, size);
    }

    public static SceneObject? PoolObject(string poolName, Transform? parent = null) =>
        Pools()?.spawnObject(poolName, parent);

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

    public static void ReturnObject(SceneObject? clone, bool returnToPool = true)
    {
        if (!ApplicationIsQuitting && clone != null)
            Pools()?.releaseObject(clone!, returnToPool);
    }

    public static void ReturnObjectWithOutDestroy(SceneObject? clone, bool returnToPool = true)
    {
        if (!ApplicationIsQuitting && clone != null)
            Pools()?.ReleaseObjectWithOutDestroy(clone!, returnToPool);
    }

    /// <summary>Destroys at the end of the frame.</summary>
    public static void DestroyRuv(EngineObject obj) => obj.Destroy();

    private static RuvPoolMgr? Pools() => Instance?.Mgr<RuvPoolMgr>();

    /// <summary>The bus is looked up once a game; one registered after that first look is not seen here.</summary>
    private static DelegateMgr? TryGetDelegateMgr()
    {
        if (Instance is not { } game)
            return null;
        if (!game.triedGetDelegateMgr)
            (game.triedGetDelegateMgr, game.delegateMgr) = (true, game.Mgr<DelegateMgr>());
        if (game.delegateMgr != null)
            return game.delegateMgr;
        Log.Warning("no delegate Mgr ,Tried");
        return null;
    }
}
