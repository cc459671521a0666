using System.Diagnostics;

namespace Krin.Base.EngineWebDownload;

/// <summary>Downloads one file on a thread of its own. A failed attempt leaves no file behind.</summary>
[Patchable]
public class HttpClientDownloadTask(DownloadTaskInfo taskInfo, DownloadConfig config) : DownloadTask(taskInfo, config)
{
    /// <summary>The least seconds between two progress events.</summary>
    public const double PROGRESS_CALLBACK_INTERVAL = 0.1;

    private static readonly HttpClient _sharedHttpClient = RangedFetch.NewClient();

    private readonly Stopwatch sinceProgressEvent = new();
    private CancellationTokenSource? _cancellationTokenSource;
    private Thread? attempt;

    protected override void BeginAttempt()
    {
        _cancellationTokenSource = new CancellationTokenSource();
        var cancel = _cancellationTokenSource.Token;
        var url = GetCurrentUrl();
        attempt = new Thread(() => Attempt(url, cancel)) { IsBackground = true, Name = "HttpClient download" };
        attempt.Start();
    }

    protected override void EndAttempt()
    {
        _cancellationTokenSource?.Cancel();
        // Every wait of the attempt watches the token, so this is brief; it frees the file for the next attempt.
        attempt?.Join();
        attempt = null;
    }

    protected override void Announce(Action raise) => MainThread.Post(raise);

    private void Attempt(string url, CancellationToken cancel)
    {
        try
        {
            if (!IsAlreadyComplete())
                Fetch(url, cancel);
            Report(CompleteDownload, cancel);
        }
        catch (Exception) when (cancel.IsCancellationRequested)
        {
            DownloadDebug.Log("下载已取消: " + TaskInfo.Identifier);
        }
        catch (Exception failure)
        {
            Report(() => HandleError("下载失败: " + failure.Message, deleteFile: true), cancel);
        }
    }

    private void Fetch(string url, CancellationToken cancel)
    {
        FindResumePoint();
        sinceProgressEvent.Restart();
        new RangedFetch(_sharedHttpClient, url, TaskInfo.LocalPath)
        {
            ResumeAt = TaskInfo.DownloadedBytes,
            ExpectedSize = ExpectedSize,
            ExpectedCrc = ExpectedCrc,
            BufferSize = Config.BufferSize,
            OnBlock = (downloaded, total) => NoteBlock(downloaded, total, cancel),
        }.Run(cancel);
    }

    private void NoteBlock(long downloaded, long total, CancellationToken cancel)
    {
        RecordProgress(downloaded, total);
        if (sinceProgressEvent.Elapsed.TotalSeconds < PROGRESS_CALLBACK_INTERVAL)
            return;
        sinceProgressEvent.Restart();
        Report(RaiseProgress, cancel);
    }

    /// <summary>A report that a pause or a cancel has overtaken is dropped.</summary>
    private static void Report(Action report, CancellationToken cancel) =>
        MainThread.Post(() =>
        {
            if (!cancel.IsCancellationRequested)
                report();
        });
}
