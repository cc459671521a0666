/*
 * Runs the loader against local web servers to check downloading, caching, retrying and playing a
 * recorded version. The constructor adds the bundles and calls Publish, which puts the stored
 * files on a server and writes a package without the wool and the scripts. A test then arranges
 * faults or damaged files, starts the loader and counts the server's requests. Restart ends a
 * session but keeps the files on disk, so the start-up steps have to be repeated after it.
 */
using Krin.Base;
using Krin.Base.EngineWebDownload;

namespace Krin.Client.Tests.Assets;

/// <summary>The package has the sheep; its wool and the scripts are only on the server.</summary>
public sealed class RemoteBundleTests : BundleTest
{
    private const string Version = "/resource/7/";

    private readonly WebServer server = new();

    /// <summary>
    /// The sheep refers to the same wool object that is added as a bundle, which is what makes it a
    /// dependency. Publish comes last because it lays out the bundles added so far.
    /// </summary>
    public RemoteBundleTests()
        : base(options => options with { IsRepeatable = false })
    {
        var wool = TestBundles.Text("wool", "soft");
        Bundles
            .Add("wool", wool)
            .Add("sheep", new Template("Sheep").With(new Uses { Texts = [wool] }))
            .Add("luascript", TestBundles.Text("init", "return 1"));
        Publish(server, server.Address);
    }

    private static string PersistentScripts => AssetBundleManager.BaseDownloadingPath + "luascript.zip";

    /// <summary>
    /// The server goes last, so it is still there while the base class shuts the engine down.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        server.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_dependency_is_downloaded_once_and_again_when_its_copy_is_damaged(bool byTheOtherSystem)
    {
        // The expected counts are totals for the whole test, because the request list is not
        // cleared between sessions. The second run must therefore still show 1, and after the
        // damage one more makes 2.
        Run(expectedDownloads: 1);
        Assert.True(AssetBundleManager.IsNewCaching("wool"));
        var cached = BgDownloadFileMgr.GetNewCachingDataPath("wool");
        Restart();
        Run(expectedDownloads: 1);

        Restart();
        Damage(cached);
        Run(expectedDownloads: 2);
        // The damaged copy is gone and nothing new lies at its path, yet the next session
        // downloads nothing. The replacement must therefore be found elsewhere on the device.
        Assert.False(File.Exists(cached));
        Restart();
        Run(expectedDownloads: 2);

        void Run(int expectedDownloads)
        {
            DownloadSystemMigrator.Initialize(new() { WhitelistAssetBundles = byTheOtherSystem ? ["wool"] : [] });
            StartLoaderOnPackage();
            Assert.Equal("soft", Load<Template>("sheep").RequireComponent<Uses>().Texts[0].Text);
            Assert.Equal(expectedDownloads, Downloads(server, "wool"));
        }
    }

    [Fact]
    public void Scripts_that_differ_from_the_list_are_neither_saved_nor_decrypted_and_the_next_server_is_asked()
    {
        using var second = new WebServer();
        // Both servers give the same description: the list comes from the second, while bundles
        // are first asked for at the first. Publish also rewrites the package, so the two calls
        // must agree on the addresses.
        Publish(second, server.Address, second.Address);
        Publish(server, server.Address, second.Address);
        server.Fault = request => request.Path.EndsWith(".zip") ? WebFault.WrongBytes : WebFault.None;
        var genuine = second.Files[Version + "luascript.zip"];
        StartLoaderOnPackage();
        List<byte[]> decrypted = [];
        // Records what reaches the decryptor before passing it on. Wrong bytes would show up as a
        // second entry, so the check against the list has to come before decryption.
        EncryptResourceWorker.Decryptor = (content, name) =>
        {
            decrypted.Add(content);
            return BundleCipher.Decrypt(content, name);
        };

        Assert.Equal("return 1", Load<TextAsset>("luascript").Text);

        Assert.Equal((1, 1), (Downloads(server, "luascript.zip"), Downloads(second, "luascript.zip")));
        Assert.Equal(genuine, Assert.Single(decrypted));
        // The saved file equals the served bytes, so it is stored in its encrypted form.
        Assert.Equal(genuine, File.ReadAllBytes(PersistentScripts));
    }

