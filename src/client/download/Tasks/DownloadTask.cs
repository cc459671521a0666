using System.Diagnostics;

namespace Krin.Base.EngineWebDownload;

/// <summary>The states and events of one file's download; a backend supplies the transfer. Main thread only.</summary>
[Patchable]
public abstract class DownloadTask : IDisposable
{
    private bool _disposed;
    private long _lastProgressTime = Stopwatch.GetTimestamp();
    private long _lastDownloadedBytes;

    protected DownloadTask(DownloadTaskInfo taskInfo, DownloadConfig config)
    {
        TaskInfo = taskInfo ?? throw new ArgumentNullException(nameof(taskInfo));
        Config = config ?? throw new ArgumentNullException(nameof(config));
        Enter(DownloadTaskState.Pending);
        TaskInfo.StartTime = TaskInfo.LastUpdateTime;
        ExpectedSize = taskInfo.TotalBytes;
    }

    public event Action<DownloadTask>? OnProgress;
    public event Action<DownloadTask>? OnCompleted;
    public event Action<DownloadTask, string>? OnError;
    public event Action<DownloadTask>? OnCanceled;

    public DownloadTaskInfo TaskInfo { get; }
    public DownloadConfig Config { get; }

    /// <summary>Bytes a second over the last block.</summary>
    public float DownloadSpeed { get; private set; }

    public bool IsDone =>
        TaskInfo.State is DownloadTaskState.Completed or DownloadTaskState.Failed or DownloadTaskState.Canceled;
    public bool HasError => TaskInfo.State == DownloadTaskState.Failed;

    /// <summary>The size that was asked for, which a server's word never replaces; 0 when unknown.</summary>
    protected long ExpectedSize { get; }

    protected long ExpectedCrc => Config.EnableCrc32Validation ? Math.Max(0, TaskInfo.ExpectedCrc32) : 0;

    public void Start()
    {
        if (!IsIn(DownloadTaskState.Pending))
            return;
        Enter(DownloadTaskState.Downloading);
        BeginAttempt();
    }

    public void Pause()
    {
        if (!IsIn(DownloadTaskState.Downloading))
            return;
        Enter(DownloadTaskState.Paused);
        EndAttempt();
    }

    public void Resume()
    {
        if (!IsIn(DownloadTaskState.Paused))
            return;
        Enter(DownloadTaskState.Pending);
        Start();
    }

    public void Cancel()
    {
        if (_disposed || IsDone)
            return;
        Enter(DownloadTaskState.Canceled);
        EndAttempt();
        Announce(() => OnCanceled?.Invoke(this));
    }

    public void Retry()
    {
        if (_disposed)
            return;
        TaskInfo.RetryCount++;
        TaskInfo.ErrorMessage = null;
        Enter(DownloadTaskState.Pending);
        EndAttempt();
        if (TaskInfo.IsBundle)
            MoveToNextServer();
        Start();
    }

    public virtual void Dispose()
    {
        EndAttempt();
        _disposed = true;
    }

    protected abstract void BeginAttempt();

    /// <summary>Stops the transfer, if one runs. The file is closed on return, and the attempt reports no more.</summary>
    protected abstract void EndAttempt();

    /// <summary>Raises the cancel event, at once unless a backend defers it.</summary>
    protected virtual void Announce(Action raise) => raise();

    protected string GetCurrentUrl() =>
        PlainHttp.Apply(TaskInfo.IsBundle && BundleUrl() is { } url ? url : TaskInfo.Url, Config.ForceHttp);

