namespace Krin.Base.EngineWebDownload;

public partial class EngineWebDownloadManager
{
    /// <summary>Raised for every failed attempt, also one that will be retried.</summary>
    public event DownloadErrorEventHandler? OnDownloadError;

    /// <summary>The file has arrived, or the bundle is available locally.</summary>
    public event DownloadFinishEventHandler? OnDownloadFinish;

    /// <summary>The request was refused or cancelled.</summary>
    public event DownloadCancleEventHandler? OnDownloadCancel;

    /// <summary>Raised every frame with the running and the accepted requests.</summary>
    public event DownloadProgressEventHandler? OnDownloadProgress;

    public void RegisterDownloadErrorHandler(DownloadErrorEventHandler handler) => OnDownloadError += handler;

    public void UnRegisterDownloadErrorHandler(DownloadErrorEventHandler handler) => OnDownloadError -= handler;

    public void RegisterDownloadFinishHandler(DownloadFinishEventHandler handler) => OnDownloadFinish += handler;

    public void UnRegisterDownloadFinishHandler(DownloadFinishEventHandler handler) => OnDownloadFinish -= handler;

    public void RegisterDownloadCancelHandler(DownloadCancleEventHandler handler) => OnDownloadCancel += handler;

    public void UnRegisterDownloadCancelHandler(DownloadCancleEventHandler handler) => OnDownloadCancel -= handler;

    public void RegisterDownloadProgressHandler(DownloadProgressEventHandler handler) => OnDownloadProgress += handler;

    public void UnRegisterDownloadProgressHandler(DownloadProgressEventHandler handler) =>
        OnDownloadProgress -= handler;

    internal static int GetErrorCode(string text)
    {
        bool Says(params string[] words) => words.Any(text.Contains);

        return Says("超时", "timeout") ? DownloadErrorCode.Timeout
            : Says("连接", "connection") ? DownloadErrorCode.Connection
            : Says("协议", "protocol") ? DownloadErrorCode.Protocol
            : Says("CRC32") ? DownloadErrorCode.Mismatch
            : Says("取消", "cancel") ? DownloadErrorCode.Cancelled
            : DownloadErrorCode.Other;
    }

    private void OnTaskCompleted(IDownloadTaskAdapter task)
    {
        var info = task.TaskInfo;
        DownloadDebug.Log($"下载完成 [{info.Identifier}] - 用时: {(Time.UtcNow - info.StartTime).TotalSeconds:F2}s");
        if (info.IsBundle)
            AssetBundleManager.SaveCachingHash(info.Identifier);
        ReportFinish(info.Identifier);
    }

    private void OnTaskError(IDownloadTaskAdapter task, string text)
    {
        DownloadDebug.LogError($"下载失败 [{task.TaskInfo.Identifier}]: {text}");
        ReportError(task.TaskInfo.Identifier, task.TaskInfo.Url, GetErrorCode(text), text);
    }

    private void OnTaskCanceled(IDownloadTaskAdapter task)
    {
        DownloadDebug.Log($"下载已取消 [{task.TaskInfo.Identifier}]");
        OnDownloadCancel?.Invoke(task.TaskInfo.Identifier);
    }

    private void ReportFinish(string identifier)
    {
        _completedDownloads++;
        OnDownloadFinish?.Invoke(identifier);
    }

    private void ReportError(string identifier, string url, int code, string text)
    {
        _failedDownloads++;
        OnDownloadError?.Invoke(identifier, url, code, text);
    }

    private void ReportProgress()
    {
        try
        {
            OnDownloadProgress?.Invoke(queue.RunningCount, _totalDownloads);
        }
        catch (Exception failure)
        {
            DownloadDebug.LogWarning("更新进度回调时发生异常: " + failure.Message);
        }
    }
}
