using DezeveRera.Kits;

namespace xqarrowfly;

/// <summary>
/// The instances of one template: live ones newest first, parked ones on a stack. It fills itself a few a frame,
/// takes the oldest live ones back when too many are alive, and destroys a few a frame when emptied gradually.
/// Its owner calls <see cref="Update"/> once a frame.
/// </summary>
public sealed partial class ObjectPool : IDispose
{
    public const string DestroyedElsewhere = "你删除了对应的实例";
    private const int DefaultMaxCount = 512;
    private const int StackRoom = 256;

    public int perCreateStep = 12;
    public int despwnLimitCount = 128;
    public bool isAutoDespawn;

    private readonly bool isLimitCount;
    private readonly SceneObject prefabObj;
    private readonly Transform transform;
    private readonly Transform poolTfm;
    private readonly int maxCount;
    private readonly int perDestroyStep = 50;
    private readonly int perDespawn = 5;
    private readonly DoubleLinkedList<Transform> spawnBuffer = new();
    private readonly StackBuffer<Transform> destroyStack = new(StackRoom);

    // The live instances are the ones handed out, the parked ones wait in the template's pool, newest on top: an
    // instance is taken back only by the pool that made it, and only once.
    private readonly TemplatePools<SceneObject> kept;

    private int preloadCount;
    private Action? preloadComplete;
    private bool isPreloading;
    private bool isClearStep;
    private int count;
    private int preloadTempAmount;
    private Transform? tempTfm;
    private Transform? tempPre;

    public ObjectPool(
        SceneObject prefabObj,
        Transform poolTfm,
        int perCreateStep,
        int despwnLimitCount,
        bool isLimitCount = false,
        int maxCount = DefaultMaxCount
    )
    {
        (this.prefabObj, transform, this.poolTfm) = (prefabObj, prefabObj.Transform, poolTfm);
        (this.perCreateStep, this.despwnLimitCount) = (perCreateStep, despwnLimitCount);
        (this.isLimitCount, this.maxCount) = (isLimitCount, maxCount);
        kept = new(_ => new Pool<SceneObject>(PoolOptions.NewestFirst) { OnGiveBack = Hide });
    }

    /// <summary>What each instance is given before its creation steps run, as its owner's scope.</summary>
    public Action<SceneObject>? Prepare { get; init; }

    public int LiveCount => spawnBuffer.Count;
    public int WhiteCount => spawnBuffer.WhiteCount;
    public bool IsClearing => isClearStep;
    internal int TotalCount => Parked.Count + spawnBuffer.Count;
    internal Transform Template => transform;
    internal Transform? LastPreloaded => tempPre;

    public int GetFreeCount() => Parked.Count;

    /// <summary>Whether the instance was made by this pool and is live or parked in it.</summary>
    public bool Owns(Transform? instance) =>
        instance is not null && (kept.IsOut(instance.Owner) || Parked.Contains(instance.Owner));

    /// <summary>The parked instances, newest on top; made by this pool, so it has no factory of its own.</summary>
    private Pool<SceneObject> Parked => kept.Of(prefabObj);

    public void Preload(int count, Action? complete, int perStep = 12)
    {
        (preloadCount, preloadComplete, this.count) = (count, complete, 0);
        (isPreloading, perCreateStep) = (true, perStep);
    }

    public void TryToOpenAutoDespawn()
    {
        int live = spawnBuffer.Count;
        if (live > despwnLimitCount && live - spawnBuffer.WhiteCount >= despwnLimitCount)
            isAutoDespawn = true;
    }

    public Transform? Spawn(Transform? parent = null, bool isForeced = true)
    {
        if (!kept.TryTakeWaiting(prefabObj, out var copy))
            return isForeced || TotalCount < maxCount ? MakeInstance(parent) : null;

        if (!copy.IsAlive)
        {
            kept.Forget(copy);
            Log.Error(DestroyedElsewhere);
            return null;
        }
        spawnBuffer.AddToHeader(copy.Transform);
        copy.SetActive(true);
        return copy.Transform;
    }

    public void AddWhite(Transform instance) => spawnBuffer.AddWhite(instance);

    /// <summary>Parks a live instance of this pool; false, and nothing changes, for any other.</summary>
    public bool Despawn(Transform instance)
    {
        if (!kept.IsOut(instance.Owner))
        {
            if (!Parked.Contains(instance.Owner))
                Log.Warning($"{instance.Name} was not made by the pool of {prefabObj.Name}");
            return false;
        }
        spawnBuffer.Remove(instance);
        Park(instance);
        return true;
    }

    /// <summary>Parks the oldest live instance; false when there is none or a white one was passed over.</summary>
    public bool Despawn(bool isForce = false)
    {
        if (spawnBuffer.Remove(isForce) is not { } oldest)
            return false;
        Park(oldest);
        return true;
    }

    /// <summary>Parks every live instance, white ones too.</summary>
    public void Reset()
    {
        while (spawnBuffer.Remove(isForce: true) is { } live)
            Park(live);
    }

    public void Dispose(bool isDestoryNow = true)
    {
        if (isDestoryNow)
            DisposeNow();
        else
            DisposeInSteps();
    }

    public void Update()
    {
        if (isPreloading)
            PreloadStep();
        if (isClearStep)
            DestroyStep();
        if (isAutoDespawn)
            AutoDespawnStep();
    }

    private Transform MakeInstance(Transform? parent)
    {
        var made = Prepare is { } prepare ? prefabObj.Instantiate(prepare, parent) : prefabObj.Instantiate(parent);
        var instance = kept.Adopt(prefabObj, made).Transform;
        spawnBuffer.AddToHeader(instance);
        return instance;
    }

    private void Park(Transform instance)
    {
        kept.GiveBack(instance.Owner);
        while (isLimitCount && TotalCount > maxCount && Parked.TryTakeWaiting(out var top))
            destroyStack.Push(top.Transform);
    }

    private void Hide(SceneObject instance)
    {
        if (!instance.IsAlive)
            return;
        if (instance.Transform.Parent != poolTfm)
            instance.Transform.SetParent(poolTfm);
        instance.SetActive(false);
    }

    private static void Destroy(Transform instance)
    {
        if (instance.IsAlive)
            instance.Owner.Destroy();
    }
}
