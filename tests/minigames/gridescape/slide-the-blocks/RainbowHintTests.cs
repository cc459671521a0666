using Krin.Content.SlideTheBlocks;
using Krin.Engine.Rendering;
using Krin.Testing.Games;
using RozozerUrezive;

namespace Krin.MiniGames.Gridescape.Tests.SlideTheBlocks;

/// <summary>
/// The levels ask for more as they go, with fewer rainbow blocks to help, and the line under the board tells the
/// rainbow block's rule once the first one shows, and the top row's rule once the red lines first warn of it.
/// </summary>
public sealed class RainbowHintTests : PlayTest
{
    [Fact]
    public void EachLevelAsksForMoreThanTheOneBeforeWithNoMoreRainbowBlocks()
    {
        var levels = SlideTheBlocksContent.Levels;
        foreach (var (before, after) in levels.Zip(levels.Skip(1)).Skip(1))
        {
            Assert.True(after.Target > before.Target, $"{after} asks no more than {before}");
            Assert.True(after.Rainbow <= before.Rainbow, $"{after} has more rainbow blocks than {before}");
        }
        Assert.True(levels[^1].Target >= 5 * levels[0].Target);
    }

    [Fact]
    public void TheFirstRainbowBlockInViewBringsItsRuleUnderTheBoard()
    {
        StartPlaying("slide-the-blocks", 2);
        var hint = Scenes.Find<RainbowHint>()!.hint!;
        StepSeconds(2);
        Assert.False(RainbowInView());
        Assert.Equal(SlideTheBlocksContent.HowToPlay, hint.Text);

        // The waiting row's first block turns out a rainbow block, as the row maker draws one.
        BlockController.instance!.blocksInBoard.First(picture => !picture.model!.IsOnBoard).model!.BlockSpecial = true;
        Step();

        Assert.Equal(RainbowHint.Rule, hint.Text);
    }

    [Fact]
    public void TheFirstWarningBringsTheTopRowRuleUnderTheBoard()
    {
        StartPlaying("slide-the-blocks", 2);
        var hint = Scenes.Find<RainbowHint>()!.hint!;
        StepSeconds(2);
        Assert.Equal(SlideTheBlocksContent.HowToPlay, hint.Text);

        // The turn shows the red lines once a block stands two rows under the top.
        PlayingController.instance!.VisibleWarningArea(true);
        Step();

        Assert.Equal(RainbowHint.TopRowRule, hint.Text);
    }

    private static bool RainbowInView() =>
        BlockController.instance!.blocksInBoard.Exists(picture => picture.model is { BlockSpecial: true });
}
