namespace Krin.Base;

/// <summary>Receives a pooled instance, or null, and whether it was an idle one rather than a new copy.</summary>
public delegate void PoolCallback(EngineObject? instance, bool wasIdle);

/// <summary>
/// The shared pool of instances of bundle assets. Requests are answered in its per-frame pass, never at once, and an
/// instance goes back with <see cref="Release"/>: its user never destroys it.
/// </summary>
[Patchable]
public sealed partial class GameObjectPool : Component
{
    /// <summary>The tag under which the pool holds its bundles.</summary>
    internal const string LoaderTag = "ObjectPool";

    /// <summary>For the scripts; the pool does not read it.</summary>
    public static float m_TimeDelayCheckClear = 2;

    /// <summary>Bundle name to asset name to pool.</summary>
    private static readonly OrderedDictionary<string, OrderedDictionary<string, ObjectPool>> ms_Pools = [];

    /// <summary>Every instance that is handed out.</summary>
    private static readonly Dictionary<EngineObject, ObjectPool> ms_Object2Pools = [];
    private static readonly Dictionary<string, Stack<SceneObject>> assetPrefabPool = [];

    /// <summary>The requests that wait, in the order of their arrival.</summary>
    private static List<LoadNode> m_LoadNodes = [];
    private static Transform? ms_PoolRootTrans;

    /// <summary>The requests of the running pass; kept between passes only for its storage.</summary>
    private List<LoadNode> passNodes = [];

    private static IEnumerable<ObjectPool> AllPools => ms_Pools.Values.SelectMany(pools => pools.Values);

    /// <exception cref="InvalidOperationException">The pool has been initialised already.</exception>
    public static void Initialize()
    {
        const string twice = "GameObjectPool Init multiply times!";
        if (ms_PoolRootTrans != null)
        {
            PrintError(twice);
            throw new InvalidOperationException(twice);
        }

        new SceneObject(nameof(GameObjectPool)).AddComponent<GameObjectPool>().Owner.KeepAcrossScenes();
        ms_PoolRootTrans = PoolRoot.Create("Pool");
        CachedGameObjectPool.Initialize();
        BattleObjectPool.Initialize();
    }

    /// <summary>Asks for an instance of a bundle's main asset. One that was idle is still inactive when it arrives.</summary>
    public static void GetAsync(
        string assetBundleName,
        string? assetName,
        PoolCallback? callback,
        bool autoRelease = false
    )
    {
        assetName ??= "";
        if (!ms_Pools.TryGetValue(assetBundleName, out var pools))
            ms_Pools[assetBundleName] = pools = [];
        if (!pools.TryGetValue(assetName, out var pool) || pool.GetLoadState() == LoadState.STOP)
            pools[assetName] = pool = new ObjectPool(assetBundleName, assetName, OnHandedOut, OnTakenBack, autoRelease);

        pool.Touch();
        m_LoadNodes.Add(new LoadNode(callback, pool));
    }

    public static void Release(EngineObject? obj) => PoolOf(obj)?.Release(obj!);

    public static string? GetABNameViaObj(EngineObject? obj) => PoolOf(obj)?.AssetBundleName;

    /// <summary>Destroys the idle instances, and drops the pools that have none handed out, or all of them.</summary>
    public static void Clear(bool bDestroy = false)
    {
        foreach (var pool in AllPools.ToList().Where(pool => pool.Clear(bDestroy)))
            Forget(pool);
    }

    public static void AddAssetPrefab(string assetbundle, SceneObject? prefab)
    {
        if (prefab != null)
            assetPrefabPool.GetOrNew(assetbundle).Push(prefab);
    }

    /// <summary>The template registered last for the bundle.</summary>
    public static SceneObject? GetAssetPrefab(string assetbundle) =>
        assetPrefabPool.GetValueOrDefault(assetbundle)?.Peek();

    /// <summary>Releases each registered bundle once, however many templates it had.</summary>
    public static void ClearAssetPrefab()
    {
        foreach (var bundle in assetPrefabPool.Keys)
            IOSystem_Loader.Instance.UnloadAssetBundle(bundle, LoaderTag);
        assetPrefabPool.Clear();
    }

    protected override void OnFrame()
    {
        // Requests made by the callbacks collect in the fresh list, and wait for the next pass behind the unanswered.
        (passNodes, m_LoadNodes) = (m_LoadNodes, passNodes);
        var unanswered = 0;
        foreach (var node in passNodes)
        {
            if (!TryAnswer(node))
                m_LoadNodes.Insert(unanswered++, node);
        }
        passNodes.Clear();
    }

    /// <returns>False while the request's pool is still loading.</returns>
    private bool TryAnswer(LoadNode node)
    {
        var pool = node.pool;
        if (pool.IsCorrupted() || pool.WasCorrupted)
            MoveToFreshPool(node);
        else if (pool.GetLoadState() is LoadState.LOADED or LoadState.LOADFAILED)
            pool.Process(node.callback);
        else
            return pool.GetLoadState() == LoadState.STOP;
        return true;
    }

    private static void MoveToFreshPool(LoadNode node)
    {
        var damaged = node.pool;
        Log.Error($"缓存池损坏 AssetBundleName: {damaged.AssetBundleName}, AssetName: {damaged.AssetName}");
        if (!damaged.WasCorrupted)
        {
            damaged.ClearCorrupted();
            Forget(damaged);
        }
        GetAsync(damaged.AssetBundleName, damaged.AssetName, node.callback);
    }

    private static void Forget(ObjectPool pool)
    {
        if (
            ms_Pools.TryGetValue(pool.AssetBundleName, out var pools)
            && pools.Remove(pool.AssetName)
            && pools.Count == 0
        )
            ms_Pools.Remove(pool.AssetBundleName);
    }

    private static ObjectPool? PoolOf(EngineObject? obj)
    {
        if (obj == null)
            PrintError("Release obj is null! ");
        else if (ms_Object2Pools.TryGetValue(obj, out var pool))
            return pool;
        else
            PrintError($"object pool not found, object name: {obj.Name}! ");
        return null;
    }

    internal static bool IsHandedOut(EngineObject obj) => ms_Object2Pools.ContainsKey(obj);

    private static void OnHandedOut(EngineObject instance, ObjectPool pool)
    {
        ms_Object2Pools.Add(instance, pool);
        PoolRoot.Move(instance, null);
    }

    private static void OnTakenBack(EngineObject instance)
    {
        ms_Object2Pools.Remove(instance);
        CheckRef(instance);
        (instance as SceneObject)?.SetActive(false);
        PoolRoot.Move(instance, ms_PoolRootTrans);
    }

    private readonly record struct LoadNode(PoolCallback? callback, ObjectPool pool);
}
