using Krin.Content.TapTheArrowsAway;
using Krin.Testing.Games;
using VirOzurur;
using Screen = Krin.Content.TapTheArrowsAway.Screen;

namespace Krin.MiniGames.Boards.Tests.TapTheArrowsAway;

/// <summary>The hint under the board teaches a kind of piece on the level where it first comes.</summary>
public sealed class TapHintTests : HostedGameTest<VirOzururEnter>
{
    private static readonly TapPuzzle[] AllMaps = Maps.Make();

    protected override EngineObject? Asset(string path) =>
        TapTheArrowsAwayContent.Assets(AllMaps).FirstOrDefault(asset => asset.Path == path).Asset;

    [Theory]
    [InlineData(1, Screen.HowToPlay)]
    [InlineData(5, Screen.HowToPlay)]
    [InlineData(6, Screen.GearHint)]
    [InlineData(7, Screen.HowToPlay)]
    [InlineData(10, Screen.NumberHint)]
    [InlineData(18, Screen.RotorHint)]
    [InlineData(30, Screen.HowToPlay)]
    public void The_hint_names_the_rule_of_the_piece_that_comes_first_on_the_level(int level, string hint)
    {
        Open(level);
        Step(2);
        var shown = Scenes.FindAll<Label>().Single(label => label.Transform.Parent?.Owner.Name == "Hint");
        Assert.Equal(hint, shown.Text);
    }
}
