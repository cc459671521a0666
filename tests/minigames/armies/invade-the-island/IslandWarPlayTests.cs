using Krin.Testing.Games;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>Through the launcher, the player wins the first, a middle and the last level and loses one; each recording replays.</summary>
public sealed class IslandWarPlayTests : PlayTest
{
    private const string Game = "invade-the-island";
    private const int LastLevel = 12;

    [Theory]
    [InlineData(1, true)]
    [InlineData(6, true)]
    [InlineData(9, true)]
    [InlineData(10, true)]
    [InlineData(11, true)]
    [InlineData(12, true)]
    [InlineData(2, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new IslandWarPlayer(Pointer, () => IsDecided));

    [Fact]
    public void A_landing_thrown_back_says_on_the_loss_panel_why()
    {
        StartPlaying(Game, 2);
        new IslandWarPlayer(Pointer, () => IsDecided).Lose();
        Assert.False(AwaitVerdict().Won);
        Assert.Equal(IslandWar.WorldManager.ThrownBackReason, Seat.LossReason);
    }

    /// <summary>
    /// The late islands hold more defenders than the first level's boatload can beat: its winning landing, made there
    /// by the same gestures, is thrown back on each of them.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(LastLevel)]
    public void The_first_levels_winning_landing_loses_a_late_level(int level)
    {
        StartPlaying(Game, 1);
        new IslandWarPlayer(Pointer, () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won);
        string recording = Recording.Save(
            $"{Game}-1-on-{level}",
            $"{Game} level 1's win, on level {level}",
            Pointer.Lines
        );
        Replay.ShouldEndIn(recording, Game, level, won: false);
    }
}
