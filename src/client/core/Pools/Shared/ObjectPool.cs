namespace Krin.Base;

/// <summary>The shared pool's part for one asset: loads it once, and reuses the instance that was released last.</summary>
internal sealed class ObjectPool
{
    private readonly Stack<EngineObject> m_Stack = new();
    private readonly Action<EngineObject, ObjectPool> onHandedOut;
    private readonly Action<EngineObject> onTakenBack;
    private readonly AssetLoader_Loader assetLoader;
    private LoadState m_LoadState = LoadState.LOADING;

    public ObjectPool(
        string assetBundleName,
        string assetName,
        Action<EngineObject, ObjectPool> onHandedOut,
        Action<EngineObject> onTakenBack,
        bool autoRelease
    )
    {
        (AssetBundleName, AssetName) = (assetBundleName, assetName);
        (this.onHandedOut, this.onTakenBack) = (onHandedOut, onTakenBack);
        if (autoRelease && assetBundleName.Length > 0)
            Log.Error("markAutoClear-autoRelease:" + assetBundleName);

        assetLoader = new AssetLoader_Loader(assetBundleName, GameObjectPool.LoaderTag);
        assetLoader.Load(OnLoaded);
    }

    public string AssetBundleName { get; }
    public string AssetName { get; }

    /// <summary>The template; null until it is loaded and after the pool has stopped.</summary>
    public EngineObject? prefab { get; private set; }

    /// <summary>Requests made less instances released.</summary>
    public int countActive { get; private set; }

    /// <summary>The pool was stopped for having lost its template, so its requests are owed another.</summary>
    public bool WasCorrupted { get; private set; }

    public LoadState GetLoadState() => m_LoadState;

    public bool IsCorrupted() => m_LoadState == LoadState.LOADED && prefab == null;

    public void Touch() => countActive++;

    /// <summary>Answers one request, once. An instance whose callback fails is taken back.</summary>
    public void Process(PoolCallback? callback)
    {
        EngineObject? instance = null;
        var wasIdle = false;
        var failure = $"Process error:{prefab} ,{AssetBundleName}, ";
        Guard.Run(() => instance = Get(out wasIdle), failure);
        if (
            !Guard.Run(() => callback?.Invoke(instance, wasIdle), failure)
            && instance != null
            && GameObjectPool.IsHandedOut(instance)
        )
            Release(instance);
    }

    public void Release(EngineObject element)
    {
        countActive--;
        onTakenBack(element);
        m_Stack.Push(element);
    }

    /// <summary>Destroys the idle instances; then stops the pool, unless instances are out and it is not forced to.</summary>
    /// <returns>Whether the pool has stopped.</returns>
    public bool Clear(bool bDestroy)
    {
        while (m_Stack.TryPop(out var idle))
            idle.Destroy();
        if (countActive != 0 && !bDestroy)
            return false;

        assetLoader.Dispose();
        (prefab, m_LoadState) = (null, LoadState.STOP);
        return true;
    }

    /// <summary>Stops a pool that has lost its template. Its hold on the bundle stays, for the instances still out.</summary>
    public void ClearCorrupted()
    {
        while (m_Stack.TryPop(out var idle))
            idle.DestroyNow();
        (prefab, m_LoadState, WasCorrupted) = (null, LoadState.STOP, true);
    }

    private void OnLoaded(AssetLoader_Loader handle)
    {
        prefab = handle.asset as EngineObject;
        m_LoadState = prefab == null ? LoadState.LOADFAILED : LoadState.LOADED;
        if (prefab == null)
            Log.Error($"加载返回资源错误   {handle.assetPath} 请检查");
    }

    private EngineObject? Get(out bool wasIdle)
    {
        wasIdle = false;
        if (prefab == null)
        {
            GameObjectPool.PrintError($"ObjectPool Get null prefab-{AssetBundleName}, load state: {m_LoadState}");
            return null;
        }

        var instance = m_Stack.PopAlive();
        wasIdle = instance is not null;
        instance ??= PoolRoot.Copy(prefab);
        onHandedOut(instance, this);
        return instance;
    }
}
