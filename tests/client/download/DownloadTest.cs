using Krin.Base;
using Krin.Base.EngineWebDownload;

namespace Krin.Client.Tests.Download;

/// <summary>The ways on which a bundle reaches the download cache.</summary>
public enum Road
{
    Sockets,
    Batch,
    HttpClientTask,
    EngineTask,
}

/// <summary>A server that has the bundle <see cref="Name"/>, a remote list that names it, and an empty cache.</summary>
public abstract class DownloadTest : EngineTest
{
    protected const string Name = "art/castle";

    protected DownloadTest()
    {
        AssetBundleManager.hashRemote = new hashCheck { list = [] };
        AssetBundleManager.InitHashCachingCheck();
        AssetBundleManager.mCacheList = [AssetBundleManager.hashCaching, AssetBundleManager.hashRemote];
        UseServers(Server.Address);
        Publish(Name);
    }

    /// <summary>Letters, so that no part of it passes for compressed data.</summary>
    protected static byte[] Content { get; } = new System.Random(1).GetItems("abcdefghijklmnop"u8, 300_000);

    protected static string CacheFile => BgDownloadFileMgr.GetNewCachingDataPath(Name);
    protected static bool IsCached => AssetBundleManager.hashCaching!.Contains(Name);

    protected WebServer Server { get; } = new();

    /// <summary>"finish", "cancel" or an error's code, in the order in which they were raised.</summary>
    protected List<string> Events { get; } = [];

    public override void Dispose()
    {
        DownloadMgr.Shutdown();
        Server.Dispose();
        base.Dispose();
    }

    protected static void UseServers(params string[] addresses) =>
        AssetBundleManager.resource_urls = [.. addresses.Select(address => address + "/")];

    protected static void PutOnDisk(byte[] bytes) => AtomicFile.Write(CacheFile, bytes);

    protected void Publish(string name)
    {
        Server.Serve("/" + name, Content);
        AssetBundleManager.hashRemote!.Update(
            name,
            ["1", new('a', 32), $"{Content.Length}", $"{Checksum.Of(Content)}", "0"]
        );
    }

    protected IEngineWebDownloadManager Open(Road road, int retries = 0)
    {
        IEngineWebDownloadManager downloader =
            road == Road.Sockets ? new LegacyDownloadManagerWrapper() : EngineWebDownloadManager.Instance;
        downloader.Start();
        if (downloader is EngineWebDownloadManager manager)
        {
            manager.SetBatchDownloadEnabled(road == Road.Batch);
            manager.SetConfig(new DownloadConfig { MaxRetryCount = retries });
            if (road == Road.EngineTask)
                DownloadTaskFactory.SetBackend(DownloadTaskFactory.DownloadBackend.EngineWebRequest);
        }
        downloader.RegisterDownloadFinishHandler(_ => Events.Add("finish"));
        downloader.RegisterDownloadCancelHandler(_ => Events.Add("cancel"));
        downloader.RegisterDownloadErrorHandler((_, _, code, _) => Events.Add($"{code}"));
        return downloader;
    }

    /// <summary>Requests a bundle and gives the one event that ends the request.</summary>
    protected string Fetch(IEngineWebDownloadManager downloader, string name = Name, bool forceRemote = false)
    {
        Events.Clear();
        downloader.Request(name, forceRemote);
        WaitUntil(() => Events.Count > 0 && downloader.GetTask(name) == 0);
        return Assert.Single(Events);
    }

    protected static void AssertArrived()
    {
        Assert.True(IsCached);
        Assert.True(Content.AsSpan().SequenceEqual(File.ReadAllBytes(CacheFile)));
        Assert.True(FSMgr.Instance.IsFree(CacheFile));
    }
}
