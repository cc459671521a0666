namespace Krin.Base.EngineWebDownload;

/// <summary>A downloader of bundles and plain files. A task id of 0 means that nothing was started.</summary>
public interface IEngineWebDownloadManager
{
    void Start();
    uint Request(string assetBundleName, bool forceRemote = false);
    uint RequestUrl(string url, string localPath);
    uint GetTask(string identifier);
    void CancelTask(string identifier);
    void Dispose();
    void RegisterDownloadErrorHandler(DownloadErrorEventHandler handler);
    void UnRegisterDownloadErrorHandler(DownloadErrorEventHandler handler);
    void RegisterDownloadFinishHandler(DownloadFinishEventHandler handler);
    void UnRegisterDownloadFinishHandler(DownloadFinishEventHandler handler);
    void RegisterDownloadCancelHandler(DownloadCancleEventHandler handler);
    void UnRegisterDownloadCancelHandler(DownloadCancleEventHandler handler);
    void RegisterDownloadProgressHandler(DownloadProgressEventHandler handler);
    void UnRegisterDownloadProgressHandler(DownloadProgressEventHandler handler);
}
