namespace Krin.Base.EngineWebDownload;

/// <summary>A few background threads that run queued actions in arrival order.</summary>
[Patchable]
public class DownloadThreadPool
{
    private const int MostWorkers = 20;
    private const int ShutdownWaitMilliseconds = 1000;

    private static DownloadThreadPool? _instance;
    private static object? _lockObject;

    private readonly Queue<Action> _taskQueue = new();
    private readonly List<Thread> _workerThreads = [];
    private readonly object _queueLock = new();
    private bool _isShutdown;
    private int _workerCount = 5;
    private int _busyThreadCount;

    internal DownloadThreadPool()
    {
        StartMissingWorkers();
        DownloadDebug.Log($"[线程池] 初始化完成，工作线程数: {_workerCount}");
    }

    public static DownloadThreadPool Instance =>
        LazyInitializer.EnsureInitialized(ref _instance, ref _lockObject, () => new());

    /// <summary>False when the pool has been shut down, and the action is dropped.</summary>
    public bool QueueDownloadTask(Action task)
    {
        ArgumentNullException.ThrowIfNull(task);
        lock (_queueLock)
        {
            if (_isShutdown)
            {
                DownloadDebug.LogWarning("[线程池] 线程池已关闭，无法提交新任务");
                return false;
            }
            _taskQueue.Enqueue(task);
            Monitor.Pulse(_queueLock);
            return true;
        }
    }

    /// <summary>A lower count stops no worker.</summary>
    public void SetWorkerCount(int count)
    {
        if (count is < 1 or > MostWorkers)
        {
            DownloadDebug.LogWarning($"[线程池] 工作线程数量无效: {count}，使用默认值5");
            return;
        }
        lock (_queueLock)
        {
            if (count == _workerCount)
                return;
            DownloadDebug.Log($"[线程池] 调整工作线程数: {_workerCount} -> {count}");
            _workerCount = count;
            StartMissingWorkers();
        }
    }

    public (int Workers, int Busy, int Queued) GetStats()
    {
        lock (_queueLock)
            return (_workerThreads.Count, _busyThreadCount, _taskQueue.Count);
    }

    /// <summary>Stops the pool for good and drops what is queued.</summary>
    public void Shutdown()
    {
        Thread[] workers;
        lock (_queueLock)
        {
            if (_isShutdown)
                return;
            _isShutdown = true;
            _taskQueue.Clear();
            workers = [.. _workerThreads];
            _workerThreads.Clear();
            Monitor.PulseAll(_queueLock);
        }
        foreach (var worker in workers)
            worker.Join(ShutdownWaitMilliseconds);
        DownloadDebug.Log("[线程池] 已关闭");
    }

    private void StartMissingWorkers()
    {
        while (_workerThreads.Count < _workerCount)
        {
            _workerThreads.Add(
                new Thread(Work) { IsBackground = true, Name = $"DownloadWorker-{_workerThreads.Count}" }
            );
            _workerThreads[^1].Start();
        }
    }

    private void Work()
    {
        DownloadDebug.Log("[线程池] 工作线程启动: " + Thread.CurrentThread.Name);
        while (TakeNext() is { } task)
        {
            try
            {
                task();
            }
            catch (Exception failure)
            {
                DownloadDebug.LogError("[线程池] 任务执行异常: " + failure.Message);
            }
            lock (_queueLock)
                _busyThreadCount--;
        }
        DownloadDebug.Log("[线程池] 工作线程退出: " + Thread.CurrentThread.Name);
    }

    private Action? TakeNext()
    {
        lock (_queueLock)
        {
            while (_taskQueue.Count == 0 && !_isShutdown)
                Monitor.Wait(_queueLock);
            if (_isShutdown)
                return null;
            _busyThreadCount++;
            return _taskQueue.Dequeue();
        }
    }
}
