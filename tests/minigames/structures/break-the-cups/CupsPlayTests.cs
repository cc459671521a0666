using Krin.Testing.Games;

namespace Krin.MiniGames.Structures.Tests;

/// <summary>The test player wins the first, a middle and the last level and loses one; each recording replays to its result.</summary>
public sealed class CupsPlayTests : PlayTest
{
    private const string Game = "break-the-cups";

    [Theory]
    [InlineData(1, true)]
    [InlineData(6, true)]
    [InlineData(12, true)]
    [InlineData(2, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new CupsPlayer(Pointer, () => IsDecided));

    /// <summary>The first level forgives a ball dropped wide; the last gives a ball a cup, and every one must break it.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(12, false)]
    public void A_ball_dropped_wide_is_forgiven_only_early(int level, bool wins)
    {
        StartPlaying(Game, level);
        new CupsPlayer(Pointer, () => IsDecided).WinAfterWasting(balls: 1);
        Assert.Equal(wins, AwaitVerdict().Won);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    public void The_player_wins_every_level(int level)
    {
        StartPlaying(Game, level);
        new CupsPlayer(Pointer, () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won);
    }
}
