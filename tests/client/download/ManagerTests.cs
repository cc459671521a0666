using Krin.Base;
using Krin.Base.EngineWebDownload;

namespace Krin.Client.Tests.Download;

public sealed class ManagerTests : DownloadTest
{
    public static TheoryData<Road> Roads => [.. Enum.GetValues<Road>()];
    public static TheoryData<Road> Backends => [Road.HttpClientTask, Road.EngineTask];

    private static EngineWebDownloadManager Manager => EngineWebDownloadManager.Instance;

    [Theory]
    [MemberData(nameof(Roads))]
    public void A_cached_bundle_is_fetched_again_only_by_force(Road road)
    {
        var downloader = Open(road);
        Fetch(downloader);

        Assert.Equal(road == Road.Sockets ? "cancel" : "finish", Fetch(downloader));
        Assert.Equal("cancel", Fetch(downloader, "not/listed"));
        Assert.Single(Server.Requests);

        Assert.Equal("finish", Fetch(downloader, forceRemote: true));
        Assert.Equal(2, Server.Requests.Count);
        AssertArrived();
    }

    [Theory]
    [MemberData(nameof(Roads))]
    public void An_error_handler_can_ask_for_the_bundle_again(Road road)
    {
        Server.Fault = _ => Server.Requests.Count == 1 ? WebFault.RangeRefused : WebFault.None;
        PutOnDisk(Content[..1000]);
        var downloader = Open(road);
        downloader.RegisterDownloadErrorHandler(
            (name, _, _, _) =>
            {
                downloader.CancelTask(name);
                downloader.Request(name);
            }
        );

        downloader.Request(Name);
        WaitUntil(() => Events.Contains("finish"));

        Assert.Equal(2, Server.Requests.Count);
        AssertArrived();
    }

