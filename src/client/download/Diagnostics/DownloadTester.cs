using System.Collections;
using System.Diagnostics;

namespace Krin.Base.EngineWebDownload;

/// <summary>A developer's tool: downloads a listed set of bundles and addresses one by one, and writes a report.</summary>
[Patchable]
public partial class DownloadTester : Component
{
    private const string ReportFile = "download_test_report.txt";
    private const float PauseBetweenItems = 0.5f;

    private static DownloadTester? _instance;

    public string urlPrefix = "download_test";
    public int totalCount;
    public int currentIndex;
    public int successCount;
    public int failCount;
    public string currentItem = "";
    public string currentStatus = "";
    public float currentProgress;
    public float currentSpeed;

    private readonly Dictionary<string, DownloadStatus> downloadStatusMap = [];
    private List<string> downloadItems = [];
    private bool isTesting;

    public static DownloadTester Instance => SharedComponent.Get(ref _instance);

    /// <summary>The address of the list: one bundle name or address a line, "#" for a comment.</summary>
    public string? ConfigFileUrl { get; set; }

    public void StartTest()
    {
        if (isTesting)
            Log.Warning("[SimpleDownloadTester] 测试已在进行中");
        else
            StartRoutine(LoadConfigAndTest());
    }

    /// <summary>Ends the run without a report.</summary>
    public void StopTest()
    {
        isTesting = false;
        StopAllRoutines();
    }

    protected override void OnCreate() => SharedComponent.Adopt(ref _instance, this);

    private static bool IsAddress(string item) =>
        item.StartsWith("http://", StringComparison.OrdinalIgnoreCase)
        || item.StartsWith("https://", StringComparison.OrdinalIgnoreCase);

    private static string SystemName(bool isNew) => isNew ? "新系统" : "老系统";

    private IEnumerator LoadConfigAndTest()
    {
        downloadItems = [];
        Log.Info("[SimpleDownloadTester] 从远程URL加载配置: " + ConfigFileUrl);
        using var list = WebCall.Get(ConfigFileUrl ?? "").Send();
        yield return list;
        if (list.Succeeded)
            ParseConfig(list.Text);
        else
            Log.Error($"[SimpleDownloadTester] 配置文件{ConfigFileUrl}加载失败: {list.Error}");

        if (downloadItems.Count > 0)
            yield return RunTest(DownloadSystemMigrator.ShouldUseNewSystem());
        else
            Log.Error("[SimpleDownloadTester] 配置文件为空或加载失败: " + ConfigFileUrl);
    }

    private void ParseConfig(string text)
    {
        Log.Info("[SimpleDownloadTester] 配置文件加载成功");
        var lines = text.Split(['\r', '\n'], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        downloadItems = [.. lines.Where(line => !line.StartsWith('#'))];
        totalCount = downloadItems.Count;
        Log.Info($"[SimpleDownloadTester] 加载了 {totalCount} 个下载项");
    }

    private IEnumerator RunTest(bool useNew)
    {
        isTesting = true;
        currentIndex = successCount = failCount = 0;
        downloadStatusMap.Clear();
        Subscribe(useNew);
        var report = new DownloadTestReport(SystemName(useNew));
        var totalTimer = Stopwatch.StartNew();
        foreach (var item in downloadItems)
        {
            currentIndex++;
            currentItem = item;
            yield return TestDownloadItem(item, useNew, report);
        }

        var text = report.Finish(totalCount, successCount, failCount, totalTimer.Elapsed.TotalSeconds);
        var path = Path.Join(Application.PersistentFolder, ReportFile);
        AtomicFile.Write(path, text);
        Log.Info("[SimpleDownloadTester] 测试完成，报告已保存: " + path);
        Log.Info(text);
        Unsubscribe();
        isTesting = false;
        currentStatus = "测试完成";
    }

    private IEnumerator TestDownloadItem(string item, bool useNew, DownloadTestReport report)
    {
        var timer = Stopwatch.StartNew();
        (currentStatus, currentProgress, currentSpeed) = ("下载中", 0, 0);
        var status = downloadStatusMap[item] = new DownloadStatus();
        string? target = null;
        if (!IsAddress(item))
            RequestBundle(item, useNew, status);
        else if ((target = TargetOf(item, report)) is not null)
            RequestAddress(item, target, useNew, status);
        else
            yield break;

        yield return Wait.Until(() => status.IsComplete);
        var kind = target is null ? "AB" : "URL";
        if (status.IsSuccess)
        {
            (successCount, currentStatus) = (successCount + 1, "成功");
            report.AddSuccess(
                item,
                kind,
                timer.Elapsed.TotalSeconds,
                target is null ? 0 : ResumableFile.LengthOnDisk(target)
            );
        }
        else
        {
            (failCount, currentStatus) = (failCount + 1, "失败");
            report.AddFailure(item, kind, timer.Elapsed.TotalSeconds, status.Error);
        }
        yield return Wait.Seconds(PauseBetweenItems);
    }

    private string? TargetOf(string address, DownloadTestReport report)
    {
        try
        {
            return SafePath.Combine(Path.Join(Application.PersistentFolder, urlPrefix), new Uri(address).Segments[^1]);
        }
        catch (Exception failure) when (failure is UriFormatException or IOException)
        {
            (failCount, currentStatus) = (failCount + 1, "异常");
            report.AddBadAddress(address, failure.Message);
            Log.Error($"[SimpleDownloadTester] URL解析异常: {failure}");
            return null;
        }
    }
}
