using Krin.Base.SocketDownload;

namespace Krin.Base;

// Bundles that only the server has: the hand-off to the download systems, direct downloads, and restarts.
public sealed partial class AssetBundleManager
{
    /// <summary>The time-out of a direct download, in seconds.</summary>
    public static int CONST_MAX_TIME_OUT = 40;

    /// <summary>Whether a plain bundle is fetched again directly rather than by a background task.</summary>
    public static bool s_IsEnableHttpsocket2Rewww = true;

    /// <summary>Set by the scripts; told the name of each bundle that has to come from the server.</summary>
    public static Action<string>? OnTryLoad;

    public static HashCheckLoadFunc? remoteLoadFunc;

    /// <summary>Bundles that failed with no server to give them again.</summary>
    private static readonly HashSet<string> unfetchable = [];

    /// <summary>
    /// Told, once, the name of a bundle that cannot be loaded and that no server can give again, and why it failed:
    /// whatever waits for it waits for ever.
    /// </summary>
    public static event Action<string, string>? OnUnfetchable;

    /// <summary>Has a download system fetch the bundle into the download cache. The systems find their own address.</summary>
    /// <returns>The task's id; 0 when there is none.</returns>
    public static uint LoadBackground(
        LoadedAssetBundle la,
        string? url,
        CachedBundle cachedBundle,
        uint crc,
        bool forceRemote = false
    )
    {
        if (forceRemote || IsRemote(la.Name))
            return BundleDownloads.Request(la, forceRemote);

        OnFinishDownLoadFunc(la.Name);
        return 0;
    }

    /// <summary>Starts the record's load again, from the server. There is no limit to the number of restarts.</summary>
    public static void ReWWW(LoadedAssetBundle? la, string? error, object? param = null)
    {
        if (la is null)
            return;

        var name = la.Name;
        var stored = GetEncryAssetBundleName(name);
        if (!StaysAtServer(name))
            RetryTimes(stored);
        if (!CheckLocalHash(stored))
            abBundleDic.Remove(name);
        if (hashRemote is null || !CanFetchAgain(la, stored, error))
            return;

        var failedUrl = la.m_cWWW?.url;
        var hadTask = la.m_bgId != 0;
        BundleDownloads.Cancel(name);
        la.m_bgId = 0;
        la.ClearLoadState();
        m_DownloadingErrors.Remove(name);
        EnterLoading(la);

        if (IsEncryptType(name))
            DownloadEncrypted(la);
        else
            DownloadPlainAgain(la, failedUrl ?? GetResUrlOffset(stored), hadTask);

        Log.Error($"{Time.RealElapsed} ReWWW:{error},{name},{la.m_cachedAssetBundle.Hash},{la.m_bgId}");
        TrackEvent(
            "repeat_load",
            new()
            {
                ["asset_name"] = name,
                ["error"] = error,
                ["system_memory_size"] = Machine.MemoryMegabytes,
            }
        );
    }

    /// <summary>
    /// Whether a server can give the bundle again. Where no update server is configured, no address can be made, and
    /// a bundle that the package holds damaged stays so: that is said once, and the load is not started again.
    /// </summary>
    private static bool CanFetchAgain(LoadedAssetBundle record, string stored, string? error)
    {
        // An address that the server's list lacks is left to the usual course, as the list may yet change.
        if (GetResUrlOffset(stored) is not { } url || Uri.TryCreate(url, UriKind.Absolute, out _))
            return true;
        if (!unfetchable.Add(record.Name))
            return false;
        string reason = PlainFailure(m_DownloadingErrors.GetValueOrDefault(record.Name) ?? error);
        Log.Error(
            $"The bundle {record.Name} cannot be loaded ({reason}), "
                + "and no update server is configured to give it again: build or install the package again."
        );
        OnUnfetchable?.Invoke(record.Name, reason);
        return false;
    }

    /// <summary>
    /// Why a packaged bundle failed, in the player's words: one line, so that the trace an error may carry stays in the
    /// log.
    /// </summary>
    public static string PlainFailure(string? error) =>
        FirstLine(error) switch
        {
            "" => "for a reason that the log gives",
            "ab_init_failed" => "The file is damaged",
            var line => line.TrimEnd('.'),
        };

    private static string FirstLine(string? text) => (text ?? "").Split('\n', 2)[0].Trim();

    public static WWW makeWWW(string url, int timeout)
    {
        LogHelpBase.LogMessage("makeWWW:" + url);
        return new WWW(url, timeout);
    }

    public static WWW makeWWWPure(string url, int timeout)
    {
        LogHelpBase.LogMessage("makeWWWPure:" + url);
        return new WWW(url, timeout);
    }

