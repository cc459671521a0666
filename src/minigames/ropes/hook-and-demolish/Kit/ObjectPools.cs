namespace RedeDudIrorevev;

public enum ObjectPoolKey
{
    BuilderBreakEffect = 0,
}

/// <summary>Instances of one template; a free one goes out first, else a new one is made under the pool.</summary>
public sealed class GlimmetObjectPool : Component
{
    public ObjectPoolKey key;
    public Template? Object;

    [NotSaved]
    public List<SceneObject> notInUseObjects = [];

    [NotSaved]
    public List<SceneObject> inUseObjects = [];

    public SceneObject? Spawn()
    {
        if (Object is null)
            return null;
        SceneObject taken;
        if (notInUseObjects.Count > 0)
        {
            taken = notInUseObjects[0];
            notInUseObjects.RemoveAt(0);
        }
        else
            taken = Object.Instantiate(Transform);
        inUseObjects.Add(taken);
        taken.SetActive(true);
        return taken;
    }

    /// <summary>Only an object that the pool handed out becomes free again; it stays where it is, hidden.</summary>
    public void DeSpawn(SceneObject target)
    {
        if (inUseObjects.Remove(target))
            notInUseObjects.Add(target);
        target.SetActive(false);
    }
}

/// <summary>The level's pools by key, gathered from below it at its start.</summary>
public sealed class ObjectPoolManager : GlimmetMonoSingleton<ObjectPoolManager>
{
    [NotSaved]
    public Dictionary<ObjectPoolKey, GlimmetObjectPool> allPool = [];

    public SceneObject? Spawn(ObjectPoolKey key) => Pool(key)?.Spawn();

    public void DeSpawn(ObjectPoolKey key, SceneObject target) => Pool(key)?.DeSpawn(target);

    protected override void OnFirstFrame() => Gather();

    private GlimmetObjectPool? Pool(ObjectPoolKey key)
    {
        if (allPool.Count == 0)
            Gather();
        return allPool.GetValueOrDefault(key);
    }

    private void Gather()
    {
        foreach (var pool in Owner.GetComponentsInChildren<GlimmetObjectPool>(includeInactive: true))
            allPool[pool.key] = pool;
    }
}
