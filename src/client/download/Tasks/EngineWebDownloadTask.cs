using System.Collections;
using System.Runtime.InteropServices;

namespace Krin.Base.EngineWebDownload;

/// <summary>Downloads one file through the engine's web calls, on the main thread. A failure keeps what arrived.</summary>
[Patchable]
public class EngineWebDownloadTask(DownloadTaskInfo taskInfo, DownloadConfig config) : DownloadTask(taskInfo, config)
{
    private const int RangeRefused = 416;

    private WebCall? _webRequest;
    private StreamingDownloadHandler? _downloadHandler;

    public override void Dispose()
    {
        Cancel();
        base.Dispose();
    }

    protected override void BeginAttempt()
    {
        bool isComplete;
        try
        {
            isComplete = PrepareDownload();
        }
        catch (Exception failure)
        {
            HandleError("启动下载失败: " + failure.Message);
            return;
        }
        if (isComplete)
            CompleteDownload();
        else
            MainThread.StartRoutine(
                SafeCoroutineExecutor.Run(DownloadCoroutine(), failure => HandleError("下载失败: " + failure.Message))
            );
    }

    protected override void EndAttempt()
    {
        if (_downloadHandler is not null)
        {
            _downloadHandler.OnProgressUpdate -= OnStreamingProgress;
            _downloadHandler.OnError -= OnStreamingError;
        }
        _webRequest?.Dispose();
        _webRequest = null;
        _downloadHandler = null;
    }

    /// <summary>True when the file on disk needs no transfer.</summary>
    private bool PrepareDownload()
    {
        if (IsAlreadyComplete())
            return true;
        if (Config.EnableResume && File.Exists(TaskInfo.LocalPath) && GzipFragment.IsLikely(TaskInfo.LocalPath))
        {
            DownloadDebug.LogWarning("检测到可能损坏的GZIP片段，删除重新下载: " + TaskInfo.LocalPath);
            DeleteFile();
        }
        FindResumePoint();
        return false;
    }

    // After each wait, a call that is no longer the task's means that a pause, cancel, retry or failure came between.
    private IEnumerator DownloadCoroutine()
    {
        if (TaskInfo.TotalBytes < 1 && Config.EnableResume)
        {
            var head = _webRequest = WebCall.Head(GetCurrentUrl(), Config.TimeoutSeconds).Send();
            yield return head;
            if (head != _webRequest)
                yield break;
            TakeRemoteFileInfo(head);
            if (IsAlreadyComplete())
            {
                CompleteDownload();
                yield break;
            }
        }

        if (CreateWebRequest() is not { } call)
        {
            HandleError("创建WebRequest失败");
            yield break;
        }
        yield return _webRequest = call.Send();
        if (call != _webRequest)
            yield break;
        if (call.Succeeded)
            Conclude(_downloadHandler!.Mismatch(ExpectedSize, ExpectedCrc));
        else
            HandleWebRequestError(call);
    }

    private void TakeRemoteFileInfo(WebCall head)
    {
        if (!head.Succeeded)
        {
            DownloadDebug.LogWarning("无法获取远程文件信息: " + head.Error);
            return;
        }
        if (long.TryParse(head.GetResponseHeader("Content-Length"), out var size))
        {
            TaskInfo.TotalBytes = size;
            DownloadDebug.Log($"获取远程文件大小: {TaskInfo.Identifier} = {size} bytes");
        }
        if (head.GetResponseHeader("Accept-Ranges") is not (null or "" or "none"))
            return;

        DownloadDebug.Log("服务器不支持Range请求: " + TaskInfo.Identifier);
        if (TaskInfo.DownloadedBytes > 0)
        {
            DownloadDebug.Log("服务器不支持断点续传，删除本地文件重新下载");
            DeleteFile();
        }
    }

    private WebCall? CreateWebRequest()
    {
        try
        {
            _downloadHandler = new(
                TaskInfo.LocalPath,
                Config.EnableCrc32Validation,
                Config.EnableResume,
                Config.BufferSize
            )
            {
                ListedSize = ExpectedSize,
            };
        }
        catch (Exception failure)
        {
            DownloadDebug.LogError("创建WebRequest失败: " + failure.Message);
            return null;
        }
        _downloadHandler.OnProgressUpdate += OnStreamingProgress;
        _downloadHandler.OnError += OnStreamingError;

        var call = WebCall
            .Get(GetCurrentUrl(), Config.TimeoutSeconds)
            .WithHeader("User-Agent", $"Engine/{Application.EngineVersion} ({RuntimeInformation.OSDescription})");
        call.Receiver = _downloadHandler;
        if (_downloadHandler.DownloadedBytes is > 0 and var offset)
        {
            _downloadHandler.SetResumeOffset(TaskInfo.DownloadedBytes);
            call.WithHeader("Range", $"bytes={offset}-");
            DownloadDebug.Log($"设置Range头: bytes={offset}-");
        }
        return call;
    }

    private void OnStreamingProgress(long downloaded, long total)
    {
        RecordProgress(downloaded, total);
        RaiseProgress();
    }

    private void OnStreamingError(string text) => HandleError("流式下载错误: " + text);

    private void Conclude(string? mismatch)
    {
        if (mismatch is null)
            CompleteDownload();
        else
            HandleError(mismatch, deleteFile: true);
    }

    // The manager derives its error code from the words of these texts.
    private void HandleWebRequestError(WebCall call)
    {
        if (call is { Outcome: WebOutcome.ProtocolError, StatusCode: RangeRefused })
        {
            HandleRefusedRange(call);
            return;
        }
        HandleError(
            call.Outcome switch
            {
                WebOutcome.ReceiverError => "数据处理错误: " + call.Error,
                WebOutcome.ProtocolError => $"协议错误 (HTTP {call.StatusCode}): {call.Error}",
                _ => "连接错误: " + call.Error,
            }
        );
    }

    private void HandleRefusedRange(WebCall call)
    {
        DownloadDebug.Log("HTTP 416错误，可能文件已完整下载: " + TaskInfo.Identifier);
        var size =
            ExpectedSize > 0 ? ExpectedSize : ResumableFile.AnnouncedSize(call.GetResponseHeader("Content-Range"));
        if (_downloadHandler!.DownloadedBytes == 0)
            HandleError("Range请求无效 (HTTP 416)，可能文件已完整");
        else
            Conclude(_downloadHandler.Mismatch(size, ExpectedCrc));
    }
}