    [Fact]
    public void Start_up_outlasts_a_dead_server_and_answers_that_are_no_description_or_no_list()
    {
        Publish(server, WebServer.DeadAddress, server.Address);
        List<string> events = [];
        AssetLoader.trackEvent += (_, properties) => events.Add(properties);
        foreach (
            var (file, answered) in new[]
            {
                ("update.json", "update_config_finish"),
                ("files2.txt", "update_file_finish"),
            }
        )
        {
            var genuine = server.Files[Version + file];
            server.Serve(Version + file, "<html>Please log in</html>");
            // The web page is served until the loader reports an answer for this file; then the
            // genuine content returns. The loop variables belong to one round, so each handler
            // restores its own file.
            AssetBundleManager.trackEvent += (name, _) =>
            {
                if (name == answered)
                    server.Serve(Version + file, genuine);
            };
        }

        StartLoaderOnPackage();

        // The page in place of the description spoils the first round and the page in place of the
        // list spoils the second, so the third succeeds. The dead address adds no round of its
        // own.
        Assert.Equal(3L, PlainJson.ParseObject(Assert.Single(events))["loop_times"]);
        Assert.Equal(["wool", "luascript.zip"], AssetBundleManager.GetDiffList()!);
        Assert.Equal("soft", Load<TextAsset>("wool").Text);
        Assert.StartsWith(server.Address, AssetBundleManager.GetResUrlOffset("wool"));
        // One retry moves the bundle on from the live address, and with two addresses that leads
        // back to the dead one.
        AssetBundleManager.RetryTimes("wool");
        Assert.StartsWith(WebServer.DeadAddress, AssetBundleManager.GetResUrlOffset("wool"));
    }

    [Fact]
    public void The_cache_check_lists_good_files_deletes_bad_ones_and_spares_those_being_written()
    {
        StartLoaderOnPackage();
        // The loader's own check must exist before it can be stopped. Otherwise it could run
        // beside the one called below and reach the files first.
        WaitUntil(() => BgDownloadFileMgr.threadCheckSum is not null);
        BgDownloadFileMgr.StopCheckSumThread();
        var (good, bad, busy) = (PutInCache("wool"), PutInCache("sheep"), PutInCache("luascript.zip"));
        Damage(bad);
        Damage(busy);
        // Holding the file through FSMgr marks it as being written until Return is called.
        var download = FSMgr.Instance.Get(busy);

        BgDownloadFileMgr.CheckSum();
        // The logged 2 matches the two damaged files, although the one still held is not removed.
        WaitUntil(() => Logged.Any(entry => entry.Message.StartsWith("ThreadCheckSum Del:2 deal:1")));

        Assert.Equal((true, false, true), (File.Exists(good), File.Exists(bad), File.Exists(busy)));
        Assert.Equal(["wool"], FileListStore.Read(AssetBundleManager.HttpDownloadingPath + "ncfiles.txt")!.CopyNames());

        // Claims the damaged scripts as cached. The check refuses them both times, but deletes the
        // file only after it has been returned.
        AssetBundleManager.SaveCachingHash("luascript");
        Assert.False(AssetBundleManager.CheckLocalHash("luascript.zip"));
        Assert.True(File.Exists(busy));
        FSMgr.Instance.Return(busy, download);
        Assert.False(AssetBundleManager.CheckLocalHash("luascript.zip"));
        Assert.False(File.Exists(busy));
    }

    [Fact]
    public void A_recorded_version_is_played_from_the_device_when_the_server_has_moved_on()
    {
        StartLoaderOnPackage();
        Load<Template>("sheep");
        Load<TextAsset>("luascript");
        var isRecorded = false;
        OldResVersionManager.SetIsSaveHashRemoteVirtual(true);
        OldResVersionManager.CreateHashRemoteVirtualOfCurrentDownLoad(
            "test",
            completeForLuaAction: () => isRecorded = true
        );
        WaitUntil(() => isRecorded);

        Restart();
        // From here on the server gives out descriptions and nothing else, and the two lists saved
        // on disk are deleted. The list can then come only from the recorded version, and the
        // bundles from the device.
        server.Fault = request => request.Path.EndsWith(".json") ? WebFault.None : WebFault.NotFound;
        File.Delete(AssetBundleManager.HttpDownloadingPath + "ncfiles.txt");
        File.Delete(AssetBundleManager.BaseDownloadingPath + "files.txt");
        server.Requests.Clear();
        OldResVersionManager.SetIsOpenOldResVersion(true);
        // The server names version 8 while 7 is recorded, so 7 is the newest version that it
        // admits.
        OldResVersionManager.SetRemoteFilesUrl("http://host/resource/8/files.txt", isUseLocalUpdateJson: false);
        OldResVersionManager.UseOldResVersion("exceed_update_res_size", null);
        WaitUntil(() => OldResVersionManager.IS_OLD_RES_VERSION);
        StartLoaderOnPackage();

        Assert.Equal(7, OldResVersionManager.GetOldResVersion());
        Assert.Equal("soft", Load<Template>("sheep").RequireComponent<Uses>().Texts[0].Text);
        Assert.Equal("return 1", Load<TextAsset>("luascript").Text);
        Assert.Equal([Version + "update.json"], server.Requests.Select(request => request.Path));
    }

