using Krin.Engine.Rendering;
using Krin.Testing.Games;
using ZuriredOdarir;

namespace Krin.MiniGames.Gridescape.Tests.FenceTheWolves;

/// <summary>The test player wins the first, a middle and the last level and loses one; each recording replays to its result.</summary>
public sealed class FencePlayTests : PlayTest
{
    private const string Game = "fence-the-wolves";

    [Theory]
    [InlineData(1, true)]
    [InlineData(5, true)]
    [InlineData(10, true)]
    [InlineData(2, false)]
    public void ThePlayerGetsTheResultThatItsRecordingReplays(int level, bool wins)
    {
        StartPlaying(Game, level);
        var player = new FencePlayer(Pointer);
        if (wins)
            player.Win();
        else
            player.Lose();

        Assert.Equal(wins, AwaitVerdict().Won);
        Replay.ShouldEndIn(Pointer.Save(Game, level, wins), Game, level, wins);
    }
}
