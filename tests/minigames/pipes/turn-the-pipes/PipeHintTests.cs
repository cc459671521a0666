using Krin.Content.PipeBoard;
using Krin.Testing.Games;

namespace Krin.MiniGames.Pipes.Tests.TurnThePipes;

/// <summary>The hint under the board says how to play, and on a board with grass-topped blocks it says how they behave.</summary>
public sealed class PipeHintTests : PlayTest
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(10, true)]
    public void TheHintNamesTheGrassToppedBlocksWhereTheBoardHasThem(int level, bool hasTunnels)
    {
        StartPlaying("turn-the-pipes", level);
        Step(2);
        var shown = Scenes.FindAll<Label>().Single(label => label.Transform.Parent?.Owner.Name == "Hint");
        Assert.Equal(hasTunnels ? PipeCard.New.TunnelHint : PipeCard.New.HowToPlay, shown.Text);
    }
}
