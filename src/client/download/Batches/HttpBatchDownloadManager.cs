namespace Krin.Base.EngineWebDownload;

/// <summary>Downloads many files at once, each resumed and checked, and reports once a batch on the main thread.</summary>
[Patchable]
public class HttpBatchDownloadManager : IDisposable
{
    private static HttpBatchDownloadManager? _instance;

    private readonly Dictionary<string, HostLane> lanes = [];

    private HttpBatchDownloadManager() => DownloadDebug.Log("HttpBatchDownloadManager初始化 - 已应用全局连接池优化");

    public static HttpBatchDownloadManager Instance => LazyInitializer.EnsureInitialized(ref _instance, () => new());

    public void BatchDownload(List<BatchDownloadRequest>? requests, Action<BatchDownloadResult>? onComplete)
    {
        var batch = new BatchDownloadResult { Success = true };
        if (requests is not { Count: > 0 and var size })
        {
            onComplete?.Invoke(batch);
            return;
        }
        foreach (var request in requests)
            Submit(request, Tally);

        void Tally(DownloadFileResult file)
        {
            lock (batch)
            {
                batch.Tally(file);
                if (batch.TotalFiles == size)
                    MainThread.Post(() => onComplete?.Invoke(batch));
            }
        }
    }

    public void DownloadFile(string url, string localPath, long expectedCrc32, Action<bool, string?>? onComplete)
    {
        var request = new BatchDownloadRequest
        {
            Identifier = Path.GetFileName(localPath),
            Url = url,
            LocalPath = localPath,
            ExpectedCrc32 = expectedCrc32,
        };
        BatchDownload([request], result => onComplete?.Invoke(result.Success, result.ErrorMessage));
    }

    /// <summary>Batches in flight fail and report; a later batch works again.</summary>
    public void Dispose()
    {
        if (lanes.Count == 0)
            return;
        foreach (var lane in lanes.Values)
            lane.Dispose();
        lanes.Clear();
        DownloadDebug.Log("HttpBatchDownloadManager已销毁");
    }

    private void Submit(BatchDownloadRequest request, Action<DownloadFileResult> report)
    {
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var address))
        {
            var reason = $"解析URL失败 [{request.Url}]: not an absolute address";
            DownloadDebug.LogError(reason);
            report(new DownloadFileResult { Request = request, ErrorMessage = reason });
            return;
        }
        if (!lanes.TryGetValue(address.Host, out var lane))
            lanes[address.Host] = lane = new HostLane();
        lane.Add(request, report);
    }
}
