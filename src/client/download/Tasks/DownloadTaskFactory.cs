namespace Krin.Base.EngineWebDownload;

/// <summary>Builds download tasks of the backend that is in force for the process.</summary>
[Patchable]
public static class DownloadTaskFactory
{
    private static DownloadBackend? _currentBackend;

    public enum DownloadBackend
    {
        Auto,
        EngineWebRequest,
        HttpClient,
    }

    public static DownloadBackend GetCurrentBackend()
    {
        if (_currentBackend is null)
            DownloadDebug.Log($"下载后端初始化: {DownloadBackend.HttpClient}");
        return _currentBackend ??= DownloadBackend.HttpClient;
    }

    public static void SetBackend(DownloadBackend backend)
    {
        _currentBackend = backend == DownloadBackend.Auto ? DownloadBackend.HttpClient : backend;
        DownloadDebug.Log($"下载后端已切换: {_currentBackend}");
    }

    public static IDownloadTaskAdapter CreateTask(DownloadTaskInfo taskInfo, DownloadConfig config) =>
        GetCurrentBackend() switch
        {
            DownloadBackend.HttpClient => new HttpClientDownloadTaskAdapter(new(taskInfo, config)),
            DownloadBackend.EngineWebRequest => new EngineWebDownloadTaskAdapter(new(taskInfo, config)),
            var unknown => throw new InvalidOperationException($"未知的下载后端: {unknown}"),
        };

    public static bool IsHttpClientSupported() => true;

    public static string GetBackendDescription() =>
        GetCurrentBackend() switch
        {
            DownloadBackend.EngineWebRequest => "EngineWebRequest (协程, 兼容所有平台)",
            DownloadBackend.HttpClient => "HttpClient (多线程, 高性能)",
            _ => "未知",
        };
}
