using Krin.Testing.Games;

namespace Krin.MiniGames.Defence.Tests.SteerTheWorm;

/// <summary>The test player wins the first, a middle and the last level and loses one; each recording replays to its result.</summary>
public sealed class WormPlayTests : PlayTest
{
    private const string Game = "steer-the-worm";

    [Theory]
    [InlineData(1, true)]
    [InlineData(10, true)]
    [InlineData(20, true)]
    [InlineData(7, false)]
    public void ThePlayerGetsTheResultThatItsRecordingReplays(int level, bool wins)
    {
        StartPlaying(Game, level);
        var player = new WormPlayer(Pointer);
        if (wins)
            player.Win();
        else
            player.Lose();

        bool won = AwaitVerdict().Won;
        string recording = Pointer.Save(Game, level, wins);
        Assert.True(wins == won, string.Join("\n", Logged.TakeLast(40)));
        Replay.ShouldEndIn(recording, Game, level, wins);
    }
}
