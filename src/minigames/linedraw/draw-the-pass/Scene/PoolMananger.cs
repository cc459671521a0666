/*
 * Keeps one fixed-size pool per tag, built from the pools list when the component is created.
 * SpawnFromPool activates and places a free copy, and a copy goes back simply by being made
 * inactive, through DespawnToPool, DelayDespawn or the user's own code. Callers must expect null
 * when a tag is unknown or its pool is exhausted.
 */
using DezeveRera.RuvG;

namespace RuviRuvezidu;

/// <summary>
/// Tagged pools of ready-made objects: spectators, confetti and the footballers' faces. An inactive copy is free, and a
/// pool whose copies are all in use hands out none.
/// </summary>
public sealed class PoolMananger : Component
{
    private static readonly RuvPoolSearch Fixed = new() { Grows = false };

    [Saveable]
    public sealed class Pool
    {
        public string tag = "";
        public Template? prefab;
        public int size;
    }

    public Transform? parent;
    public List<Pool> pools = [];

    [NotSaved]
    public Dictionary<string, RuvHiddenPool> poolDictionary = [];

    public static PoolMananger? instance =>
        RuviRuveziduEnter.Instance.CurrentOpening.Singletons.Current<PoolMananger>();

    /// <summary>
    /// Replaces the whole dictionary, so copies from an earlier call are no longer reachable by
    /// tag. If two entries share a tag, the later one wins.
    /// </summary>
    public void InstantiatePool()
    {
        poolDictionary = [];
        foreach (var pool in pools)
            poolDictionary[pool.tag] = new RuvHiddenPool(
                () => MakeCopy(pool.prefab!),
                pool.prefab is null ? 0 : pool.size,
                Fixed
            );
    }

    /// <summary>
    /// An unknown tag logs a warning, while an exhausted pool returns null silently.
    /// </summary>
    public SceneObject? SpawnFromPool(string tag, Vector3 position, Quaternion rotation)
    {
        if (!poolDictionary.TryGetValue(tag, out var pool))
        {
            Log.Warning("Pool with tag " + tag + " doesn't exist!");
            return null;
        }
        if (!pool.TryGetItem(out var free))
            return null;
        free.SetActive(true);
        free.Transform.SetPositionAndRotation(position, rotation);
        return free;
    }

    /// <summary>
    /// Hides the whole pool under the tag, including copies still in use.
    /// </summary>
    public void DespawnToPool(string tag)
    {
        if (poolDictionary.TryGetValue(tag, out var pool))
            pool.HideAll();
        else
            Log.Warning("Pool with tag" + tag + " doesn't exist!");
    }

    public void DelayDespawn(SceneObject g, float delayTime) =>
        StartRoutine(
            Routine.After(
                delayTime,
                () =>
                {
                    // The object may have been destroyed during the delay, and is then left alone.
                    if (!g.IsAlive)
                        return;
                    // Brought back under the pool's parent, so it no longer depends on the object
                    // it was attached to.
                    g.Transform.SetParent(parent ?? Transform, keepWorldPose: true);
                    g.SetActive(false);
                }
            )
        );

    protected override void OnCreate()
    {
        this.ClaimPlace(SingletonOptions.First);
        InstantiatePool();
    }

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.First);

    private SceneObject MakeCopy(Template prefab)
    {
        var copy = prefab.Instantiate(parent ?? Transform);
        // Starts inactive, which is what marks the copy as free.
        copy.SetActive(false);
        return copy;
    }
}
