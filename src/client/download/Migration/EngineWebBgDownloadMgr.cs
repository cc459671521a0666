using Krin.Base.SocketDownload;
using Task = Krin.Base.SocketDownload.Task;

namespace Krin.Base.EngineWebDownload;

/// <summary>The newer downloader behind the calls and events of <see cref="BgDownloadMgr"/>. Main thread only.</summary>
[Patchable]
public partial class EngineWebBgDownloadMgr : DownloadHandler
{
    private static EngineWebBgDownloadMgr? _instance;

    private readonly EngineWebDownloadManager _downloadManager = EngineWebDownloadManager.Instance;
    private bool _isStarted;

    public static EngineWebBgDownloadMgr Instance => _instance ??= new EngineWebBgDownloadMgr();

    public static void ClearHttpSocketRepeatPool() => DownloadDebug.Log("EngineWebRequest系统不需要Socket池清理");

    public void Start()
    {
        if (_isStarted)
            return;
        _downloadManager.Start();
        _downloadManager.OnDownloadError += ForwardError;
        _downloadManager.OnDownloadFinish += ForwardFinish;
        _downloadManager.OnDownloadCancel += ForwardCancel;
        BgDownloadFileMgr.InitCachingFileMgr();
        _isStarted = true;
        DownloadDebug.Log("EngineWebBgDownloadMgr已启动");
    }

    public uint Request(string assetBundleName, bool forceRemote = false) =>
        IsStarted() ? _downloadManager.Request(assetBundleName, forceRemote) : 0;

    /// <summary>The record only describes the download, which runs already. There is none in batch mode.</summary>
    public BgDownloadMgr.DownloadData? RequestObj(string assetBundleName, bool forceRemote = false) =>
        Request(assetBundleName, forceRemote) == 0 ? null : Describe(assetBundleName);

    /// <inheritdoc cref="RequestObj"/>
    public BgDownloadMgr.DownloadData? RequestUrl(string url, string fullPath) =>
        IsStarted() && _downloadManager.RequestUrl(url, fullPath) != 0 ? Describe(url) : null;

    public uint GetTask(string identifier) => _downloadManager.GetTask(identifier);

    public void CancelTask(string identifier) => _downloadManager.CancelTask(identifier);

    public void Dispose()
    {
        _downloadManager.Dispose();
        _isStarted = false;
        _instance = null;
    }

    public void SetBatchDownloadEnabled(bool enabled) => _downloadManager.SetBatchDownloadEnabled(enabled);

    public bool IsBatchDownloadEnabled() => _downloadManager.IsBatchDownloadEnabled();

    public void FlushPendingBatch() => _downloadManager.FlushPendingBatch();

    public void BatchDownloadAssetBundles(
        List<string>? assetBundleNames,
        Action<int, int>? onProgress,
        Action<bool, string?>? onComplete
    ) => HttpBatchDownloadIntegration.Instance.BatchDownloadAssetBundles(assetBundleNames, onProgress, onComplete);

    // The socket task inside a describing record reports here, where nothing is wanted of it.
    public void OnDataStream(Task task, byte[] data, int length) { }

    public void OnFinished(Task task) { }

    public void OnError(Task task, int errorcode, string errordesc) { }

    private bool IsStarted()
    {
        if (!_isStarted)
            DownloadDebug.LogWarning("EngineWebBgDownloadMgr未启动，请先调用Start()");
        return _isStarted;
    }

    private BgDownloadMgr.DownloadData? Describe(string identifier)
    {
        if (_downloadManager.GetTaskInfo(identifier) is not { } info)
            return null;
        try
        {
            var task = new Task(info.Url, info.LocalPath, this, info.TaskId, info.DownloadedBytes, endPos: -1);
            SafePath.CreateFolderOf(info.LocalPath);
            using var file = new FileStream(
                info.LocalPath,
                FileMode.OpenOrCreate,
                FileAccess.Read,
                FileShare.ReadWrite
            );
            return new(info.TaskId, info.Url, info.LocalPath, file, info.Identifier, info.ExpectedCrc32, task)
            {
                recLength = info.TotalBytes,
            };
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            DownloadDebug.LogError("创建兼容DownloadData失败: " + failure.Message);
            return null;
        }
    }
}
