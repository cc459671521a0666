using System.Collections;

namespace Krin.Base.EngineWebDownload;

/// <summary>
/// The newer downloader. Requests go to the batch collector or, with batch mode off, into a queue of backend tasks
/// that are retried when they fail. Main thread only; event handlers may call back in.
/// </summary>
[Patchable]
public partial class EngineWebDownloadManager : Component, IEngineWebDownloadManager
{
    private const float MemoryCheckSeconds = 5;
    private const float MostOfDeviceMemory = 0.8f;
    private const float BytesPerMegabyte = 1024 * 1024;

    private static EngineWebDownloadManager? _instance;

    // Every request in progress has an id; only those of the queue have a task as well.
    private readonly Dictionary<string, uint> _identifierToTaskId = [];
    private readonly Dictionary<uint, IDownloadTaskAdapter> _activeTasks = [];
    private readonly HashSet<IDownloadTaskAdapter> awaitingRetry = [];
    private readonly TaskQueue queue = new();
    private uint _nextTaskId = 1;
    private bool _isInitialized;
    private bool _isDisposed;
    private int _totalDownloads;
    private int _completedDownloads;
    private int _failedDownloads;
    private bool _useBatchDownload = true;

    public static EngineWebDownloadManager Instance => SharedComponent.Get(ref _instance);

    internal DownloadConfig Settings { get; private set; } = new();

    private string BatchModeText => _useBatchDownload ? "启用" : "禁用";

    public void Start()
    {
        if (_isInitialized)
            return;
        if (LoadChannelCfg.TryGetResKeyInt("max_concurrent_downloads") is > 0 and var concurrency)
            Settings.MaxConcurrentDownloads = concurrency;
        if (LoadChannelCfg.TryGetResKeyInt("download_timeout") is > 0 and var timeout)
            Settings.TimeoutSeconds = timeout;
        Settings.ForceHttp |= BgDownloadMgr.useHttp;
        _isInitialized = true;
        DownloadDebug.Log(
            $"从现有配置初始化: 并发数={Settings.MaxConcurrentDownloads}, 超时={Settings.TimeoutSeconds}s, 强制HTTP={Settings.ForceHttp}"
        );
        DownloadDebug.Log("CDN切换由AssetBundleManager统一管理，无需在Task级别设置CDN列表");
        DownloadDebug.Log(
            $"EngineWebDownloadManager已启动 - 最大并发数: {Settings.MaxConcurrentDownloads}, 批量下载: {BatchModeText}"
        );
    }

    /// <summary>Tasks that exist keep the settings they were given.</summary>
    public void SetConfig(DownloadConfig config) =>
        Settings = config ?? throw new ArgumentNullException(nameof(config));

    public uint GetTask(string identifier) => _identifierToTaskId.GetValueOrDefault(identifier);

    /// <summary>Null also for a request that went to a batch.</summary>
    public DownloadTaskInfo? GetTaskInfo(string identifier) =>
        _activeTasks.GetValueOrDefault(GetTask(identifier))?.TaskInfo;

    /// <summary>A request that went to a batch cannot be cancelled.</summary>
    public void CancelTask(string identifier)
    {
        if (!_activeTasks.TryGetValue(GetTask(identifier), out var task))
            return;
        Unregister(task);
        task.Cancel();
        OnDownloadCancel?.Invoke(identifier);
    }

    public void PauseAll() => queue.PauseRunning();

    public void ResumeAll() => _activeTasks.Values.ToList().ForEach(task => task.Resume());

    public (int Total, int Completed, int Failed, int Running) GetDownloadStats() =>
        (_totalDownloads, _completedDownloads, _failedDownloads, queue.RunningCount);

    public void ClearCompletedTasksCache() => GC.Collect();

    public void SetBatchDownloadEnabled(bool enabled)
    {
        _useBatchDownload = enabled;
        DownloadDebug.Log("批量下载优化已" + BatchModeText);
    }

    public bool IsBatchDownloadEnabled() => _useBatchDownload;

    public void FlushPendingBatch()
    {
        if (_useBatchDownload)
            HttpBatchDownloadIntegration.Instance.FlushPendingBatch();
    }

    /// <summary>Final: the queue never runs again.</summary>
    public void Dispose()
    {
        if (_isDisposed)
            return;
        _isDisposed = true;
        _activeTasks.Values.ToList().ForEach(DisposeGuarded);
        _activeTasks.Clear();
        _identifierToTaskId.Clear();
        queue.Clear();
        (OnDownloadError, OnDownloadFinish, OnDownloadCancel, OnDownloadProgress) = (null, null, null, null);
        DownloadDebug.Log("EngineWebDownloadManager已销毁");
    }

    protected override void OnCreate() => SharedComponent.Adopt(ref _instance, this);

    protected override void OnFirstFrame() => Start();

    protected override void OnFrame()
    {
        if (!_isInitialized || _isDisposed)
            return;
        queue.Advance(Settings.MaxConcurrentDownloads);
        ReportProgress();
        if (_activeTasks.Count > 0)
            SweepDoneTasks();
        if (Time.Delta > Time.Elapsed % MemoryCheckSeconds)
            CheckMemoryPressure();
    }

    protected override void OnDestroy() => Dispose();

    private static void DisposeGuarded(IDownloadTaskAdapter task)
    {
        try
        {
            task.Dispose();
        }
        catch (Exception failure)
        {
            DownloadDebug.LogWarning("清理下载任务时发生异常: " + failure.Message);
        }
    }

    private void SweepDoneTasks()
    {
        foreach (var task in _activeTasks.Values.Where(task => task.IsDone).ToList())
        {
            if (!task.HasError || task.TaskInfo.RetryCount >= Settings.MaxRetryCount)
            {
                Unregister(task);
                task.Dispose();
            }
            else if (awaitingRetry.Add(task))
            {
                StartRoutine(RetryLater(task));
            }
        }
    }

    private IEnumerator RetryLater(IDownloadTaskAdapter task)
    {
        yield return Wait.Seconds(Settings.RetryInterval);
        awaitingRetry.Remove(task);
        if (!_activeTasks.ContainsKey(task.TaskInfo.TaskId) || !task.HasError)
            yield break;
        DownloadDebug.Log($"重试下载任务 [{task.TaskInfo.Identifier}] - 第 {task.TaskInfo.RetryCount + 1} 次");
        task.Retry();
        queue.Add(task);
    }

    private void Unregister(IDownloadTaskAdapter task)
    {
        if (_activeTasks.Remove(task.TaskInfo.TaskId))
            _identifierToTaskId.Remove(task.TaskInfo.Identifier);
    }

    private void CheckMemoryPressure()
    {
        var heap = GC.GetTotalMemory(forceFullCollection: false) / BytesPerMegabyte;
        var limit = Machine.MemoryMegabytes * MostOfDeviceMemory;
        if (heap <= limit)
            return;
        DownloadDebug.LogWarning($"内存压力过高: {heap:F2}MB / {limit:F2}MB");
        Settings.MaxConcurrentDownloads = Math.Max(1, Settings.MaxConcurrentDownloads - 1);
        GC.Collect();
    }
}
