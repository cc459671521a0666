namespace Krin.Base.EngineWebDownload;

/// <summary>
/// One host's files, over one client. A file reaches the pool only when the host has room for it, so no worker
/// ever waits for another.
/// </summary>
internal sealed class HostLane : IDisposable
{
    private const int MAX_CONNECTIONS_PER_DOMAIN = 6;
    private const int BUFFER_SIZE = 80 * 1024;

    private readonly HttpClient client = RangedFetch.NewClient();
    private readonly CancellationTokenSource closing = new();
    private readonly Queue<(BatchDownloadRequest Request, Action<DownloadFileResult> Report)> waiting = new();
    private int running;

    public void Add(BatchDownloadRequest request, Action<DownloadFileResult> report)
    {
        lock (waiting)
            waiting.Enqueue((request, report));
        Dispatch();
    }

    /// <summary>Running and waiting files fail, and are reported.</summary>
    public void Dispose()
    {
        closing.Cancel();
        client.Dispose();
    }

    private void Dispatch()
    {
        lock (waiting)
        {
            while (running < MAX_CONNECTIONS_PER_DOMAIN && waiting.TryDequeue(out var next))
            {
                var (request, report) = next;
                if (DownloadThreadPool.Instance.QueueDownloadTask(() => Transfer(request, report)))
                    running++;
                else
                    report(new DownloadFileResult { Request = request, ErrorMessage = "线程池已关闭" });
            }
        }
    }

    private void Transfer(BatchDownloadRequest request, Action<DownloadFileResult> report)
    {
        report(DownloadSingleFileSync(request));
        lock (waiting)
            running--;
        Dispatch();
    }

    private DownloadFileResult DownloadSingleFileSync(BatchDownloadRequest request)
    {
        var result = new DownloadFileResult { Request = request };
        try
        {
            result.BytesDownloaded = Fetch(request);
            result.Success = true;
        }
        catch (Exception failure)
        {
            result.ErrorMessage = failure.Message;
            if (failure is not InvalidDataException)
                DownloadDebug.LogWarning("下载中断，保留文件以支持断点续传: " + request.LocalPath);
        }
        return result;
    }

    private long Fetch(BatchDownloadRequest request)
    {
        try
        {
            return new RangedFetch(client, request.Url, request.LocalPath)
            {
                ResumeAt = ResumableFile.LengthOnDisk(request.LocalPath),
                ExpectedCrc = Math.Max(0, request.ExpectedCrc32),
                ExpectedSize = request.ExpectedSize,
                BufferSize = BUFFER_SIZE,
            }.Run(closing.Token);
        }
        catch (Exception failure) when (failure is InvalidDataException or OverlongBodyException)
        {
            if (FSMgr.Instance.IsFree(request.LocalPath))
                File.Delete(request.LocalPath);
            DownloadDebug.LogWarning("CRC32校验失败，删除损坏文件: " + request.LocalPath);
            throw;
        }
    }
}
