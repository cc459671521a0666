using Krin.Testing.Games;

namespace Krin.MiniGames.Gridescape.Tests.SlideTheBlocks;

/// <summary>The test player wins the first, a middle and the last level and loses one; each recording replays to its result.</summary>
public sealed class BlockPlayTests : PlayTest
{
    private const string Game = "slide-the-blocks";

    [Theory]
    [InlineData(1, true)]
    [InlineData(5, true)]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void ThePlayerGetsTheResultThatItsRecordingReplays(int level, bool wins)
    {
        StartPlaying(Game, level);
        var player = new BlockPlayer(Pointer, () => Seat.Verdict is not null);
        if (wins)
            player.Win();
        else
            player.Lose();

        Assert.Equal(wins, AwaitVerdict().Won);
        Replay.ShouldEndIn(Pointer.Save(Game, level, wins), Game, level, wins);
    }
}
