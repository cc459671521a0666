using System.Text;

namespace Krin.Base.EngineWebDownload;

// The error counts only feed reports; they never change a choice.
public static partial class DownloadSystemMigrator
{
    private static readonly Dictionary<string, int> _errorCounts = [];

    public static void ReportDownloadError(string assetBundleName, bool isNewSystem, string? errorMessage)
    {
        if (_config is null)
            return;
        var count = _errorCounts[assetBundleName] = _errorCounts.GetValueOrDefault(assetBundleName) + 1;
        LogMigrationEvent(
            "DownloadError",
            new()
            {
                ["AssetBundle"] = assetBundleName,
                ["IsNewSystem"] = isNewSystem,
                ["ErrorMessage"] = errorMessage,
                ["ErrorCount"] = count,
            }
        );
    }

    public static void ReportDownloadSuccess(string assetBundleName, bool isNewSystem, float downloadTime)
    {
        if (_errorCounts.ContainsKey(assetBundleName))
            _errorCounts[assetBundleName] = 0;
    }

    public static Dictionary<string, object> GetMigrationStats() =>
        new()
        {
            ["Mode"] = _config?.Mode.ToString() ?? "NotInitialized",
            ["NewSystemRatio"] = _config?.NewSystemRatio ?? 0,
            ["TotalErrorCounts"] = _errorCounts.Count,
            ["ABTestResults"] = _abTestResults.Count,
        };

    public static string GenerateMigrationReport()
    {
        if (_config is null)
            return "迁移系统未初始化";

        var report = new StringBuilder("=== 下载系统迁移报告 ===\n\n")
            .AppendLine($"当前模式: {_config.Mode}")
            .AppendLine($"新系统使用比例: {_config.NewSystemRatio:P2}")
            .AppendLine("错误统计:");
        foreach (
            var line in _errorCounts
                .Select(entry => $"- {entry.Key}: {entry.Value} 次错误")
                .DefaultIfEmpty("- 暂无错误记录")
        )
            report.AppendLine(line);
        return report.AppendLine().AppendLine($"A/B测试结果: {_abTestResults.Count} 个AssetBundle").ToString();
    }

    private static void LogMigrationEvent(string eventName, Dictionary<string, object?> parameters)
    {
        if (_config is not { LogMigrationEvents: true })
            return;
        parameters["Timestamp"] = $"{Time.Now.ToUniversalTime():yyyy-MM-dd HH:mm:ss}";
        DownloadDebug.Log($"MigrationEvent_{eventName}: {PlainJson.Write(parameters)}");
        AssetBundleManager.TrackEvent("download_migration_" + eventName.ToLowerInvariant(), parameters);
    }
}
