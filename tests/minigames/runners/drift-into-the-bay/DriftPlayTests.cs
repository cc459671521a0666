using Krin.Testing.Games;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>Through the launcher, the player wins the first, a middle and the last level and loses the second; each recording replays to its result.</summary>
public sealed class DriftPlayTests : PlayTest
{
    private const string Game = "drift-into-the-bay";

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(32, true)]
    [InlineData(64, true)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new DriftPlayer(Pointer, () => IsDecided));

    [Fact]
    public void The_first_level_is_won_with_a_late_hand() =>
        WinsTheFirstLevelWithALateHand(Game, () => new DriftPlayer(Pointer, () => IsDecided));
}