    /// <summary>A download through the engine's bundle cache, for the scripts.</summary>
    public static WWW LoadFromCacheOrDownload(LoadedAssetBundle? la, string url, CachedBundle cachedBundle, uint crc) =>
        WWW.LoadFromCacheOrDownload(url, cachedBundle, crc);

    internal static void RegisterDownLoadFunc()
    {
        BundleDownloads.Subscribe();
        BgDownloadFileMgr.InitCachingFileMgr();
    }

    internal static void OnFinishDownLoadFunc(string assetBundleName)
    {
        if (GetLoadState(assetBundleName) is { m_bgId: not 0 } downloaded)
        {
            downloaded.m_bgId = 0;
            NoteDelivered(assetBundleName);
        }
        if (AwaitedRecord(assetBundleName) is not { } record)
            return;

        if (GetHashCheck(assetBundleName) is not { } source)
        {
            Log.Error(assetBundleName + " can not load-OnFinishDownLoadFunc");
            return;
        }
        record.ClearLoadState();
        loadFuncLocal(
            source,
            assetBundleName,
            record,
            record.m_IsLoadingAssetBundleManifest,
            IsEncryptType(assetBundleName)
        );
    }

    internal static void OnErrorEventHandler(string abname, string? url, int errcode, string? errorDes)
    {
        if (errcode == DownloadErrorCode.Cancelled)
            return;

        if (AwaitedRecord(abname) is { } record)
            RestartLater(record, url + errcode + errorDes, ShownReason(errcode, errorDes));
        else // Otherwise a later request would wait for a task that is gone.
            GetLoadState(abname)?.m_bgId = 0;
    }

    /// <summary>
    /// The failure as the player reads it while the download waits: the server's status where it gave one, else what
    /// the failure's code means. The log keeps the whole, address and description included. A damaged file is told
    /// before any status, since its description ends in the file's size.
    /// </summary>
    internal static string ShownReason(int code, string? description) =>
        code == DownloadErrorCode.Mismatch ? "the file arrived damaged"
        : description?.Split(':')[^1] is { } last && int.TryParse(last, out int status) ? $"HTTP {status}"
        : (WEB_REQ_CODE)code switch
        {
            WEB_REQ_CODE.HeadError => "the server's answer could not be read",
            WEB_REQ_CODE.ConnectFailure => "the connection failed",
            WEB_REQ_CODE.HttpError => "the server answered with an error",
            WEB_REQ_CODE.ThreadStop => "the server took too long",
            WEB_REQ_CODE.Exception => "the download broke off",
            WEB_REQ_CODE.NotSupportChunk or WEB_REQ_CODE.NotSupportGzip or WEB_REQ_CODE.NotSupportRedirection =>
                "the server answered in a way that cannot be read",
            _ => $"error {code}",
        };

    internal static void OnCancelDownLoadFunc(string assetBundleName)
    {
        if (IsNewCaching(assetBundleName))
            OnFinishDownLoadFunc(assetBundleName);
    }

    /// <summary>The record, while somebody wants the bundle and it is neither loaded nor being created.</summary>
    private static LoadedAssetBundle? AwaitedRecord(string name) =>
        GetLoadState(name) is { m_ReferencedCount: > 0 } record && !record.IsResValid() ? record : null;

    private static void LoadFromServer(
        hashCheck list,
        string name,
        LoadedAssetBundle record,
        bool isManifest,
        bool isEnc
    )
    {
        EnterLoading(record);
        if (isEnc)
            DownloadEncrypted(record);
        else
            LoadBackground(record, list.pathFunc?.Invoke(name), record.m_cachedAssetBundle, RemoteEngineCrc(name));

        if (OnTryLoad is not null && !IsInCaching(name))
            OnTryLoad(name);
    }

    private static void DownloadEncrypted(LoadedAssetBundle record)
    {
        if (DownloadDirectly(record, GetResUrlOffset(GetEncryAssetBundleName(record.Name))))
            record.m_WWW = new EncryptResourceLoader(record.Name, PersistentPath(record.Name), isEncry: true);
    }

    private static void DownloadPlainAgain(LoadedAssetBundle record, string? url, bool hadTask)
    {
        if (!s_IsEnableHttpsocket2Rewww)
        {
            record.m_bgId = LoadBackground(
                record,
                url,
                record.m_cachedAssetBundle,
                RemoteEngineCrc(record.Name),
                forceRemote: true
            );
            return;
        }

        if (hadTask)
            Log.Warning("Https download failed, change to use EngineWebRequest" + url);
        DownloadDirectly(record, url);
    }

    private static bool DownloadDirectly(LoadedAssetBundle record, string? url)
    {
        if (string.IsNullOrEmpty(url))
            Log.Error("download url is null");
        else
            record.m_cWWW = makeWWW(url, CONST_MAX_TIME_OUT);
        return record.m_cWWW is not null;
    }
}
