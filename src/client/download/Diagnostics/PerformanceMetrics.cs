namespace Krin.Base.EngineWebDownload;

/// <summary>What <see cref="DownloadPerformanceOptimizer"/> last measured.</summary>
[Patchable]
public class PerformanceMetrics
{
    /// <summary>KB a second.</summary>
    public float AverageDownloadSpeed;

    /// <summary>Megabytes.</summary>
    public float MemoryUsage;

    /// <summary>Kept up by the scripts.</summary>
    public int ActiveTaskCount;
    public int CompletedTaskCount;
    public int FailedTaskCount;

    /// <summary>An estimate from 0 to 1.</summary>
    public float CpuUsage;
    public DateTime LastUpdateTime;
}
