namespace Krin.Base.EngineWebDownload;

/// <summary>Collects single requests into batches and tells each requester its own outcome. Main thread only.</summary>
[Patchable]
public class HttpBatchDownloadIntegration : Component
{
    private const float ShortestCollectionTime = 0.1f;
    private const int BytesPerMegabyte = 1024 * 1024;

    private static HttpBatchDownloadIntegration? _instance;

    private readonly List<PendingBatchRequest> _pendingRequests = [];
    private float _lastRequestTime;
    private bool _isProcessing;

    public static HttpBatchDownloadIntegration Instance => SharedComponent.Get(ref _instance);

    /// <summary>When off, each request goes out at once.</summary>
    public bool BatchProcessingEnabled { get; set; } = true;

    /// <summary>Seconds without a new request before a batch goes out.</summary>
    public float BatchCollectionTime
    {
        get;
        set => field = Math.Max(ShortestCollectionTime, value);
    }

    public int MinBatchSize
    {
        get;
        set => field = Math.Max(1, value);
    } = 1;

    /// <param name="forceRemote">Downloads the bundle even when a local list holds it.</param>
    public void RequestDownload(string? assetBundleName, Action<bool, string?>? onComplete, bool forceRemote = false)
    {
        if (string.IsNullOrEmpty(assetBundleName))
            onComplete?.Invoke(false, "AssetBundle名称为空");
        else if (!forceRemote && AssetBundleManager.IsLocalFile(assetBundleName))
            onComplete?.Invoke(true, null);
        else if (!AssetBundleManager.IsInRemote(assetBundleName))
            onComplete?.Invoke(false, "不在远程列表中");
        else
            Accept(new(BatchDownloadRequest.ForBundle(assetBundleName), onComplete));
    }

    public void RequestUrl(string? url, string? localPath, Action<bool, string?>? onComplete)
    {
        if (string.IsNullOrEmpty(url) || string.IsNullOrEmpty(localPath))
            onComplete?.Invoke(false, "URL或本地路径为空");
        else
            Accept(
                new(
                    new BatchDownloadRequest
                    {
                        Identifier = url,
                        Url = url,
                        LocalPath = localPath,
                    },
                    onComplete
                )
            );
    }

    /// <summary>Fetches those of the bundles that are missing as one batch, beside the queue.</summary>
    public void BatchDownloadAssetBundles(
        List<string>? assetBundleNames,
        Action<int, int>? onProgress,
        Action<bool, string?>? onComplete
    )
    {
        var requests = (assetBundleNames ?? [])
            .Distinct()
            .Where(name => !AssetBundleManager.IsLocalFile(name) && AssetBundleManager.IsInRemote(name))
            .Select(BatchDownloadRequest.ForBundle)
            .ToList();
        if (requests.Count == 0)
        {
            onComplete?.Invoke(true, null);
            return;
        }
        DownloadDebug.Log($"开始批量下载 {requests.Count} 个文件");
        Send(
            requests,
            result =>
            {
                onProgress?.Invoke(result.SuccessFiles, result.TotalFiles);
                onComplete?.Invoke(result.Success, result.ErrorMessage);
                if (result.Success)
                    DownloadDebug.Log(
                        $"批量下载完成: {result.SuccessFiles}/{result.TotalFiles} 文件, {result.TotalBytes / BytesPerMegabyte}MB"
                    );
                else
                    DownloadDebug.LogError($"批量下载失败: {result.FailedFiles}/{result.TotalFiles} 文件失败");
            }
        );
    }

    /// <summary>Sends what waits, unless a batch is still out.</summary>
    public void FlushPendingBatch()
    {
        if (_isProcessing || _pendingRequests.Count == 0)
            return;
        _isProcessing = true;
        var batch = TakePending();
        DownloadDebug.Log($"处理批次: {batch.Count} 个文件");
        Send(
            batch.ConvertAll(pending => pending.Request),
            result =>
            {
                // First, so that a requester who throws cannot stop all later batches.
                _isProcessing = false;
                batch.ForEach(pending => pending.Report(result));
                DownloadDebug.Log($"批次处理完成: {result.SuccessFiles}/{result.TotalFiles} 成功");
            }
        );
    }

    public void ClearPendingRequests() =>
        TakePending().ForEach(pending => pending.OnComplete?.Invoke(false, "请求已取消"));

    protected override void OnCreate() => SharedComponent.Adopt(ref _instance, this);

    protected override void OnFrame()
    {
        if (
            BatchProcessingEnabled
            && _pendingRequests.Count >= MinBatchSize
            && Time.RealElapsed - _lastRequestTime >= BatchCollectionTime
        )
            FlushPendingBatch();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            HttpBatchDownloadManager.Instance.Dispose();
    }

    /// <summary>Enters the bundles that arrived in the cache list before anyone hears of them.</summary>
    private static void Send(List<BatchDownloadRequest> requests, Action<BatchDownloadResult> onDone) =>
        HttpBatchDownloadManager.Instance.BatchDownload(
            requests,
            result =>
            {
                foreach (var arrived in requests.Except(result.FailedRequests))
                    AssetBundleManager.SaveCachingHash(arrived.Identifier);
                onDone(result);
            }
        );

    private void Accept(PendingBatchRequest pending)
    {
        if (!BatchProcessingEnabled)
        {
            Send([pending.Request], pending.Report);
            return;
        }
        _pendingRequests.Add(pending);
        _lastRequestTime = Time.RealElapsed;
    }

    private List<PendingBatchRequest> TakePending()
    {
        List<PendingBatchRequest> taken = [.. _pendingRequests];
        _pendingRequests.Clear();
        return taken;
    }

    private sealed record PendingBatchRequest(BatchDownloadRequest Request, Action<bool, string?>? OnComplete)
    {
        public void Report(BatchDownloadResult result)
        {
            var hasFailed = result.FailedRequests.Contains(Request);
            OnComplete?.Invoke(!hasFailed, hasFailed ? result.ErrorMessage : null);
        }
    }
}
