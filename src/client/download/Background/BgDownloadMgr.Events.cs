namespace Krin.Base;

public partial class BgDownloadMgr
{
    public static DownloadProgressEventHandler? OnDownloadProgressChanged;
    public static DownloadErrorEventHandler? OnDownloadTaskError;
    public static DownloadFinishEventHandler? OnDownloadTaskFinish;

    /// <summary>A request was refused. A cancelled download is an error with <see cref="DownloadErrorCode.Cancelled"/>.</summary>
    public static DownloadCancleEventHandler? OnDownloadTaskCancle;

    public void RegisterLoadingProgressChangedHandler(DownloadProgressEventHandler handler) =>
        OnDownloadProgressChanged += handler;

    public void UnRegisterLoadingProgressChangedHandler(DownloadProgressEventHandler handler) =>
        OnDownloadProgressChanged -= handler;

    public void RegisterDownloadErrorHandler(DownloadErrorEventHandler handler) => OnDownloadTaskError += handler;

    public void UnRegisterDownloadErrorHandler(DownloadErrorEventHandler handler) => OnDownloadTaskError -= handler;

    public void RegisterDownloadFinishHandler(DownloadFinishEventHandler handler) => OnDownloadTaskFinish += handler;

    public void UnRegisterDownloadFinishHandler(DownloadFinishEventHandler handler) => OnDownloadTaskFinish -= handler;

    public void RegisterDownloadCancleHandler(DownloadCancleEventHandler handler) => OnDownloadTaskCancle += handler;

    public void UnRegisterDownloadCancleHandler(DownloadCancleEventHandler handler) => OnDownloadTaskCancle -= handler;
}
