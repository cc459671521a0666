using Krin.Base.EngineWebDownload;
using static Krin.Base.EngineWebDownload.DownloadSystemMigrator;

namespace Krin.Client.Tests.Download;

public sealed class MigratorTests : EngineTest
{
    [Theory]
    [InlineData("abc", 0.34f, false)]
    [InlineData("abc", 0.35f, true)]
    [InlineData("", 0.5f, false)]
    [InlineData("", 0.51f, true)]
    public void A_name_falls_in_the_same_bucket_everywhere_and_keeps_its_first_answer(
        string name,
        float ratio,
        bool usesNew
    )
    {
        Initialize(new() { Mode = MigrationMode.ABTest, NewSystemRatio = ratio });
        Assert.Equal(usesNew, ShouldUseNewSystem(name));

        Initialize(new() { Mode = MigrationMode.ABTest, NewSystemRatio = usesNew ? 0 : 1 });
        Assert.Equal(usesNew, ShouldUseNewSystem(name));
    }

    [Fact]
    public void The_black_list_beats_the_white_list_which_beats_the_mode()
    {
        Initialize(new() { WhitelistAssetBundles = ["white", "both"], BlacklistAssetBundles = ["both"] });

        Assert.Equal([true, false, false], new[] { "white", "both", "neither" }.Select(ShouldUseNewSystem));
    }

    [Fact]
    public void A_switched_mode_and_the_installations_draw_outlast_the_run()
    {
        Initialize(new() { NewSystemRatio = 1 });
        SwitchDownloadSystem(MigrationMode.Progressive);
        Assert.True(ShouldUseNewSystem());
        Preferences.SetFloat("DownloadNewSystemRatio", 0);

        Restart();

        Assert.IsType<EngineWebDownloadManager>(GetDownloadManager());
    }
}
