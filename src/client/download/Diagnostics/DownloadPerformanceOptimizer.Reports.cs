using System.Collections;

namespace Krin.Base.EngineWebDownload;

public partial class DownloadPerformanceOptimizer
{
    private const float SecondsBetweenMemoryWatches = 5;

    public static Dictionary<string, object> GetMemoryInfo()
    {
        var allocated = AllocatedMegabytes;
        var reserved = Math.Max(allocated, GC.GetGCMemoryInfo().TotalCommittedBytes / BytesPerMegabyte);
        var figures = new Dictionary<string, object>
        {
            ["SystemMemoryMB"] = Machine.MemoryMegabytes,
            ["AllocatedMemoryMB"] = allocated,
            ["ReservedMemoryMB"] = reserved,
            ["UnusedMemoryMB"] = reserved - allocated,
        };
        if (meminfo.getMemInfo(false))
            figures["AvailableMemoryMB"] = meminfo.getAvailableMem();
        return figures;
    }

    /// <summary>Calls back every few seconds while memory use is above the threshold; each call adds a watch.</summary>
    public static void MonitorMemoryUsage(float warningThresholdMB, Action<float>? onWarning) =>
        Instance.StartRoutine(WatchMemory(warningThresholdMB, onWarning));

    public bool IsSystemOptimal() =>
        _metrics.MemoryUsage < 0.8f * _settings.MemoryThresholdMB
        && _metrics.CpuUsage < HIGH_CPU_THRESHOLD
        && _metrics.AverageDownloadSpeed > _settings.SpeedThresholdKBps
        && _metrics.CompletedTaskCount > 10 * _metrics.FailedTaskCount;

    public List<string> GetPerformanceRecommendations()
    {
        var advice = new List<string>();
        if (IsMemoryHigh)
            advice.Add($"内存使用过高 ({_metrics.MemoryUsage:F2}MB)，建议减少并发下载数");
        if (IsSlow)
            advice.Add($"下载速度较慢 ({_metrics.AverageDownloadSpeed:F2}KB/s)，建议检查网络连接或切换CDN");
        if (_metrics.CompletedTaskCount < 5 * _metrics.FailedTaskCount)
            advice.Add(
                $"失败率过高 ({(float)_metrics.FailedTaskCount / _metrics.CompletedTaskCount:P2})，建议检查网络稳定性"
            );
        if (IsCpuHigh)
            advice.Add($"CPU使用率过高 ({_metrics.CpuUsage:P2})，建议减少并发下载数");
        return advice.Count > 0 ? advice : ["系统运行良好，无需优化"];
    }

    public string GeneratePerformanceReport() =>
        $"""
            === 下载性能报告 ===

            当前时间: {Time.Now:yyyy-MM-dd HH:mm:ss}
            平均下载速度: {_metrics.AverageDownloadSpeed:F2} KB/s
            内存使用量: {_metrics.MemoryUsage:F2} MB
            活动任务数: {_metrics.ActiveTaskCount}
            完成任务数: {_metrics.CompletedTaskCount}
            失败任务数: {_metrics.FailedTaskCount}
            CPU使用率: {_metrics.CpuUsage:P2}

            优化设置:
            - 最大并发数: {_settings.MaxConcurrentDownloads}
            - 内存阈值: {_settings.MemoryThresholdMB} MB
            - 速度阈值: {_settings.SpeedThresholdKBps} KB/s
            - 动态并发: {_settings.EnableDynamicConcurrency}
            - 内存优化: {_settings.EnableMemoryOptimization}

            """;

    private static IEnumerator WatchMemory(float threshold, Action<float>? onWarning)
    {
        while (true)
        {
            try
            {
                if (AllocatedMegabytes is var used && used > threshold)
                    onWarning?.Invoke(used);
            }
            catch (Exception failure)
            {
                DownloadDebug.LogWarning("内存监控异常: " + failure.Message);
            }
            yield return Wait.Seconds(SecondsBetweenMemoryWatches);
        }
    }
}
