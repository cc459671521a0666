namespace DezeveRera.RuvG;

/// <summary>
/// The game's pools of objects made from templates, by name. The templates of its list each get a warm pool of two
/// when the manager is made, so that the game's start never waits for it.
/// </summary>
public sealed class RuvPoolMgr : RuvMonoSingleton<RuvPoolMgr>
{
    private const int WarmSize = 2;

    public RuvReferSo? poolRefer;
    public bool logStatus;
    public Transform? root;
    public Transform? poolDefaultParent;

    public List<RuvPooledObject> poolOjectList = [];
    public Dictionary<string, RuvObjectPool<SceneObject>> prefabLookup = [];
    public Dictionary<SceneObject, RuvObjectPool<SceneObject>> instanceLookup = [];
    public bool dirty;
    private RuvLoadingHelper? _ruvLoadingHelper;

    public override bool needAysncInit => true;

    public List<RuvLoadingRefer>? loadingList => _ruvLoadingHelper?.loadingList;

    private RuvGameOptions Options => Owner.GetComponentInParent<RuvGame>()?.options ?? RuvGame.Options;

    public void warmPool(string poolName, SceneObject? prefab, int size = WarmSize)
    {
        if (prefab == null || prefabLookup.ContainsKey(poolName))
            return;
        var pool = new RuvObjectPool<SceneObject>(() => InstantiatePrefab(prefab!), size, Options.WarnForeignPoolItem);
        foreach (var made in pool.Items)
            made.SetActive(false);
        prefabLookup[poolName] = pool;
        dirty = true;
    }

    public SceneObject? spawnObject(string poolName, Transform? parent = null) =>
        prefabLookup.ContainsKey(poolName) ? spawnObject(poolName, Vector3.Zero, Quaternion.Identity, parent) : null;

    public SceneObject? spawnObject(string poolName, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Spawn(poolName, parent, placed => placed.Transform.SetPositionAndRotation(position, rotation));

    public SceneObject? spawnObject(string poolName, float scale, Quaternion rotation, Transform? parent = null) =>
        Spawn(poolName, parent, placed => Place(placed, scale, Vector3.Zero, rotation));

    public SceneObject? spawnObject(
        string poolName,
        float scale,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null
    ) => Spawn(poolName, parent, placed => Place(placed, scale, position, rotation));

    public void releaseObject(SceneObject clone, bool returnToPool = true)
    {
        if (!TakeBack(clone))
        {
            RuvGame.DestroyRuv(clone);
            if (Options.PoolReturn == PoolReturn.Deactivate)
                Log.Warning($"No pool contains the object: {clone.Name}");
            return;
        }
        if (!returnToPool)
        {
            RuvGame.DestroyRuv(clone);
            return;
        }
        if (poolDefaultParent != null)
            clone.Transform.SetParent(poolDefaultParent, keepWorldPose: true);
        if (Options.PoolReturn == PoolReturn.Deactivate)
            clone.SetActive(false);
    }

    /// <summary>Gives the object back but leaves it active, for its owner to hide.</summary>
    public void ReleaseObjectWithOutDestroy(SceneObject clone, bool returnToPool = true)
    {
        if (TakeBack(clone) && returnToPool && poolDefaultParent != null)
            clone.Transform.SetParent(poolDefaultParent, keepWorldPose: true);
    }

    /// <summary>Hides every object of each pool that has one handed out; nothing is given back.</summary>
    public void ReturnPoolAll()
    {
        foreach (var pool in instanceLookup.Values.ToArray())
        foreach (var made in pool.Items)
            if (made != null)
                made.SetActive(false);
    }

    public SceneObject InstantiatePrefab(SceneObject prefab)
    {
        var made = prefab.Instantiate(prefab.Transform.Position, prefab.Transform.Rotation);
        if (root != null)
            made.Transform.SetParent(root, keepWorldPose: true);
        return made;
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
        _ruvLoadingHelper = new RuvLoadingHelper();
        foreach (var entry in poolRefer?.list ?? [])
            if (entry != null)
                poolOjectList.Add(new RuvPooledObject { go = entry as SceneObject, prefabName = entry.Name });
        foreach (var pooled in poolOjectList)
            warmPool(pooled.prefabName, pooled.go, WarmSize);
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

    private SceneObject? Spawn(string poolName, Transform? parent, Action<SceneObject> place)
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
        made.Transform.SetParent(parent ?? root, keepWorldPose: true);
        place(made);
        made.SetActive(true);
        instanceLookup[made] = pool;
        dirty = true;
        return made;
    }

    private static void Place(SceneObject placed, float scale, Vector3 position, Quaternion rotation)
    {
        placed.Transform.LocalScale = new Vector3(scale);
        placed.Transform.SetPositionAndRotation(Vector3.Zero, rotation);
        placed.Transform.Position = position;
    }

    private bool TakeBack(SceneObject clone)
    {
        if (!instanceLookup.Remove(clone, out var pool))
            return false;
        pool.ReleaseItem(clone);
        dirty = true;
        return true;
    }
}
