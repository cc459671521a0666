namespace Krin.Base.EngineWebDownload;

/// <summary>The socket downloader behind the manager's interface.</summary>
public class LegacyDownloadManagerWrapper : IEngineWebDownloadManager
{
    private readonly BgDownloadMgr _legacyManager = BgDownloadMgr.Instance;

    public void Start() => _legacyManager.Start();

    public uint Request(string assetBundleName, bool forceRemote = false) =>
        Submit(_legacyManager.RequestObj(assetBundleName, forceRemote));

    public uint RequestUrl(string url, string localPath) => Submit(_legacyManager.RequestUrl(url, localPath));

    public uint GetTask(string identifier) => _legacyManager.GetTask(identifier);

    public void CancelTask(string identifier) => _legacyManager.CancleTask(identifier);

    public void Dispose() => _legacyManager.Dispose();

    public void RegisterDownloadErrorHandler(DownloadErrorEventHandler handler) =>
        _legacyManager.RegisterDownloadErrorHandler(handler);

    public void UnRegisterDownloadErrorHandler(DownloadErrorEventHandler handler) =>
        _legacyManager.UnRegisterDownloadErrorHandler(handler);

    public void RegisterDownloadFinishHandler(DownloadFinishEventHandler handler) =>
        _legacyManager.RegisterDownloadFinishHandler(handler);

    public void UnRegisterDownloadFinishHandler(DownloadFinishEventHandler handler) =>
        _legacyManager.UnRegisterDownloadFinishHandler(handler);

    public void RegisterDownloadCancelHandler(DownloadCancleEventHandler handler) =>
        _legacyManager.RegisterDownloadCancleHandler(handler);

    public void UnRegisterDownloadCancelHandler(DownloadCancleEventHandler handler) =>
        _legacyManager.UnRegisterDownloadCancleHandler(handler);

    public void RegisterDownloadProgressHandler(DownloadProgressEventHandler handler) =>
        _legacyManager.RegisterLoadingProgressChangedHandler(handler);

    public void UnRegisterDownloadProgressHandler(DownloadProgressEventHandler handler) =>
        _legacyManager.UnRegisterLoadingProgressChangedHandler(handler);

    private static uint Submit(BgDownloadMgr.DownloadData? download)
    {
        download?.Start();
        return download?.Taskid ?? 0;
    }
}
