using System.Collections;
using System.Text;

namespace Krin.Base;

// Start-up: the update description, the addresses, the lists, and at last the manifest.
public sealed partial class AssetBundleManager
{
    /// <summary>The name of the update description when it is stored in the clear.</summary>
    public const string PlainUpdateConfig = "update.json";

    private const int LeastLowMemoryMegabytes = 300;
    private const float PreCheckSeconds = 3;
    private const float ManifestSeconds = 10;

    /// <summary>The file name of the device's update description; any other than the plain one means it is encrypted.</summary>
    public static string UPDATE_CONFIG = PlainUpdateConfig;
    public static string UpdateConfigEncryptKey = BundleCipher.Key;

    /// <summary>The server's update description. When the updater has set it, start-up does not fetch it.</summary>
    public static string? serverUpdateJson;

    /// <summary>This version of the package is under store review.</summary>
    public static bool s_IsReviewing;
    public static EncryptResourceWorker? m_EncryptResourceWorker;

    private static readonly StringBuilder stepMarkers = new();
    private static AssetBundleManager? component;
    private static SceneObject? mConfirmUI;
    private static bool isManifestDone;
    private static bool isCacheUnwritableTold;

    /// <summary>
    /// Told, once, the folder in which the bundles' cache cannot be made, and why: nothing can be loaded without it,
    /// so the start waits for ever.
    /// </summary>
    public static event Action<string, string>? OnCacheUnwritable;

    /// <summary>One run of start-up. It may end without a manifest; the next run fetches only what is still missing.</summary>
    public static IEnumerator Initialize(string manifestAssetBundleName)
    {
        var started = Time.Elapsed;
        BeginRun();
        if (string.IsNullOrEmpty(serverUpdateJson))
            yield return FetchServerDescription();
        if (!TakeServerAddresses())
            yield break;

        if (!PrepareReading())
            yield break;
        yield return PrepareHashCheck(file_url);
        CopyStreamingassetToNewCaching();
        if (hashRemote is null && !s_IsLocalReviewing)
            yield break;

        RegisterDownLoadFunc();
        yield return PreABCheck();
        yield return LoadManifest(manifestAssetBundleName);
        EndRun(started);
    }

    /// <summary>Fills the download cache's path table, then starts its full check.</summary>
    public static IEnumerator SetNewCachingPath()
    {
        if (hashRemote is null)
            yield break;

        Step("SetNewCachingPath");
        foreach (var name in hashRemote.CopyNames())
            BgDownloadFileMgr.SetNewCachingPath(name);
        Step("SetNewCachingPath End");
        yield return null;
        BgDownloadFileMgr.CheckSum();
    }

    /// <summary>Shows or hides the scene's notice that loading cannot begin, when the scene has one.</summary>
    public static void ShowConfirm(bool show)
    {
        if (mConfirmUI == null)
            mConfirmUI = Scenes.Find("ConfirmRoot");
        Log.Warning($"{mConfirmUI}");
        if (mConfirmUI != null && mConfirmUI.Transform.ChildCount > 0)
            mConfirmUI.Transform.GetChild(0).Owner.SetActive(show);
    }

    /// <summary>The text of the update description that is stored under the mapped name <see cref="UPDATE_CONFIG"/>.</summary>
    internal static string DecryptUpdateConfig(byte[] stored) =>
        DescriptionCipher.Decrypt(stored, UPDATE_CONFIG, UpdateConfigEncryptKey);

    /// <summary>Records a step in the step log, and its marker for the report at the end of the run.</summary>
    internal static void Step(string title, string marker = "")
    {
        LogHelpBase.Instance.Log(title);
        stepMarkers.Append(marker);
    }

    private static void BeginRun()
    {
        if (component == null)
            component = new SceneObject(nameof(AssetBundleManager)).AddComponent<AssetBundleManager>();
        component.Owner.KeepAcrossScenes();

        BgDownloadFileMgr.PreABCheckSum(Preferences.GetString("threadCheckSumRes"));
        LogHelpBase.bPrintT &= !s_IsLocalReviewing;
        MEM_UNLOAD_SIZE = Math.Max(LeastLowMemoryMegabytes, Machine.MemoryMegabytes / 4);
        stepMarkers.Clear();
        Step("Initialize2", ">>1");
        ClearMGRCollection();
        UnloadEveryBundle(destroyObjects: false);
    }

