namespace DezeveRera.RuvG;

/// <summary>
/// Named pools of objects made from templates, the part that every game's pool manager shares. The templates named
/// by the manager's refer asset each get a warm pool of two when the manager is made, so that the game's start never
/// waits for it. An item is whatever the pool hands out, a scene object or a component; it is placed, shown and hidden
/// through its scene object, and whatever form it comes back in, its slot is freed.
/// </summary>
public abstract class RuvPoolMgrCore<TSelf, TItem> : RuvMonoSingleton<TSelf>
    where TSelf : RuvPoolMgrCore<TSelf, TItem>
    where TItem : EngineObject
{
    protected const int WarmSize = 2;

    public bool logStatus;
    public Transform? root;
    public Transform? poolDefaultParent;

    public Dictionary<string, RuvObjectPool<TItem>> prefabLookup = [];

    /// <summary>The pool of each object handed out, by the id of its scene object.</summary>
    public Dictionary<int, RuvObjectPool<TItem>> instanceLookup = [];
    public bool dirty;

    /// <summary>The form in which each object handed out is held by its pool, by the id of its scene object.</summary>
    private readonly Dictionary<int, TItem> handedOut = [];

    public override bool needAysncInit => true;

    protected RuvGameOptions Options => Owner.GetComponentInParent<RuvGame>()?.options ?? RuvGame.Options;

    /// <summary>The pool names and templates that the manager warms when it is made, in order.</summary>
    protected abstract IEnumerable<(string Name, TItem Template)> ReferredTemplates();

    public void warmPool(string poolName, TItem? prefab, int size = WarmSize)
    {
        if (prefab == null || prefabLookup.ContainsKey(poolName) || SceneObjectOf(prefab) is null)
            return;
        var pool = new RuvObjectPool<TItem>(() => InstantiatePrefab(prefab!), size, Options.WarnForeignPoolItem);
        foreach (var made in pool.Items)
            SceneObjectOf(made)?.SetActive(false);
        prefabLookup[poolName] = pool;
        dirty = true;
    }

    /// <summary>A new instance of the template under <see cref="root"/>, in the template's own form.</summary>
    public TItem InstantiatePrefab(TItem prefab)
    {
        var template = SceneObjectOf(prefab)!;
        var made = template.Instantiate(template.Transform.Position, template.Transform.Rotation);
        if (root != null)
            made.Transform.SetParent(root, keepWorldPose: true);
        EngineObject form = prefab is Component component ? made.GetComponent(component.GetType())! : made;
        return (TItem)form;
    }

    /// <summary>Gives an object back to its pool; one that no pool knows, or that is not to be kept, is destroyed.</summary>
    public void releaseObject(EngineObject clone, bool returnToPool = true)
    {
        if (SceneObjectOf(clone) is not { } placed)
            return;
        if (!TakeBack(placed))
        {
            RuvGame.DestroyRuv(placed);
            if (Options.WarnUnknownPoolObject)
                Log.Warning($"No pool contains the object: {clone.Name}");
            return;
        }
        if (!returnToPool)
        {
            RuvGame.DestroyRuv(placed);
            return;
        }
        if (poolDefaultParent != null)
            placed.Transform.SetParent(poolDefaultParent, keepWorldPose: true);
        if (Options.PoolReturn == PoolReturn.Deactivate)
            placed.SetActive(false);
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
        foreach (var (name, template) in ReferredTemplates().ToList())
            warmPool(name, template, WarmSize);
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

    /// <summary>Takes an item from the pool, parents it, lets the caller place it, and shows it.</summary>
    protected TItem? Spawn(string poolName, Transform? parent, Action<SceneObject> place)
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
        place(placed);
        placed.SetActive(true);
        (instanceLookup[placed.Id], handedOut[placed.Id]) = (pool, made);
        dirty = true;
        return made;
    }

    /// <summary>Frees the slot of a handed-out object, in whichever form it came back.</summary>
    protected bool TakeBack(SceneObject placed)
    {
        if (!instanceLookup.Remove(placed.Id, out var pool))
            return false;
        if (handedOut.Remove(placed.Id, out var item))
            pool.ReleaseItem(item);
        dirty = true;
        return true;
    }

    protected static SceneObject? SceneObjectOf(EngineObject? item) =>
        item switch
        {
            SceneObject sceneObject => sceneObject,
            Component component => component.Owner,
            _ => null,
        };
}
