using System.Collections;

namespace Krin.Base;

/// <summary>The way to the bundle manager: repeats its start-up until the manifest is there, then forwards requests.</summary>
[Patchable]
public sealed class AssetLoader : BaseLoader
{
    private const float RetrySeconds = 1;

    public static AssetLoader? ms_Instance;
    public static TrackEventHandler? trackEvent;

    /// <summary>Kept for the scene's settings; the engine loads on the runtime's pool, which has one priority.</summary>
    public ThreadPriority m_BackgroundLoadingPriority = ThreadPriority.Normal;

    /// <summary>True once the manifest is loaded.</summary>
    public static bool IsReady { get; private set; }

    public static bool PrintAB => ms_Instance != null && ms_Instance.bPrintAB;

    /// <inheritdoc cref="AssetBundleManager.LoadAssetAsync"/>
    public static void LoadAssetAsync(string assetBundleName, string? assetName, Action<object>? callback) =>
        AssetBundleManager.LoadAssetAsync(assetBundleName, assetName, typeof(EngineObject), callback);

    /// <inheritdoc cref="AssetBundleManager.LoadAssetBundleLoadAllAssetsAsync"/>
    public static void LoadAssetBundleLoadAllAssetsAsync(string assetBundleName, Action<object>? callback) =>
        AssetBundleManager.LoadAssetBundleLoadAllAssetsAsync(assetBundleName, callback);

    /// <summary>Calls back when the scene is loaded, or its bundle has failed.</summary>
    public static void LoadLevelAsync(
        string assetBundleName,
        string? levelName,
        bool isAdditive,
        Action? completeCallback = null
    )
    {
        var loader = ms_Instance ?? throw new InvalidOperationException("There is no asset loader in the scene.");
        loader.StartRoutine(LoadThenCallBack());

        IEnumerator LoadThenCallBack()
        {
            yield return loader.LoadLevel(assetBundleName, levelName, isAdditive);
            completeCallback?.Invoke();
        }
    }

    /// <inheritdoc cref="AssetBundleManager.UnloadAssetBundle"/>
    public static void UnloadAssetBundle(string assetBundleName, bool unloadAllLoadedObjects = false) =>
        AssetBundleManager.UnloadAssetBundle(assetBundleName, unloadAllLoadedObjects);

    protected override void OnCreate() => (ms_Instance, IsReady) = (this, false);

    protected override void OnFirstFrame() => StartRoutine(StartUp());

    protected override void OnDestroy() => (ms_Instance, IsReady) = (null, false);

    private IEnumerator StartUp()
    {
        var started = Time.RealElapsed;
        var runs = 1;
        yield return Initialize();
        for (; AssetBundleManager.m_AssetBundleManifest == null; runs++)
        {
            AssetBundleManager.NEXT_DNS();
            yield return Wait.Seconds(RetrySeconds);
            yield return Initialize();
        }

        IsReady = true;
        var now = Time.RealElapsed;
        trackEvent?.Invoke(
            "abm_initialize_end",
            $$"""{"since_start_time":{{now}},"consume":{{now - started}},"loop_times":{{runs}}}"""
        );
        Log.Warning("cost time,manifest加载完成" + now);
    }
}