    [Theory]
    [InlineData(Road.Sockets, "-121")]
    [InlineData(Road.HttpClientTask, "cancel")]
    [InlineData(Road.EngineTask, "cancel")]
    public void A_cancelled_download_keeps_its_part_and_reports_nothing_more(Road road, string report)
    {
        var downloader = StartAndStall(road);

        downloader.CancelTask(Name);
        Step();
        Assert.Equal([report], Events.Distinct());

        Server.ReleaseStalled();
        Assert.Equal("finish", Fetch(downloader));
        Assert.NotEqual("bytes=0-", Server.Requests.Last().Headers["Range"]);
        AssertArrived();
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public void A_paused_task_resumes_where_it_stood(Road road)
    {
        StartAndStall(road);

        Manager.PauseAll();
        var kept = new FileInfo(CacheFile).Length;
        Server.ReleaseStalled();
        Manager.ResumeAll();
        WaitUntil(() => Events.Count > 0);

        Assert.Equal(["finish"], Events);
        Assert.Equal($"bytes={kept}-", Server.Requests.Last().Headers["Range"]);
        AssertArrived();
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public void A_failed_task_moves_to_the_next_server_until_its_retries_are_spent(Road road)
    {
        var downloader = Open(road, retries: 3);
        Server.Fault = _ => WebFault.WrongBytes;
        downloader.Request(Name);
        WaitUntil(() => downloader.GetTask(Name) == 0);
        Assert.Equal(["-11", "-11", "-11", "-11"], Events);

        Events.Clear();
        Server.Fault = _ => WebFault.None;
        UseServers(Server.Address, WebServer.DeadAddress);
        downloader.Request(Name);
        WaitUntil(() => Events.Contains("finish"));
        Assert.Equal(2, Events.Count);
        AssertArrived();
    }

    [Fact]
    public void The_queue_runs_five_at_a_time_and_a_repeated_request_shares_its_task()
    {
        var downloader = Open(Road.EngineTask);
        Server.Fault = _ => WebFault.Stall;
        var names = Enumerable.Range(0, 7).Select(index => $"art/{index}").ToList();
        names.ForEach(Publish);

        Assert.Equal(
            names.ConvertAll(name => downloader.Request(name)),
            names.ConvertAll(name => downloader.Request(name))
        );
        WaitUntil(() => Server.Requests.Count >= 5);
        Assert.Equal((7, 0, 0, 5), Manager.GetDownloadStats());

        Server.ReleaseStalled();
        WaitUntil(() => Manager.GetDownloadStats() == (7, 7, 0, 0));
        Assert.Equal(7, Server.Requests.Count);
    }

    [Fact]
    public void A_batch_over_more_hosts_than_workers_reports_once_and_counts_a_bad_address_as_failed()
    {
        var port = new Uri(Server.Address).Port;
        string[] urls =
        [
            .. Enumerable.Repeat($"{Server.Address}/{Name}", 20),
            .. Enumerable.Range(2, 8).Select(host => $"http://127.0.0.{host}:{port}/{Name}"),
            "no address",
        ];
        var requests = urls.Select(
            (url, index) => new BatchDownloadRequest { Url = url, LocalPath = $"{Folder}/{index}" }
        );
        var results = new List<BatchDownloadResult>();

        HttpBatchDownloadManager.Instance.BatchDownload([.. requests], results.Add);
        WaitUntil(() => results.Count > 0);

        var result = Assert.Single(results);
        Assert.Equal(
            (false, 20, 9, 20L * Content.Length),
            (result.Success, result.SuccessFiles, result.FailedFiles, result.TotalBytes)
        );
    }

    [Fact]
    public void The_collector_waits_for_enough_requests_and_a_pause_between_them()
    {
        var collector = HttpBatchDownloadIntegration.Instance;
        (collector.MinBatchSize, collector.BatchCollectionTime) = (2, 0.5f);
        var reports = new List<string?>();

        void Ask(string file) =>
            collector.RequestUrl($"{Server.Address}/{Name}", Path.Join(Folder, file), (_, error) => reports.Add(error));

        Ask("alone");
        StepSeconds(2);
        Ask("too soon");
        StepSeconds(0.4f);
        collector.ClearPendingRequests();
        Assert.Equal(["请求已取消", "请求已取消"], reports);

        Ask("a");
        Ask("b");
        WaitUntil(() => reports.Count == 4);
        Assert.Equal([null, null], reports[2..]);
    }

    [Fact]
    public void Retuning_changes_the_concurrency_and_nothing_else()
    {
        Manager.Start();
        Manager.SetConfig(new DownloadConfig { TimeoutSeconds = 7 });
        DownloadPerformanceOptimizer.Instance.SetOptimizationSettings(
            new() { MaxConcurrentDownloads = 3, MemoryThresholdMB = int.MaxValue }
        );

        StepSeconds(5.1f);
        Assert.Equal((2, 7), (Manager.Settings.MaxConcurrentDownloads, Manager.Settings.TimeoutSeconds));

        DownloadPerformanceOptimizer.Instance.ReportTaskCompleted(new DownloadTaskInfo(), downloadSpeed: 201);
        StepSeconds(5.1f);
        Assert.Equal(3, Manager.Settings.MaxConcurrentDownloads);
    }

    [Fact]
    public void The_tester_downloads_its_list_and_writes_a_report()
    {
        var tester = DownloadTester.Instance;
        tester.ConfigFileUrl = Server.Serve(
            "/list",
            $"# items\n\n  {Name} \r\n{Server.Address}/{Name}\n{Server.Address}/missing\nunknown"
        );

        tester.StartTest();
        WaitUntil(() => tester.currentStatus == "测试完成");

        Assert.Contains(
            "总测试数: 4\n成功: 2\n失败: 2",
            File.ReadAllText(Path.Join(Application.PersistentFolder, "download_test_report.txt"))
        );
        Assert.Equal(Content, File.ReadAllBytes(Path.Join(Application.PersistentFolder, "download_test/castle")));
    }

    private IEngineWebDownloadManager StartAndStall(Road road)
    {
        var downloader = Open(road);
        Server.Fault = _ => WebFault.Stall;
        downloader.Request(Name);
        WaitUntil(() => ResumableFile.LengthOnDisk(CacheFile) > 1000);
        return downloader;
    }
}