    [Fact]
    public void A_download_cut_short_by_a_restart_goes_on_where_it_stopped()
    {
        var genuine = server.Files[Version + "wool"];
        StartLoaderOnPackage();
        var cached = BgDownloadFileMgr.GetNewCachingDataPath("wool");
        Directory.CreateDirectory(Path.GetDirectoryName(cached)!);
        // Half a file at the final path stands for a download that was interrupted.
        File.WriteAllBytes(cached, genuine[..(genuine.Length / 2)]);
        Restart();

        StartLoaderOnPackage();
        // Waits until the cache check has ended, so that it has had its chance to delete the half
        // file before the load begins.
        WaitUntil(() => Logged.Any(entry => entry.Message.StartsWith("ThreadCheckSum Del:")));
        Assert.Equal("soft", Load<TextAsset>("wool").Text);

        var range = Assert.Single(server.Requests, request => request.Path == Version + "wool").Headers["Range"];
        // The request starts one byte before the end of what is there. With 1000 bytes in all, 500
        // are on disk and the range begins at 499, so the last stored byte is fetched again.
        Assert.Equal($"bytes={genuine.Length / 2 - 1}-", range);
        Assert.Equal(genuine, File.ReadAllBytes(cached));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_download_that_keeps_failing_waits_longer_each_time_and_says_so(bool directly)
    {
        server.Fault = request => request.Path.EndsWith("/wool") ? WebFault.NotFound : WebFault.None;
        AssetBundleManager.s_IsEnableHttpsocket2Rewww = directly;
        List<float> waits = [];
        AssetBundleManager.OnRetryWaiting += (name, _, seconds) => waits.Add(seconds);
        StartLoaderOnPackage();
        AssetLoader.LoadAssetAsync("wool", null, _ => { });

        WaitUntil(() => waits.Count == 3, realSeconds: 20);
        Assert.Equal([1, 2, 4], waits);
        // Three announced waits need at least three failed requests; the range leaves room for one
        // more.
        Assert.InRange(Downloads(server, "wool"), 3, 4);
        Assert.Contains(Logged, entry => entry.Message.EndsWith("trying again in 4 s"));
    }

    [Theory]
    [InlineData(WebFault.Cut)]
    [InlineData(WebFault.WrongBytes)]
    public void A_passing_fault_at_a_server_that_delivers_is_tried_again_there_at_once(WebFault fault)
    {
        using var dead = new WebServer();
        // This server hands out descriptions and lists but no bundle, so a retry sent to it would
        // fail and be counted.
        dead.Fault = request =>
            request.Path.EndsWith(".json") || request.Path.EndsWith(".txt") ? WebFault.None : WebFault.NotFound;
        Publish(server, server.Address, dead.Address);
        Publish(dead, server.Address, dead.Address);
        int faults = 0;
        // The path is tested first, so the counter rises for the wool alone and its first request
        // gets the fault. The increment is atomic because requests may be handled on other
        // threads.
        server.Fault = request =>
            request.Path.EndsWith("/wool") && Interlocked.Increment(ref faults) == 1 ? fault : WebFault.None;
        // "At once" is told by the waits that the loader announces, not by the clock: on a busy machine the two
        // downloads alone may take longer than the shortest wait.
        List<float> waits = [];
        AssetBundleManager.OnRetryWaiting += (_, _, seconds) => waits.Add(seconds);
        StartLoaderOnPackage();
        // Loading the scripts first makes this a server that has already delivered when the wool
        // fails.
        Load<TextAsset>("luascript");

        Assert.Equal("soft", Load<TextAsset>("wool").Text);
        Assert.Equal((2, 0), (Downloads(server, "wool"), Downloads(dead, "wool")));
        Assert.Empty(waits);
        Assert.Contains(Logged, entry => entry.Message.EndsWith("trying again at once at the same server"));
    }

    /// <summary>
    /// Flips one bit and keeps the length, so a comparison of sizes cannot notice it. A second call
    /// on the same file would restore it, and an empty file would throw.
    /// </summary>
    private static void Damage(string path)
    {
        var bytes = File.ReadAllBytes(path);
        bytes[^1] ^= 1;
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Counts requests, including those answered with a fault.
    /// </summary>
    private static int Downloads(WebServer from, string stored) =>
        from.Requests.Count(request => request.Path == Version + stored);

    /// <summary>The last of the addresses is the one that serves the list.</summary>
    private void Publish(WebServer on, params string[] addresses)
    {
        var description = new UpdateInfo
        {
            Update_Urls = Array.ConvertAll(addresses, address => address + Version + "update.json"),
            FilesUrl = addresses[^1] + Version + "files.txt",
            ResourceUrl = addresses[^1] + Version,
        }.ToJson();
        foreach (var (name, bytes) in Bundles.LayOut(description))
            on.Serve(Version + name, bytes);
        Bundles.WriteTo(BaseLoader.GetStreamingAssetsPath(), description, "wool", "luascript.zip");
    }

    /// <summary>
    /// Writes the genuine bytes straight to the cache path, without a request to the server.
    /// </summary>
    private string PutInCache(string stored)
    {
        var path = BgDownloadFileMgr.GetNewCachingDataPath(stored);
        AtomicFile.Write(path, server.Files[Version + stored]);
        return path;
    }
}
