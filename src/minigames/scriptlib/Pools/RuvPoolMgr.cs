using DezeveRera.RuvG;

namespace DezeveRera.lib_Veldrin.RuvG;

/// <summary>
/// The script-driven games' pools, by name, of scene objects or of components. A pool is warmed for each record of
/// its refer asset, under the record's key. Whatever form an object comes back in, its slot is freed and it is hidden.
/// </summary>
public sealed class RuvPoolMgr : RuvMonoSingleton<RuvPoolMgr>
{
    private const int WarmSize = 2;

    public RuvReferSo? poolRefer;
    public bool logStatus;
    public Transform? root;
    public Transform? poolDefaultParent;

    public List<RuvPooledObject> poolOjectList = [];
    public Dictionary<string, RuvObjectPool<EngineObject>> prefabLookup = [];
    public Dictionary<int, RuvObjectPool<EngineObject>> instanceLookup = [];
    public bool dirty;

    /// <summary>The pooled form of each object handed out, by its scene object's id.</summary>
    private readonly Dictionary<int, EngineObject> handedOut = [];
    private readonly List<(string Key, EngineObject Template)> referred = [];

    public override bool needAysncInit => true;

    public void warmPool(string poolName, EngineObject? prefab, int size = WarmSize)
    {
        if (prefab == null || prefabLookup.ContainsKey(poolName) || SceneObjectOf(prefab) is null)
            return;
        var pool = new RuvObjectPool<EngineObject>(() => InstantiatePrefab(prefab!), size);
        foreach (var made in pool.Items)
            SceneObjectOf(made)?.SetActive(false);
        prefabLookup[poolName] = pool;
        dirty = true;
    }

    public T? spawnObject<T>(string poolName, Transform? parent = null)
        where T : class =>
        prefabLookup.ContainsKey(poolName) ? spawnObject<T>(poolName, Vector3.Zero, Quaternion.Identity, parent) : null;

    public T? spawnObject<T>(string poolName, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : class
    {
        if (!prefabLookup.TryGetValue(poolName, out var pool))
        {
            Log.Error($"no pool : {poolName}");
            return null;
        }
        var made = pool.GetItem();
        // An object destroyed while in the pool keeps its slot marked in use, and the pool grows past it.
        while (made == null)
            made = pool.GetItem();
        if (SceneObjectOf(made) is not { } placed)
        {
            Log.Error($"clone [{made.Name}] is not go or comp");
            return null;
        }
        placed.Transform.SetParent(parent ?? root, keepWorldPose: true);
        placed.Transform.SetPositionAndRotation(position, rotation);
        placed.SetActive(true);
        (instanceLookup[placed.Id], handedOut[placed.Id]) = (pool, made);
        dirty = true;
        return made as T ?? placed.GetComponent(typeof(T)) as T;
    }

    /// <summary>Gives an object back to its pool, hidden; one that no pool knows, or not to be kept, is destroyed.</summary>
    public void releaseObject(EngineObject clone, bool returnToPool = true)
    {
        if (SceneObjectOf(clone) is not { } placed)
            return;
        if (!instanceLookup.Remove(placed.Id, out var pool) || !returnToPool)
        {
            if (pool is not null && handedOut.Remove(placed.Id, out var pooled))
                pool.ReleaseItem(pooled);
            DezeveRera.RuvG.RuvGame.DestroyRuv(placed);
            return;
        }
        handedOut.Remove(placed.Id, out var item);
        pool.ReleaseItem(item ?? clone);
        dirty = true;
        if (poolDefaultParent != null)
            placed.Transform.SetParent(poolDefaultParent, keepWorldPose: true);
        placed.SetActive(false);
    }

    public EngineObject InstantiatePrefab(EngineObject prefab)
    {
        var template = SceneObjectOf(prefab)!;
        var made = template.Instantiate(template.Transform.Position, template.Transform.Rotation);
        if (root != null)
            made.Transform.SetParent(root, keepWorldPose: true);
        return prefab is Component component ? made.GetComponent(component.GetType())! : made;
    }

    public void PrintStatus()
    {
        foreach (var (name, pool) in prefabLookup)
            Log.Info($"Object Pool for Prefab: {name} In Use: {pool.CountUsedItems} Total {pool.Count}");
    }

    /// <summary>Nothing starts it.</summary>
    public IEnumerator WaitAllLoaded()
    {
        yield return null;
    }

    protected override void OnCreate()
    {
        foreach (var record in poolRefer?.data ?? [])
            if (record.gameObject is { } template && SceneObjectOf(template) is not null)
                referred.Add((record.key, template));
        foreach (var (key, template) in referred)
            warmPool(key, template, WarmSize);
        SetAysncInitBool(true);
    }

    protected override void OnFrame()
    {
        if (!logStatus || !dirty)
            return;
        PrintStatus();
        dirty = false;
    }

    protected override void OnDestroy()
    {
        foreach (var pool in prefabLookup.Values)
            pool.Dispose();
        base.OnDestroy();
    }

    private static SceneObject? SceneObjectOf(EngineObject item) =>
        item switch
        {
            SceneObject sceneObject => sceneObject,
            Component component => component.Owner,
            _ => null,
        };
}
