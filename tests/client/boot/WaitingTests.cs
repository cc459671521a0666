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

    private static string? Notice() => Scenes.Find(WaitPath)?.GetComponent<Label>()?.Text;
}
