/*
 * Plays push-them-off from its launcher with a PushPlayer, which steers through the test's Pointer
 * until IsDecided turns true.
 */
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>Through the launcher, the player wins and loses; each recording replays to its result.</summary>
public sealed class PushPlayTests : PlayTest
{
    private const string Game = "push-them-off";

    /// <summary>
    /// Win plays StraightOn when curLv is 1 and Brawl otherwise, so the winning rows need levels
    /// beyond the first.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(6, true)]
    [InlineData(12, true)]
    [InlineData(1, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new PushPlayer(Pointer, () => IsDecided));

    [Fact]
    public void The_first_level_is_won_with_uneven_frame_times()
    {
        StartPlaying(Game, 1);
        FrameLengths = FrameTimes.Uneven(5);
        // Win also returns undecided after 240 * 60 = 14400 frames, so the verdict still needs
        // checking.
        new PushPlayer(Pointer, () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won);
    }

    [Fact]
    public void The_first_level_forgives_a_late_hand() =>
        WinsTheFirstLevelWithALateHand(Game, () => new PushPlayer(Pointer, () => IsDecided));
}
