using DezeveRera.RuvG;
using FrameworkGame = DezeveRera.RuvG.RuvGame;

namespace DezeveRera.lib_Veldrin.RuvG;

/// <summary>
/// The framework game of the script-driven games. Their rules live in the scripts, so it reports no wins or losses
/// of its own: it hands every script-bound object to the creator of script components that the scripts install.
/// </summary>
public class RuvGame : FrameworkGame
{
    private const string NameFormat = "{0}:{1}";

    public RuvLevel? curSceneLevel;
    public RuvLevel? curLevel;

    /// <summary>Makes the script tables of an object; the scripts install it.</summary>
    public Action<SceneObject>? createLuaComponentDel;

    public RuvGame() => options = RuvGameOptions.Library;

    public static new RuvGame? Instance
    {
        get => FrameworkGame.Instance as RuvGame;
        set => SetCurrent(value);
    }

    public string? gameName => RuvGamePath?.gameName;

    /// <summary>Leaves no game current.</summary>
    public static void SetInstanceAsNull() => SetCurrent(null);

    /// <summary>Does nothing until the scripts have installed a creator.</summary>
    public void CreateLuaComponent(SceneObject go) => createLuaComponentDel?.Invoke(go);

    /// <summary>Registers a manager that exists already under a key of the caller's choice.</summary>
    /// <returns>The manager registered under that key, which is an earlier one if the key was taken.</returns>
    public static T? AddMgrByName<T>(T tt, string name)
        where T : Component, IRuvSingleton
    {
        if (Instance is not { } game)
            return null;
        var managers = game.mgrDict ??= [];
        if (managers.TryGetValue(name, out var known))
        {
            Log.Warning($"mgr exist : {name}");
            return known as T;
        }
        if (game.debugMgr)
            Log.Info($"add mgr : {name}");
        if (tt.needAysncInit && tt is IRuvAsync started)
            (game.initDict ??= [])[tt] = started.isAsyncInited;
        managers[name] = tt;
        game.mgrNameList.Add(name);
        tt.Owner.Name = string.Format(NameFormat, game.mgrNameList.Count, name);
        return tt;
    }

    /// <summary>The manager registered under a key, without a search.</summary>
    public Component? GetMgr(string name) => GetMgrByName2(name);

    public static void WarmPool(string poolName, EngineObject prefab, int size) =>
        Pools()?.warmPool(poolName, prefab, size);

    /// <summary>Opens one of this game's pools with so many copies waiting.</summary>
    public void WarmOwnPool(string poolName, EngineObject prefab, int size) =>
        Mgr<RuvPoolMgr>()?.warmPool(poolName, prefab, size);

    public static new EngineObject? PoolObject(string poolName, Transform? parent = null) =>
        Pools()?.spawnObject<EngineObject>(poolName, parent);

    public static new EngineObject? PoolObject(
        string poolName,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null
    ) => Pools()?.spawnObject<EngineObject>(poolName, position, rotation, parent);

    public static T? PoolObject<T>(string poolName, Transform? parent = null)
        where T : class => Pools()?.spawnObject<T>(poolName, parent);

    public static T? PoolObject<T>(string poolName, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : class => Pools()?.spawnObject<T>(poolName, position, rotation, parent);

    /// <summary>A copy from one of this game's pools.</summary>
    public T? TakePooled<T>(string poolName, Transform? parent = null)
        where T : class => Mgr<RuvPoolMgr>()?.spawnObject<T>(poolName, parent);

    /// <summary>A copy from one of this game's pools, placed.</summary>
    public T? TakePooled<T>(string poolName, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : class => Mgr<RuvPoolMgr>()?.spawnObject<T>(poolName, position, rotation, parent);

    /// <summary>Gives the object back to the current game's pools; with no game, or no pools, destroys it.</summary>
    public static void ReturnObject(EngineObject obj, bool returnToPool = true) => Give(Pools(), obj, returnToPool);

    /// <summary>Gives the object back to this game's pools; with no pools, destroys it.</summary>
    public void Recycle(EngineObject obj, bool returnToPool = true) => Give(Mgr<RuvPoolMgr>(), obj, returnToPool);

    private static void Give(RuvPoolMgr? pools, EngineObject obj, bool returnToPool)
    {
        if (pools is not null)
            pools.releaseObject(obj, returnToPool);
        else
            DestroyRuv(obj);
    }

    protected override void OnDestroy()
    {
        ForgetLevel();
        base.OnDestroy();
    }

    protected override void OnAppQuit()
    {
        ForgetLevel();
        _applicationIsQuitting = true;
        Log.Info("Ruv Game OnApplicationQuit");
    }

    private void ForgetLevel() => (levelIndex, curLevel, curSceneLevel, createLuaComponentDel) = (0, null, null, null);

    private static RuvPoolMgr? Pools() => Instance?.Mgr<RuvPoolMgr>();
}
