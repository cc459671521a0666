/*
 * Checks which recorded resource version is played when the server's own is not taken, and when a
 * stored rule demands an update instead. The constructor writes a package, four recorded lists and
 * the package's version. A test then stores its preferences and calls FallBack, which passes the
 * server's version inside a URL and steps the engine until the callback has run. The outcome is
 * read from static members of OldResVersionManager, so preferences must be set before that call.
 */
using Krin.Base;

namespace Krin.Client.Tests.Assets;

/// <summary>The package is version 5; versions 12, 15, 18 and 20 have been recorded.</summary>
public sealed class FallbackChoiceTests : EngineTest
{
    public FallbackChoiceTests()
    {
        new TestBundles().WriteTo(BaseLoader.GetStreamingAssetsPath());
        foreach (var version in new[] { 12, 15, 18, 20 })
            AtomicFile.Write(
                $"{AssetBundleManager.HttpDownloadingPath}hashRemoteVirtualFile{version}.txt",
                """{"list":{}}"""
            );
        OldResVersionManager.SetWholepackage(true, 5);
        OldResVersionManager.SetIsOpenOldResVersion(true);
    }

    /// <summary>
    /// Server 17 admits 12 and 15, so 15 wins; offline its number sets no limit and 20 wins. Server
    /// 10 admits no recorded version, which leaves the package's 5. A preloaded 18 is still too new
    /// for server 17, but under server 21 it is preferred to 20.
    /// </summary>
    [Theory]
    [InlineData(17, false, 0, 15)]
    [InlineData(17, true, 0, 20)]
    [InlineData(10, false, 0, 5)]
    [InlineData(17, false, 18, 15)]
    [InlineData(21, false, 18, 18)]
    public void The_newest_version_that_the_server_admits_is_taken(
        int server,
        bool isOffline,
        int preloaded,
        int expected
    )
    {
        Preferences.SetInt("PreloadVirtualVersion", preloaded);
        FallBack(server, isOffline);
        Assert.Equal(expected, OldResVersionManager.GetOldResVersion());
        Assert.Equal(expected == 5, OldResVersionManager.isUseStreamingAssets);
        Assert.Equal("hashRemoteVirtual", AssetBundleManager.hashRemote?.name);
    }

    [Theory]
    [InlineData("15:30", 31_457_280, true)]
    [InlineData("15:30", 31_457_281, false)]
    [InlineData("12:30,,junk", 1, false)]
    [InlineData("12:1,15:4096", 2_000_000_000, true)]
    public void The_stored_rule_forces_an_update_up_to_its_size(string rule, int size, bool isForced)
    {
        // The rule pairs a version with megabytes, and server 17 leads to version 15. Its limit of
        // 30 is 30 * 1024 * 1024 = 31,457,280 bytes, inclusive. A limit of 4096 is 4,294,967,296
        // bytes, more than an int holds, yet it must still compare as larger than 2,000,000,000.
        Preferences.SetString("oldVerRes_need_update", rule);
        OldResVersionManager.diffListTotalSize = size;
        FallBack(17, isOffline: false);
        Assert.Equal(
            (isForced, !isForced),
            (OldResVersionManager.needForceUpdate, OldResVersionManager.IS_OLD_RES_VERSION)
        );
    }

    private void FallBack(int server, bool isOffline)
    {
        var isDecided = false;
        OldResVersionManager.SetRemoteFilesUrl($"http://host/resource/{server}/files.txt", isOffline);
        OldResVersionManager.UseOldResVersion("test", () => isDecided = true);
        StepUntil(() => isDecided);
    }
}
