using DezeveRera.Kits;

namespace IxShadowTrick;

/// <summary>Templates by their names.</summary>
public sealed class PrefabsTool
{
    public Dictionary<string, SceneObject> prefabs = new(StringComparer.Ordinal);

    /// <summary>What a second template of a name is reported with, before the name; games word it differently.</summary>
    public string duplicateNameError = "放入的预制体的名字必须不同,重名预制体名为：";

    /// <summary>A second template of a name replaces the first, and says so.</summary>
    public void AddPrefab(SceneObject prefab)
    {
        if (prefabs.ContainsKey(prefab.Name))
            Log.Error(duplicateNameError + prefab.Name);
        prefabs[prefab.Name] = prefab;
    }

    /// <summary>Adds every template that a loaded bundle lists; a bundle without its list brings nothing, and says so.</summary>
    public void AddBundle(SceneObject? bundle)
    {
        if (bundle?.GetComponent<PrefabsToolMono>() is not { } carried)
        {
            Log.Error("没有找到PrefabsToolMono脚本");
            return;
        }
        foreach (var template in carried.prefabs)
            AddPrefab(template);
    }

    public SceneObject? GetPrefab(string name)
    {
        if (prefabs.TryGetValue(name, out var prefab))
            return prefab;
        Log.Error("没有这个名字的预制体==>" + name);
        return null;
    }
}

/// <summary>The templates that a loaded template carries for the registry.</summary>
public sealed class PrefabsToolMono : Component
{
    public List<SceneObject> prefabs = [];
}

/// <summary>Instances of one template under the pool's object; the oldest free one goes out first.</summary>
public sealed class GlimmetObjectPool : Component
{
    // The pool keeps one template, so its copies all go under one key of the kit's template pools.
    private const int Only = 0;

    public string key = "";
    public SceneObject? Object;

    private readonly TemplatePools<int> kept;

    public GlimmetObjectPool() => kept = new(static _ => new Pool<SceneObject>());

    /// <summary>The free instances, oldest first.</summary>
    public Pool<SceneObject> notInUseObjects => kept.Of(Only);

    /// <summary>The instances handed out and not given back.</summary>
    public IReadOnlyCollection<SceneObject> inUseObjects => kept.HandedOut;

    /// <summary>Whether an object given back stays where it is, hidden, rather than going back under the pool.</summary>
    public bool staysWhereDespawned;

    public void InstantiateObject() => notInUseObjects.GiveBack(MakeHidden());

    /// <summary>Nothing from a pool that has no template.</summary>
    public SceneObject? Spawn()
    {
        if (Object is null)
            return null;
        var taken = kept.TryTakeWaiting(Only, out var free) ? free : kept.Adopt(Only, MakeHidden());
        taken.SetActive(true);
        return taken;
    }

    /// <summary>Hides the object, under the pool unless it stays; only one that the pool handed out becomes free again.</summary>
    public void DeSpawn(SceneObject target)
    {
        kept.GiveBack(target);
        if (!staysWhereDespawned)
            target.Transform.SetParent(Transform);
        target.SetActive(false);
    }

    private SceneObject MakeHidden()
    {
        var made = Object!.Instantiate(Transform);
        made.SetActive(false);
        return made;
    }
}

/// <summary>The kit's pools by key.</summary>
public sealed class ObjectPoolManager : GlimmetPoolManager<ObjectPoolManager, GlimmetKitHabits>;

/// <summary>A game's pools by key, found below the manager; each game with habits of its own names its manager.</summary>
public abstract class GlimmetPoolManager<TSelf, THabits> : GlimmetMonoSingleton<TSelf, THabits>
    where TSelf : GlimmetPoolManager<TSelf, THabits>
    where THabits : IGlimmetHabits
{
    public Dictionary<string, GlimmetObjectPool> allPool = [];

    /// <summary>Whether the pools below are found at creation rather than at the first frame, for a game that spawns before then.</summary>
    public bool registersAtCreation;

    /// <exception cref="ArgumentException">A pool of that key exists.</exception>
    public void AddOnePool(string key, SceneObject prefab)
    {
        var pool = new SceneObject(key, Transform).AddComponent(new GlimmetObjectPool { key = key, Object = prefab });
        allPool.Add(key, pool);
    }

    public void SetPoolObjectQuantity(string key, int count)
    {
        for (int i = 0; i < count; i++)
            allPool[key].InstantiateObject();
    }

    /// <summary>Nothing for a key that names no pool.</summary>
    public SceneObject? Spawn(string key)
    {
        if (allPool.TryGetValue(key, out var pool))
            return pool.Spawn();
        Log.Error("不存在这个对象池");
        return null;
    }

    public void DeSpawn(string key, SceneObject target)
    {
        if (allPool.TryGetValue(key, out var pool))
            pool.DeSpawn(target);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (registersAtCreation)
            RegisterChildPools();
    }

    protected override void OnFirstFrame() => RegisterChildPools();

    private void RegisterChildPools()
    {
        foreach (var pool in Owner.GetComponentsInChildren<GlimmetObjectPool>(includeInactive: true))
            allPool[pool.key] = pool;
    }
}
