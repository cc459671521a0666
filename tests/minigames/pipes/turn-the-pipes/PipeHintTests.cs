using Krin.Content.PipeBoard;
using Krin.Testing.Games;

namespace Krin.MiniGames.Pipes.Tests.TurnThePipes;

/// <summary>The hint under the board says how to play, and on a board with grass-topped blocks it says how they behave.</summary>
public sealed class PipeHintTests : PlayTest
{
    [Theory]
    [InlineData("turn-the-pipes", 1, false)]
    [InlineData("turn-the-pipes", 3, false)]
    [InlineData("turn-the-pipes", 4, true)]
    [InlineData("turn-the-pipes", 5, false)]
    [InlineData("turn-the-pipes", 10, true)]
    [InlineData("turn-the-old-pipes", 1, false)]
    [InlineData("turn-the-old-pipes", 4, true)]
    [InlineData("turn-the-old-pipes", 10, true)]
    public void TheHintNamesTheGrassToppedBlocksWhereTheBoardHasThem(string game, int level, bool hasTunnels)
    {
        var card = game == "turn-the-pipes" ? PipeCard.New : PipeCard.Old;
        StartPlaying(game, level);
        Step(2);
        var shown = Scenes.FindAll<Label>().Single(label => label.Transform.Parent?.Owner.Name == "Hint");
        Assert.Equal(hasTunnels ? card.TunnelHint : card.HowToPlay, shown.Text);
    }
}
