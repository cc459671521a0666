namespace Krin.Base.EngineWebDownload;

/// <summary>Tunes the newer downloader's concurrency to the device and to the results that the scripts report.</summary>
[Patchable]
public partial class DownloadPerformanceOptimizer : Component
{
    public const float HIGH_CPU_THRESHOLD = 0.8f;
    public const int MAX_RECENT_TASKS = 100;

    private const int TasksKeptWhenTrimming = 50;
    private const int MostConcurrentDownloads = 20;
    private const float SecondsBetweenCollections = 30;
    private const float BytesPerMegabyte = 1024 * 1024;

    private static DownloadPerformanceOptimizer? _instance;

    private readonly PerformanceMetrics _metrics = new();
    private readonly List<DownloadTaskInfo> _recentTasks = [];
    private readonly OrderedDictionary<string, float> _downloadSpeedHistory = [];
    private OptimizationSettings _settings = new();
    private float _lastOptimizationTime;
    private float _lastGCTime;

    public static DownloadPerformanceOptimizer Instance => SharedComponent.Get(ref _instance);

    private static float AllocatedMegabytes => GC.GetTotalMemory(forceFullCollection: false) / BytesPerMegabyte;

    private bool IsMemoryHigh => _metrics.MemoryUsage > _settings.MemoryThresholdMB;
    private bool IsCpuHigh => _metrics.CpuUsage > HIGH_CPU_THRESHOLD;
    private bool IsSlow => _metrics.AverageDownloadSpeed < _settings.SpeedThresholdKBps;

    public void Initialize()
    {
        _lastOptimizationTime = _lastGCTime = Time.RealElapsed;
        _settings.AdaptTo(Machine.MemoryMegabytes, Environment.ProcessorCount);
        DownloadDebug.Log($"DownloadPerformanceOptimizer已初始化 - 最大并发: {_settings.MaxConcurrentDownloads}");
    }

    /// <param name="downloadSpeed">KB a second.</param>
    public void ReportTaskCompleted(DownloadTaskInfo? taskInfo, float downloadSpeed)
    {
        if (taskInfo is null)
            return;
        _recentTasks.Add(taskInfo);
        KeepNewestTasks(MAX_RECENT_TASKS);
        _downloadSpeedHistory[taskInfo.Identifier] = downloadSpeed;
        UpdatePerformanceMetrics();
    }

    public int GetRecommendedConcurrency()
    {
        var concurrency = _settings.MaxConcurrentDownloads;
        if (!_settings.EnableDynamicConcurrency)
            return concurrency;

        concurrency = Math.Max(1, concurrency - (IsMemoryHigh ? 2 : 0) - (IsCpuHigh ? 1 : 0));
        if (IsSlow)
            return Math.Max(1, concurrency - 1);
        var isFast = _metrics.AverageDownloadSpeed > 2 * _settings.SpeedThresholdKBps;
        return isFast && concurrency < MostConcurrentDownloads ? concurrency + 1 : concurrency;
    }

    /// <summary>The live record, not a copy.</summary>
    public PerformanceMetrics GetPerformanceMetrics() => _metrics;

    public void SetOptimizationSettings(OptimizationSettings settings) =>
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));

    public void ForceMemoryOptimization()
    {
        TrimHistory(speedsTolerated: 50, dropOneIn: 2);
        if (_settings.EnableGarbageCollection)
            CollectEverything();
        DownloadDebug.Log("强制内存优化完成");
    }

    protected override void OnCreate()
    {
        if (SharedComponent.Adopt(ref _instance, this))
            Initialize();
    }

    protected override void OnFrame()
    {
        if (Time.RealElapsed - _lastOptimizationTime < _settings.OptimizationInterval)
            return;
        _lastOptimizationTime = Time.RealElapsed;
        UpdatePerformanceMetrics();
        if (_settings.EnableMemoryOptimization)
            PerformMemoryOptimization();
        if (_settings.EnableDynamicConcurrency)
            AdjustConcurrency();
        if (_settings.EnableGarbageCollection)
            PerformGarbageCollection();
    }

    private static void CollectEverything()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    private void UpdatePerformanceMetrics()
    {
        _metrics.MemoryUsage = AllocatedMegabytes;
        if (_downloadSpeedHistory.Count > 0)
            _metrics.AverageDownloadSpeed = _downloadSpeedHistory.Values.Average();
        _metrics.CompletedTaskCount = _recentTasks.Count(task => task.State == DownloadTaskState.Completed);
        _metrics.FailedTaskCount = _recentTasks.Count(task => task.State == DownloadTaskState.Failed);
        _metrics.CpuUsage = Math.Clamp(0.1f + 0.05f * _metrics.ActiveTaskCount, 0, 1);
        _metrics.LastUpdateTime = Time.UtcNow;
    }

    private void PerformMemoryOptimization()
    {
        if (!IsMemoryHigh)
            return;
        DownloadDebug.LogWarning($"内存使用量过高: {_metrics.MemoryUsage:F2}MB > {_settings.MemoryThresholdMB}MB");
        TrimHistory(speedsTolerated: 20, dropOneIn: 3);
        DownloadDebug.Log("建议降低下载并发数");
    }

    private void AdjustConcurrency()
    {
        var recommended = GetRecommendedConcurrency();
        if (recommended == _settings.MaxConcurrentDownloads)
            return;
        DownloadDebug.Log($"调整并发数: {_settings.MaxConcurrentDownloads} -> {recommended}");
        _settings.MaxConcurrentDownloads = recommended;

        var manager = EngineWebDownloadManager.Instance;
        manager.Start();
        var config = manager.Settings.Copy();
        config.MaxConcurrentDownloads = recommended;
        manager.SetConfig(config);
    }

    private void PerformGarbageCollection()
    {
        if (
            Time.RealElapsed - _lastGCTime <= SecondsBetweenCollections
            || _metrics.MemoryUsage <= 0.7f * _settings.MemoryThresholdMB
        )
            return;
        var before = AllocatedMegabytes;
        CollectEverything();
        _lastGCTime = Time.RealElapsed;
        DownloadDebug.Log($"执行垃圾回收 - 释放内存: {before - AllocatedMegabytes:F2}MB");
    }

    private void TrimHistory(int speedsTolerated, int dropOneIn)
    {
        var speeds = _downloadSpeedHistory.Count;
        for (var excess = speeds > speedsTolerated ? speeds / dropOneIn : 0; excess > 0; excess--)
            _downloadSpeedHistory.RemoveAt(0);
        KeepNewestTasks(TasksKeptWhenTrimming);
    }

    private void KeepNewestTasks(int count) => _recentTasks.RemoveRange(0, Math.Max(0, _recentTasks.Count - count));
}
