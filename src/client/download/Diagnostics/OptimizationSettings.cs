namespace Krin.Base.EngineWebDownload;

/// <summary>The thresholds and switches of <see cref="DownloadPerformanceOptimizer"/>.</summary>
[Patchable]
public class OptimizationSettings
{
    public int MaxConcurrentDownloads = 5;
    public int MemoryThresholdMB = 512;
    public float SpeedThresholdKBps = 100;
    public bool EnableDynamicConcurrency = true;
    public bool EnableMemoryOptimization = true;
    public bool EnableGarbageCollection = true;

    /// <summary>Seconds between two passes.</summary>
    public float OptimizationInterval = 5;

    internal void AdaptTo(int memoryMegabytes, int processors)
    {
        (MaxConcurrentDownloads, MemoryThresholdMB) = memoryMegabytes switch
        {
            < 2048 => (2, 256),
            < 4096 => (3, 384),
            < 8192 => (MaxConcurrentDownloads, MemoryThresholdMB),
            _ => (8, 1024),
        };
        MaxConcurrentDownloads = processors switch
        {
            >= 8 => Math.Min(MaxConcurrentDownloads + 2, 10),
            <= 2 => Math.Max(MaxConcurrentDownloads - 1, 1),
            _ => MaxConcurrentDownloads,
        };
        DownloadDebug.Log(
            $"设备适配完成 - 内存: {memoryMegabytes}MB, CPU: {processors}核, 并发数: {MaxConcurrentDownloads}"
        );
    }
}
