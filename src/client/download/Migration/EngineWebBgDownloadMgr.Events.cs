namespace Krin.Base.EngineWebDownload;

public partial class EngineWebBgDownloadMgr
{
    public static DownloadErrorEventHandler? OnDownloadTaskError;
    public static DownloadFinishEventHandler? OnDownloadTaskFinish;
    public static DownloadCancleEventHandler? OnDownloadTaskCancle;
    public static DownloadProgressEventHandler? OnDownloadProgressChanged;

    public void RegisterDownloadErrorHandler(DownloadErrorEventHandler handler) => OnDownloadTaskError += handler;

    public void UnRegisterDownloadErrorHandler(DownloadErrorEventHandler handler) => OnDownloadTaskError -= handler;

    public void RegisterDownloadFinishHandler(DownloadFinishEventHandler handler) => OnDownloadTaskFinish += handler;

    public void UnRegisterDownloadFinishHandler(DownloadFinishEventHandler handler) => OnDownloadTaskFinish -= handler;

    public void RegisterDownloadCancleHandler(DownloadCancleEventHandler handler) => OnDownloadTaskCancle += handler;

    public void UnRegisterDownloadCancleHandler(DownloadCancleEventHandler handler) => OnDownloadTaskCancle -= handler;

    public void RegisterLoadingProgressChangedHandler(DownloadProgressEventHandler handler) =>
        OnDownloadProgressChanged += handler;

    public void UnRegisterLoadingProgressChangedHandler(DownloadProgressEventHandler handler) =>
        OnDownloadProgressChanged -= handler;

    private static void ForwardError(string identifier, string url, int code, string text)
    {
        OnDownloadTaskError?.Invoke(identifier, url, code, text);
        DownloadSystemMigrator.ReportDownloadError(identifier, isNewSystem: true, text);
    }

    private static void ForwardFinish(string identifier) => OnDownloadTaskFinish?.Invoke(identifier);

    private static void ForwardCancel(string identifier) => OnDownloadTaskCancle?.Invoke(identifier);
}
