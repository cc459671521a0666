using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>Through the launcher, the player wins and loses; each recording replays to its result.</summary>
public sealed class ThrowAndTeleportPlayTests : PlayTest
{
    private const string Game = "throw-and-teleport";

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(24, true)]
    [InlineData(25, true)]
    [InlineData(50, true)]
    [InlineData(3, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new ThrowAndTeleportPlayer(Pointer, () => IsDecided));

    [Fact]
    public void The_first_level_is_won_with_uneven_frame_times()
    {
        StartPlaying(Game, 1);
        FrameLengths = FrameTimes.Uneven(5);
        new ThrowAndTeleportPlayer(Pointer, () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won);
    }
}
