using Krin.Testing.Games;

namespace Krin.MiniGames.Gridescape.Tests.BridgeTheBear;

/// <summary>The test player wins the first, a middle and the last level and loses one; each recording replays to its result.</summary>
public sealed class BridgePlayTests : PlayTest
{
    private const string Game = "bridge-the-bear";

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(5, true)]
    [InlineData(2, false)]
    public void ThePlayerGetsTheResultThatItsRecordingReplays(int level, bool wins)
    {
        StartPlaying(Game, level);
        var player = new BridgePlayer(Pointer);
        if (wins)
            player.Win();
        else
            player.Lose();

        Assert.Equal(wins, AwaitVerdict().Won);
        Replay.ShouldEndIn(Pointer.Save(Game, level, wins), Game, level, wins);
    }
}
