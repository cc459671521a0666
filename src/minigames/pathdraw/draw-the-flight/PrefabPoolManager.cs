namespace DozeRaroraz;

/// <summary>
/// Pools instances of templates by asset path, for the hit effects. An instance taken again from the pool tells its
/// pooled components so; a new one does not.
/// </summary>
public sealed class PrefabPoolManager : Component
{
    public static PrefabPoolManager? Instance { get; private set; }

    public Transform? RootTrans;
    public PrefabItem[] mPrefabArr = [];
    private Dictionary<string, PrefabItem> mPrefabDict = [];

    /// <summary>A template and its free instances, oldest first, with its own list for telling them.</summary>
    [Saveable]
    public sealed class PrefabItem
    {
        public string assetPath = "";
        public SceneObject? assetObj;

        [NotSaved]
        public List<SceneObject> mPrefabList = [];

        [NotSaved]
        public List<IPoolItem> mCacheList = [];

        public void Tell(SceneObject instance, Action<IPoolItem> tell)
        {
            instance.GetComponentsInChildren(mCacheList, includeInactive: true);
            mCacheList.ForEach(tell);
            mCacheList.Clear();
        }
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

    public SceneObject? Get(string assetPath)
    {
        if (!mPrefabDict.TryGetValue(assetPath, out var item) || item.assetObj is not { } template)
            return null;
        SceneObject instance;
        if (item.mPrefabList is [var oldest, ..])
        {
            item.mPrefabList.RemoveAt(0);
            instance = oldest;
            instance.SetActive(true);
            item.Tell(instance, static pooled => pooled.OnSpawnFromPool());
        }
        else
            instance = template.Instantiate(RootTrans);
        instance.GetOrAddComponent<PoolItemInfo>().assetPath = assetPath;
        return instance;
    }

    /// <summary>Takes the object back now, or after so many seconds of game time; one it cannot place is destroyed.</summary>
    public void Recycle(SceneObject go, float delay = -1f)
    {
        if (ItemOf(go) is not { } item)
        {
            go.Destroy();
            return;
        }
        if (delay >= 0f)
        {
            EngineExtension.StartDelayCall(this, delay, () => Recycle(go));
            return;
        }
        item.Tell(go, static pooled => pooled.OnRecoverToPool());
        go.SetActive(false);
        go.Transform.SetParent(RootTrans, keepWorldPose: false);
        go.Transform.LocalPosition = Vector3.Zero;
        item.mPrefabList.Add(go);
    }

    protected override void OnCreate()
    {
        mPrefabDict = [];
        foreach (var item in mPrefabArr)
            mPrefabDict.TryAdd(item.assetPath, item);
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private PrefabItem? ItemOf(SceneObject go) =>
        go != null && go.GetComponent<PoolItemInfo>() is { } info
            ? mPrefabDict.GetValueOrDefault(info.assetPath)
            : null;
}
