using DezeveRera.Kits;

namespace VirOzurur;

/// <summary>What the games' pools of templates do differently from the kit's own.</summary>
public sealed record PrefabPoolOptions
{
    public static PrefabPoolOptions Kit { get; } = new();

    /// <summary>
    /// Whether new instances are made under this manager's root, and given-back ones go under it; else new ones
    /// stand at the top of the scene and given-back ones go under the root of the class's current instance.
    /// </summary>
    public bool UsesOwnRoot { get; init; }

    /// <summary>Whether an item without a template gives nothing, rather than failing.</summary>
    public bool SkipsMissingTemplate { get; init; }

    /// <summary>Whether each item keeps the list through which it tells an instance, rather than borrowing one.</summary>
    public bool ItemKeepsTellList { get; init; }

    /// <summary>Whether the instance given back last goes out first, rather than the oldest.</summary>
    public bool NewestFirst { get; init; }

    /// <summary>
    /// Whether a recycle after a delay looks at the object only when its time comes, so that one the pool cannot place
    /// is destroyed then rather than at once.
    /// </summary>
    public bool JudgesWhenDue { get; init; }
}

/// <summary>
/// Pools instances of templates by asset path. An instance taken again from the pool tells its pooled components
/// so; a new one does not. An instance given back while it waits already is not kept twice.
/// </summary>
public abstract class PrefabPool : Component
{
    public Transform? RootTrans;
    public PrefabItem[] mPrefabArr = [];
    private Dictionary<string, PrefabItem> mPrefabDict = [];
    private readonly TemplatePools<string> kept;

    protected PrefabPool() => kept = new(_ => NewFreeList());

    /// <summary>A template and its free instances, oldest first, with a list of its own for telling them.</summary>
    [Saveable]
    public sealed class PrefabItem
    {
        public string assetPath = "";
        public SceneObject? assetObj;

        /// <summary>The free instances, oldest first; the manager that holds the item keeps them.</summary>
        [NotSaved]
        public Pool<SceneObject>? mPrefabList;

        [NotSaved]
        public List<IPoolItem> mCacheList = [];
    }

    /// <summary>Which item an instance that the manager handed out belongs to.</summary>
    public sealed class PoolItemInfo : Component
    {
        public string assetPath = "";
    }

    /// <summary>A component of a pooled object that is told when it leaves the pool and when it returns.</summary>
    public interface IPoolItem
    {
        void OnSpawnFromPool();

        void OnRecoverToPool();
    }

    protected abstract PrefabPoolOptions Options { get; }

    /// <summary>The root of the class's current instance.</summary>
    protected abstract Transform? CurrentRoot { get; }

    public bool Knows(string assetPath) => mPrefabDict.ContainsKey(assetPath);

    public SceneObject? Get(string assetPath)
    {
        if (!mPrefabDict.TryGetValue(assetPath, out var item))
            return null;
        if (item.assetObj is null && Options.SkipsMissingTemplate)
            return null;
        SceneObject instance;
        if (kept.TryTakeWaiting(assetPath, out var free))
        {
            instance = free;
            instance.SetActive(true);
            Tell(item, instance, static pooled => pooled.OnSpawnFromPool());
        }
        else
            instance = kept.Adopt(
                assetPath,
                Options.UsesOwnRoot ? item.assetObj!.Instantiate(RootTrans) : item.assetObj!.Instantiate()
            );
        instance.GetOrAddComponent<PoolItemInfo>().assetPath = assetPath;
        return instance;
    }

    /// <summary>An instance under the parent, at its origin and unturned; a new one is made there.</summary>
    public SceneObject? Get(string assetPath, Transform? parent)
    {
        if (!mPrefabDict.TryGetValue(assetPath, out var item) || item.assetObj is null)
            return null;
        if (!kept.TryTakeWaiting(assetPath, out var instance))
            instance = kept.Adopt(assetPath, item.assetObj.Instantiate(parent));
        else
        {
            instance.Transform.SetParent(parent, keepWorldPose: false);
            Tell(item, instance, static pooled => pooled.OnSpawnFromPool());
        }
        instance.GetOrAddComponent<PoolItemInfo>().assetPath = assetPath;
        instance.Transform.LocalPosition = Vector3.Zero;
        instance.Transform.LocalRotation = Quaternion.Identity;
        instance.SetActive(true);
        return instance;
    }

    /// <summary>
    /// Takes the object back now, or after so many seconds of game time; one it cannot place is destroyed, at once
    /// unless the options judge it when due.
    /// </summary>
    public void Recycle(SceneObject? go, float delay = -1f)
    {
        if (go is null || !go.IsAlive)
            return;
        var item = ItemOf(go);
        if (delay >= 0f && (item is not null || Options.JudgesWhenDue))
        {
            EngineExtension.StartDelayCall(this, delay, () => Recycle(go));
            return;
        }
        if (item is null)
        {
            go.Destroy();
            return;
        }
        if (!kept.IsOut(go))
        {
            if (kept.IsWaiting(go))
                return;
            // An object carrying the item's mark that this manager did not hand out, a copy of a handed-out one
            // say, is kept as the item's all the same.
            kept.Adopt(item.assetPath, go);
        }
        Tell(item, go, static pooled => pooled.OnRecoverToPool());
        go.SetActive(false);
        go.Transform.SetParent(Options.UsesOwnRoot ? RootTrans : CurrentRoot, keepWorldPose: false);
        go.Transform.LocalPosition = Vector3.Zero;
        kept.GiveBack(go);
    }

    protected override void OnCreate()
    {
        mPrefabDict = [];
        foreach (var item in mPrefabArr)
            if (mPrefabDict.TryAdd(item.assetPath, item))
                item.mPrefabList = kept.Of(item.assetPath);
    }

    /// <summary>An item's free instances; one destroyed while it waited is passed over.</summary>
    private Pool<SceneObject> NewFreeList() =>
        new(Options.NewestFirst ? PoolOptions.NewestFirst : PoolOptions.Default)
        {
            IsUsable = static free => free.IsAlive,
        };

    private PrefabItem? ItemOf(SceneObject go) =>
        go != null && go.GetComponent<PoolItemInfo>() is { } info
            ? mPrefabDict.GetValueOrDefault(info.assetPath)
            : null;

    private void Tell(PrefabItem item, SceneObject instance, Action<IPoolItem> tell)
    {
        var pooled = Options.ItemKeepsTellList ? item.mCacheList : ListPoolStatic<IPoolItem>.Get();
        instance.GetComponentsInChildren(pooled, includeInactive: true);
        pooled.ForEach(tell);
        if (Options.ItemKeepsTellList)
            pooled.Clear();
        else
            ListPoolStatic<IPoolItem>.Recycle(pooled);
    }
}

/// <summary>A pool of templates whose class keeps its own current instance, the one made last.</summary>
public abstract class PrefabPoolManager<TSelf> : PrefabPool
    where TSelf : PrefabPoolManager<TSelf>
{
    public static TSelf? Instance => xq.SoleInstance<TSelf>.Current;

    protected override Transform? CurrentRoot => Instance?.RootTrans;

    protected override void OnCreate()
    {
        base.OnCreate();
        xq.SoleInstance<TSelf>.Claim((TSelf)this, xq.SingletonOptions.Latest);
    }

    protected override void OnDestroy() => xq.SoleInstance<TSelf>.Release((TSelf)this, xq.SingletonOptions.Latest);
}

/// <summary>The kit's pool of templates.</summary>
public sealed class PrefabPoolManager : PrefabPoolManager<PrefabPoolManager>
{
    protected override PrefabPoolOptions Options => PrefabPoolOptions.Kit;
}
