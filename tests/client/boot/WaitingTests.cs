using Krin.Base;
using Krin.Engine.UI;

namespace Krin.Client.Tests.Boot;

/// <summary>Wherever the start-up waits on a download that keeps failing, the player reads why and for how long.</summary>
public sealed class WaitingTests : StartUpTest
{
    private const string Scripts = "luascript.zip";
    private const string WaitPath = "StartupCanvas/Tips/content/wait";

    [Fact]
    public void While_the_description_keeps_failing_the_update_screen_says_when_it_is_tried_again()
    {
        var shown = TipsWhileFailing("/update.json");

        Assert.NotEmpty(shown);
        Assert.All(shown, text => Assert.StartsWith("update.json could not be fetched (", text));
        Assert.Contains("). Trying again in ", shown[0]);
    }

    /// <summary>The package's scripts are damaged, so the main scene fetches them, and the server fails them.</summary>
    [Fact]
    public void While_a_bundle_of_the_main_scene_keeps_failing_its_loading_screen_says_why()
    {
        Server.Fault = request => request.Path.EndsWith('/' + Scripts) ? WebFault.NotFound : WebFault.None;
        RunToCompletion(() => PutInPackage(Scripts, [1, 2, 3]));

        AwaitServer(() => Notice() is { Length: > 0 });
        Assert.StartsWith("luascript", Notice());
        Assert.Contains(" could not be fetched (", Notice());
        Assert.Contains("). Trying again in ", Notice());
        Assert.DoesNotMatch(@"\p{IsCJKUnifiedIdeographs}", Notice()); // the log has the downloader's own words

        Server.Fault = _ => WebFault.None;
        AwaitServer(() => Notice() is "");
        Assert.NotNull(Scenes.Find(WaitPath));
    }

    /// <summary>A body that never ends is told in words, where the screen gave the downloader's own code word.</summary>
    [Theory]
    [InlineData(WebFault.NotFound, "404 Not Found")]
    [InlineData(WebFault.Cut, "The response ended")]
    [InlineData(WebFault.EndlessWithoutLength, "the server sent another file than the list names")]
    public void A_bundle_that_keeps_failing_is_told_with_a_reason_a_person_can_read(WebFault fault, string why)
    {
        Server.Fault = request => request.Path.EndsWith('/' + Scripts) ? fault : WebFault.None;
        RunToCompletion(() => PutInPackage(Scripts, [1, 2, 3]));

        AwaitServer(() => Notice() is { Length: > 0 });
        Assert.StartsWith($"luascript could not be fetched ({why}", Notice());
    }

    /// <summary>What a background download's failure codes say on the screen, where it showed "error -3".</summary>
    [Theory]
    [InlineData(-3, "5-3头部数据解析失败", "the server's answer could not be read")]
    [InlineData(-4, "5-4连接失败", "the connection failed")]
    [InlineData(-9, "5-9Krin.Base.OverlongBodyException: the list gives 312 bytes", "the download broke off")]
    [InlineData(-7, "5-7HTTP返回了错误状态码:503", "HTTP 503")]
    [InlineData(-11, null, "the file arrived damaged")]
    [InlineData(-11, "crc校验不通过/cache/luascript|17|42 recLength:10068 flen:10068 ", "the file arrived damaged")]
    [InlineData(-42, null, "error -42")]
    public void A_background_download_failure_is_shown_in_words(int code, string? description, string shown) =>
        Assert.Equal(shown, AssetBundleManager.ShownReason(code, description));

    private static string? Notice() => Scenes.Find(WaitPath)?.GetComponent<Label>()?.Text;
}
