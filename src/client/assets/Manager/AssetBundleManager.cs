namespace Krin.Base;

/// <summary>
/// Finds the current copy of each bundle, loads it with its dependencies, counts its references and unloads it when
/// memory runs low. The scripts know all of this under the one name, so each job has a file of this class; this one
/// holds the component that drives them. Main thread only, unless a member says otherwise.
/// </summary>
[Patchable]
public sealed partial class AssetBundleManager : Component
{
    /// <summary>Passes a frame.</summary>
    public static int UPDATE_NUM = 1;
    public static float loadTimeThreshold = 222;

    /// <summary>Set by the scripts; receives what is given to <see cref="OnEvent"/>.</summary>
    public static Action<string, object?[]>? on_event;

    private readonly DebugSecret debugSecret = new([.. BuildSettings.DebugTapCode]);

    /// <summary>Raised once, when the manager is torn down.</summary>
    public static event Action? OnDestroyAction;

    public static void OnEvent(string mark, params object?[] args) => on_event?.Invoke(mark, args);

    /// <summary>One pass.</summary>
    public void _Update()
    {
        CheckBundleToLoad();
        CheckLaterRestarts();
        CheckBundleToCallBack();
        CheckListToCallBack();
        CheckRemoveBundle();
        CheckFakeBundle();
        if (hashLocal is { isDirty: true })
            UpdateFileTxt();
        if (debugSecret.Check())
        {
            debugSecret.Reset();
            LoadStateDump.Write();
        }
    }

    protected override void OnFrame()
    {
        for (var pass = 0; pass < UPDATE_NUM; pass++)
            _Update();
    }

    protected override void OnDestroy()
    {
        m_EncryptResourceWorker?.Close();
        m_EncryptResourceWorker = null;
        ClearMGRCollection();
        BundleDownloads.ShutDown();
        RaiseDestroyAction();

        // The lists go last: the threads stopped above were still changing them.
        SaveChangedLists();
        hashRemote = hashLocal = hashPersistent = hashStreamingAssets = hashCaching = null;
        UnloadEveryBundle(destroyObjects: true);
        this.print("AssetBundleManager Destroy finish..");
    }

    private void RaiseDestroyAction()
    {
        var handlers = OnDestroyAction;
        OnDestroyAction = null;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler();
            }
            catch (Exception failure)
            {
                this.PrintError(failure);
            }
        }
    }

    private static void UnloadEveryBundle(bool destroyObjects)
    {
        foreach (var bundle in Bundle.AllOpen.ToList())
            bundle.Unload(destroyObjects);
    }

    private static void ClearMGRCollection()
    {
        foreach (var record in m_BundleToLoading)
            record.ClearLoadState();
        m_DependencyToOwnerDic.Clear();
        m_Dependencies.Clear();
        m_abDependenciesStateDic.Clear();
        m_abCallbackDic.Clear();
        m_LoadedAssetBundles.Clear();
        inMemAssetDic.Clear();
        m_BundleToCallback.Clear();
        m_ListToCallback.Clear();
        m_BundleToLoading.Clear();
        ClearRetries();
        m_BundleToUnLoad.Clear();
        m_DownloadingErrors.Clear();
        abBundleDic.Clear();
        m_InProgressOperations.Clear();
    }
}