    private static IEnumerator FetchServerDescription()
    {
        string? json = null;
        Guard.Run(() => json = ReadLocalDescription());
        Step("ABM:ReadLocalFile_update_json", ">>2");
        if (TryReadDescription(json) is not { } local)
            yield break;

        (res_key, ch_res_key, file_url) = (local.Res_Key, local.Ch_Res_Key, local.FilesUrl);
        if (local.HasUpdateAddress)
            yield return ServerFetch.Description(local, text => serverUpdateJson = text);
        else
            serverUpdateJson = json;
    }

    private static string? ReadLocalDescription()
    {
        var path = LocalPathNoVer(UPDATE_CONFIG);
        if (UPDATE_CONFIG == PlainUpdateConfig)
            return ReadLocalFile(path);
        return File.Exists(path) ? DecryptUpdateConfig(File.ReadAllBytes(path)) : null;
    }

    private static UpdateInfo? TryReadDescription(string? json)
    {
        UpdateInfo? description = null;
        if (!string.IsNullOrEmpty(json))
            Guard.Run(() => description = UpdateInfo.FromJson(json));
        return description;
    }

    private static bool TakeServerAddresses()
    {
        if (TryReadDescription(serverUpdateJson) is not { } server)
        {
            // An answer that is no description (a hotel's login page, say) must not stop the next run from asking.
            serverUpdateJson = null;
            Step("ABM:serverUpdateJson == null");
            return false;
        }

        file_url =
            s_IsReviewing && !string.IsNullOrEmpty(server.ReviewFilesUrl) ? server.ReviewFilesUrl : server.FilesUrl;
        var resourceUrl = server.ResourceUrl?.Replace("$platform", BaseLoader.GetPlatformFolderForAssetBundles());
        InitResUrls(resourceUrl ?? "", server.Update_Urls);
        Step("ABM:remote_update_json", ">>6");
        Step("Initialize6", ">>7");
        return true;
    }

    /// <returns>Whether the cache is there to read into.</returns>
    private static bool PrepareReading()
    {
        if (!MakeCacheFolder())
            return false;
        SetEncryptSets();
        m_workparam = LoadChannelCfg.TryGetResKeyInt("worker");
        m_abBaseOffset = LoadChannelCfg.TryGetResKeyInt("abBaseOffset");
        m_abNameMod = LoadChannelCfg.TryGetResKeyInt("abNameMod");
        Log.Info($"worker:{m_workparam}, baseoffset:{m_abBaseOffset}, namemod:{m_abNameMod}");
        m_EncryptResourceWorker ??= new EncryptResourceWorker(m_workparam) { ins = ABPathKey.Instance };
        return true;
    }

    /// <summary>A data folder on a read-only or full disk cannot hold the cache; the player is told once.</summary>
    private static bool MakeCacheFolder()
    {
        try
        {
            Directory.CreateDirectory(PersistentCachingPath);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The bundles' cache cannot be made in '{PersistentCachingPath}': {exception.Message}");
            if (!isCacheUnwritableTold)
                OnCacheUnwritable?.Invoke(Application.PersistentFolder, WriteFailure.Describe(exception));
            isCacheUnwritableTold = true;
            return false;
        }
    }

    private static IEnumerator PreABCheck()
    {
        var deadline = Time.RealElapsed + PreCheckSeconds;
        do yield return null;
        while (!BgDownloadFileMgr.preABChecked && Time.RealElapsed < deadline);
    }

    private static IEnumerator LoadManifest(string name)
    {
        isManifestDone = false;
        TrackEvent("manifest_load", new() { ["log_begin"] = 1 });
        LoadAssetAsync(name, null, typeof(BundleManifest), Accept, isManifest: true);

        var deadline = Time.RealElapsed + ManifestSeconds;
        while (!isManifestDone && Time.RealElapsed <= deadline)
            yield return null;
        if (!isManifestDone)
        {
            Log.Error("TimeOut:" + name);
            UnloadAssetBundle(name);
        }

        void Accept(object asset)
        {
            Log.Info($"LoadAssetAsync:{name}{asset is not null}");
            (isManifestDone, m_AssetBundleManifest) = (true, asset as BundleManifest);
            TrackEvent("manifest_load", new() { ["log_begin"] = 0 });
        }
    }

    private static void EndRun(float started)
    {
        Step("ABM:AssetBundleManifest", ">>8");
        ShowConfirm(m_AssetBundleManifest == null);
        TrackEvent(
            "abm_each_initialize",
            new() { ["consume"] = Time.Elapsed - started, ["log_step"] = stepMarkers.ToString() }
        );
        if (m_AssetBundleManifest != null)
            component?.StartRoutine(SetNewCachingPath());
        LogHelpBase.Instance.PrintAll();
    }
}
