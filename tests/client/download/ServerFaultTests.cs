using System.Globalization;
using Krin.Base;
using Krin.Base.EngineWebDownload;

namespace Krin.Client.Tests.Download;

/// <summary>Whatever a server or an earlier run did, a download ends with the right bytes or with an error.</summary>
public sealed class ServerFaultTests : DownloadTest
{
    public enum OnDisk
    {
        Nothing,
        Part,
        WrongPart,
        Whole,
        WrongWhole,
        TooLong,
    }

    public static TheoryData<Road> Roads => [.. Enum.GetValues<Road>()];

    public static IEnumerable<object[]> Faults =>
        from road in Enum.GetValues<Road>()
        from fault in Enum.GetValues<WebFault>()
        select new object[] { road, fault };

    /// <summary>
    /// The most that a loopback connection's buffers can hold: the largest receive window and the largest send window
    /// that the kernel allows, or 16 MB where it does not say.
    /// </summary>
    private static long ConnectionBuffersHold()
    {
        static long Largest(string file) =>
            File.Exists(file)
            && File.ReadAllText(file).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries) is [.., var top]
                ? long.Parse(top, CultureInfo.InvariantCulture)
                : 8 << 20;
        return Largest("/proc/sys/net/ipv4/tcp_rmem") + Largest("/proc/sys/net/ipv4/tcp_wmem");
    }

    public static IEnumerable<object[]> Leftovers =>
        from road in Enum.GetValues<Road>()
        from leftover in Enum.GetValues<OnDisk>()
        select new object[] { road, leftover };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_server_gives_an_error_and_a_later_request_the_file(Road road, WebFault fault)
    {
        var downloader = Open(road);
        PutOnDisk(Content[..100_000]);
        Server.Fault = _ => fault;
        if (fault == WebFault.Stall)
            SetPatience(seconds: 1);

        var outcome = Fetch(downloader);

        if (fault is not (WebFault.None or WebFault.RangeIgnored))
        {
            Assert.Matches("^-[0-9]{1,2}$", outcome);
            Assert.False(IsCached);
            // Nothing of a body longer than the list says is kept: at most what lay on disk before it.
            if (fault is WebFault.Endless or WebFault.EndlessWithoutLength)
            {
                Assert.InRange(new FileInfo(CacheFile) is { Exists: true } left ? left.Length : 0, 0, 100_000);
                // The client stops reading at the listed size: what it did not read stays in the connection's buffers,
                // which the kernel lets grow as far as its largest receive and send windows.
                Assert.InRange(Server.NoiseSent, 0, ConnectionBuffersHold());
            }
            Server.Fault = _ => WebFault.None;
            SetPatience(seconds: 60);
            outcome = Fetch(downloader);
        }
        Assert.Equal("finish", outcome);
        AssertArrived();
        Assert.Matches("^bytes=(99999|100000)-$", Server.Requests.First().Headers["Range"]);
    }

    [Theory]
    [MemberData(nameof(Leftovers))]
    public void What_an_earlier_run_left_is_used_only_when_it_is_right(Road road, OnDisk leftover)
    {
        byte[] wrong = [(byte)'z', .. Content[1..]];
        if (leftover != OnDisk.Nothing)
            PutOnDisk(
                leftover switch
                {
                    OnDisk.Part => Content[..5000],
                    OnDisk.WrongPart => wrong[..5000],
                    OnDisk.Whole => Content,
                    OnDisk.WrongWhole => wrong,
                    _ => [.. Content, .. Content],
                }
            );
        var downloader = Open(road);

        if (Fetch(downloader) != "finish")
        {
            Assert.True(leftover is OnDisk.WrongPart or OnDisk.WrongWhole or OnDisk.TooLong);
            Assert.False(IsCached || File.Exists(CacheFile));
            Assert.Equal("finish", Fetch(downloader));
        }
        AssertArrived();
    }

    [Theory]
    [MemberData(nameof(Roads))]
    public void An_untrusted_server_is_neither_believed_nor_asked_without_TLS(Road road)
    {
        using var stranger = new WebServer(isSecure: true);
        stranger.Serve("/" + Name, Content);
        UseServers(stranger.Address);
        var downloader = Open(road);
        var addresses = new List<string>();
        downloader.RegisterDownloadErrorHandler((_, url, _, _) => addresses.Add(url));

        Fetch(downloader);

        Assert.StartsWith("https://", Assert.Single(addresses));
        Assert.Empty(stranger.Requests);
        Assert.False(IsCached);
    }

    [Theory]
    [MemberData(nameof(Roads))]
    public void A_name_that_leads_out_of_the_cache_is_not_written(Road road)
    {
        const string Hostile = "../../escaped";
        Publish(Hostile);
        Server.Serve("/escaped", Content);

        Assert.NotEqual("finish", Fetch(Open(road), Hostile));
        Assert.Empty(Directory.GetFileSystemEntries(Folder, "escaped", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_full_disk_is_an_error_also_for_a_file_that_is_not_checked()
    {
        var downloader = Open(Road.Sockets);
        var target = File.CreateSymbolicLink(Path.Join(Folder, "full"), "/dev/full").FullName;

        downloader.RequestUrl($"{Server.Address}/{Name}", target);
        WaitUntil(() => Events.Count > 0);

        Assert.StartsWith("-", Assert.Single(Events));
    }

    private static void SetPatience(int seconds)
    {
        RangedFetch.Patience = TimeSpan.FromSeconds(seconds);
        EngineWebDownloadManager.Instance.Settings.TimeoutSeconds = seconds;
    }
}
