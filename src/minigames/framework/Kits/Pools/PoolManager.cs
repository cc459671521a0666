using DezeveRera.RuvG;

namespace DezeveRera.Kits;

/// <summary>
/// Pools of objects by template, on the singletons' holder and kept across scenes. A game names its own manager,
/// <c>sealed class PoolManager : PoolManager&lt;PoolManager&gt;</c>, and with it its own pools.
/// </summary>
public abstract class PoolManager<T> : SingletonComponentAutoCreateNoDestroy<T>
    where T : PoolManager<T>
{
    public bool logStatus;
    public Transform? root;
    private readonly SpawnPools pools;

    protected PoolManager() => pools = new(this, () => root);

    /// <summary>Opens the template's pool with so many copies waiting; a template with a pool keeps it as it is.</summary>
    public void WarmPool(SceneObject prefab, int size) => pools.WarmPool(prefab, size);

    public SceneObject SpawnObject(SceneObject prefab) => SpawnObject(prefab, Vector3.Zero, Quaternion.Identity);

    /// <summary>A free copy destroyed behind the pool's back is passed over, and a new one made in its stead.</summary>
    public SceneObject SpawnObject(SceneObject prefab, Vector3 position, Quaternion rotation) =>
        pools.SpawnObject(prefab, position, rotation);

    /// <summary>Gives the clone back now, or after so many seconds of real time.</summary>
    public bool ReleaseObject(SceneObject clone, float delay = 0f) => pools.ReleaseObject(clone, delay);

    /// <summary>Destroys every pooled object, handed out or not, and forgets the pools.</summary>
    public void ClearPool() => pools.ClearPool();

    protected override void Init() => root = Transform;
}

/// <summary>
/// The kit's pools for one opening of a game: a component on an object of the game, so that the copies go with the
/// game's tree and a copy or a delayed give-back of one opening never reaches the next. It does what
/// <see cref="PoolManager{T}"/> does, without a process-wide instance.
/// </summary>
public sealed class LevelPoolManager : Component
{
    private readonly SpawnPools pools;

    public LevelPoolManager() => pools = new(this, () => Transform);

    public void WarmPool(SceneObject prefab, int size) => pools.WarmPool(prefab, size);

    public SceneObject SpawnObject(SceneObject prefab) => SpawnObject(prefab, Vector3.Zero, Quaternion.Identity);

    public SceneObject SpawnObject(SceneObject prefab, Vector3 position, Quaternion rotation) =>
        pools.SpawnObject(prefab, position, rotation);

    public bool ReleaseObject(SceneObject clone, float delay = 0f) => pools.ReleaseObject(clone, delay);

    public void ClearPool() => pools.ClearPool();
}
