using System.Text;

namespace Krin.Base.EngineWebDownload;

/// <summary>The text that a run of <see cref="DownloadTester"/> leaves behind.</summary>
internal sealed class DownloadTestReport
{
    private const double BytesPerMegabyte = 1024 * 1024;

    private static readonly string DoubleRule = new('=', 40);
    private static readonly string Rule = new('-', 40);

    private readonly StringBuilder text = new();

    public DownloadTestReport(string systemName) =>
        Add(
            DoubleRule,
            "下载模块测试报告",
            DoubleRule,
            $"测试时间: {Time.Now:yyyy-MM-dd HH:mm:ss}",
            $"设备信息: {Machine.Current.Model}, {Machine.Current.OperatingSystem}",
            "系统配置: " + systemName,
            ""
        );

    public void AddSuccess(string item, string kind, double seconds, long size)
    {
        Add("[成功] " + item, "  类型: " + kind, $"  耗时: {seconds:F2}秒");
        if (size > 0)
            Add($"  大小: {size / BytesPerMegabyte:F2} MB", $"  速度: {size / seconds / BytesPerMegabyte:F2} MB/s");
        Add("");
    }

    public void AddFailure(string item, string kind, double seconds, string? error) =>
        Add("[失败] " + item, "  类型: " + kind, "  错误: " + error, $"  耗时: {seconds:F2}秒", "");

    public void AddBadAddress(string item, string reason) =>
        Add("[异常] " + item, "  错误: URL解析失败 - " + reason, "");

    public string Finish(int total, int successes, int failures, double seconds)
    {
        Add(
            Rule,
            "测试统计",
            Rule,
            $"总测试数: {total}",
            $"成功: {successes}",
            $"失败: {failures}",
            $"总耗时: {seconds:F2}秒",
            DoubleRule
        );
        return text.ToString();
    }

    private void Add(params string[] lines) => text.AppendJoin('\n', lines).Append('\n');
}
