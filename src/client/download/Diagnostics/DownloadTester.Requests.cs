namespace Krin.Base.EngineWebDownload;

public partial class DownloadTester
{
    private static void RequestAddress(string url, string target, bool useNew, DownloadStatus status)
    {
        Log.Info($"[SimpleDownloadTester] URL下载: {url} -> {target}");
        if (useNew)
        {
            EngineWebBgDownloadMgr.Instance.RequestUrl(url, target);
            Log.Info("[DownloadTester] 新系统URL下载已请求: " + url);
        }
        else if (BgDownloadMgr.Instance.RequestUrl(url, target) is { } download)
        {
            download.Start();
            Log.Info("[DownloadTester] 老系统URL下载已启动: " + url);
        }
        else
        {
            status.End("RequestUrl返回null");
        }
    }

    private static void RequestBundle(string name, bool useNew, DownloadStatus status)
    {
        Log.Info("[SimpleDownloadTester] AB下载: " + name);
        IEngineWebDownloadManager downloader = useNew
            ? EngineWebDownloadManager.Instance
            : new LegacyDownloadManagerWrapper();
        if (downloader.Request(name) == 0)
            status.End("Request返回taskId=0");
    }

    private void Subscribe(bool useNew)
    {
        Unsubscribe();
        if (useNew)
        {
            EngineWebBgDownloadMgr.Instance.Start();
            EngineWebBgDownloadMgr.OnDownloadTaskFinish += OnDownloadFinish;
            EngineWebBgDownloadMgr.OnDownloadTaskError += OnDownloadError;
        }
        else
        {
            BgDownloadMgr.Instance.Start();
            BgDownloadMgr.OnDownloadTaskFinish += OnDownloadFinish;
            BgDownloadMgr.OnDownloadTaskError += OnDownloadError;
        }
        Log.Info($"[SimpleDownloadTester] {SystemName(useNew)}下载管理器已启动，全局回调已注册");
    }

    private void Unsubscribe()
    {
        EngineWebBgDownloadMgr.OnDownloadTaskFinish -= OnDownloadFinish;
        EngineWebBgDownloadMgr.OnDownloadTaskError -= OnDownloadError;
        BgDownloadMgr.OnDownloadTaskFinish -= OnDownloadFinish;
        BgDownloadMgr.OnDownloadTaskError -= OnDownloadError;
    }

    private void OnDownloadFinish(string identifier)
    {
        if (!downloadStatusMap.TryGetValue(identifier, out var status))
            return;
        status.End(error: null);
        Log.Info("[DownloadTester] 下载完成: " + identifier);
    }

    private void OnDownloadError(string identifier, string url, int code, string text)
    {
        var key = downloadStatusMap.ContainsKey(identifier) || string.IsNullOrEmpty(url) ? identifier : url;
        if (!downloadStatusMap.TryGetValue(key, out var status))
            return;
        status.End($"[{code}] {text}");
        Log.Error($"[DownloadTester] 下载失败: {key}, 错误: {text}");
    }

    private sealed class DownloadStatus
    {
        public bool IsComplete { get; private set; }
        public string? Error { get; private set; }
        public bool IsSuccess => IsComplete && Error is null;

        public void End(string? error) => (IsComplete, Error) = (true, error);
    }
}