    /// <summary>True when the file on disk is long enough and passes its check; one that fails it is deleted.</summary>
    protected bool IsAlreadyComplete()
    {
        var length = ResumableFile.LengthOnDisk(TaskInfo.LocalPath);
        if (!Config.EnableResume || TaskInfo.TotalBytes < 1 || length < TaskInfo.TotalBytes)
            return false;
        if (ResumableFile.MismatchOnDisk(TaskInfo.LocalPath, TaskInfo.TotalBytes, ExpectedCrc) is not null)
        {
            DeleteFile();
            return false;
        }
        TaskInfo.DownloadedBytes = length;
        DownloadDebug.Log($"文件已完整下载: {TaskInfo.LocalPath} ({length} bytes)");
        return true;
    }

    /// <summary>Records where the transfer continues: at the end of the file on disk, unless resuming is off.</summary>
    protected void FindResumePoint()
    {
        var length = ResumableFile.LengthOnDisk(TaskInfo.LocalPath);
        TaskInfo.DownloadedBytes = Config.EnableResume ? length : 0;
        if (length == 0)
        {
            DownloadDebug.Log("开始新文件下载: " + TaskInfo.LocalPath);
        }
        else if (Config.EnableResume)
        {
            DownloadDebug.Log($"启用断点续传: {TaskInfo.LocalPath} (已下载 {length} bytes)");
        }
        else
        {
            DownloadDebug.Log("不支持断点续传，删除现有文件重新下载: " + TaskInfo.LocalPath);
            DeleteFile("删除现有文件失败: ");
        }
    }

    protected void RecordProgress(long downloaded, long total)
    {
        TaskInfo.DownloadedBytes = downloaded;
        if (total > 0)
            TaskInfo.TotalBytes = total;
        TaskInfo.LastUpdateTime = Time.UtcNow;

        var now = Stopwatch.GetTimestamp();
        if (Stopwatch.GetElapsedTime(_lastProgressTime, now).TotalSeconds is > 0 and var seconds)
        {
            DownloadSpeed = (float)(Math.Max(0, downloaded - _lastDownloadedBytes) / seconds);
            (_lastProgressTime, _lastDownloadedBytes) = (now, downloaded);
        }
    }

    protected void RaiseProgress() => OnProgress?.Invoke(this);

    protected void CompleteDownload()
    {
        Enter(DownloadTaskState.Completed);
        EndAttempt();
        TaskInfo.TotalBytes = TaskInfo.DownloadedBytes = ResumableFile.LengthOnDisk(TaskInfo.LocalPath);
        OnCompleted?.Invoke(this);
    }

    /// <summary>The file goes before the event is raised, since a handler may start the next download into it.</summary>
    protected void HandleError(string text, bool deleteFile = false)
    {
        Enter(DownloadTaskState.Failed);
        TaskInfo.ErrorMessage = text;
        DownloadDebug.LogError($"下载任务失败 [{TaskInfo.Identifier}]: {text}");
        EndAttempt();
        if (deleteFile)
            DeleteFile();
        OnError?.Invoke(this, text);
    }

    /// <summary>Leaves the file alone while another download holds it.</summary>
    protected void DeleteFile(string failureText = "删除损坏文件失败: ")
    {
        try
        {
            if (File.Exists(TaskInfo.LocalPath) && FSMgr.Instance.IsFree(TaskInfo.LocalPath))
                File.Delete(TaskInfo.LocalPath);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            DownloadDebug.LogWarning(failureText + failure.Message);
        }
        TaskInfo.DownloadedBytes = 0;
    }

    private bool IsIn(DownloadTaskState state) => !_disposed && TaskInfo.State == state;

    private void Enter(DownloadTaskState state) => (TaskInfo.State, TaskInfo.LastUpdateTime) = (state, Time.UtcNow);

    private string? BundleUrl() =>
        AssetBundleManager.GetResUrlOffset(TaskInfo.Identifier) is { Length: > 0 } url ? url : null;

    private void MoveToNextServer()
    {
        AssetBundleManager.RetryTimes(TaskInfo.Identifier);
        if (BundleUrl() is not { } url)
            return;
        TaskInfo.Url = url;
        DownloadDebug.Log("CDN切换后的新URL: " + url);
    }
}
