using Krin.Testing.Games;

namespace Krin.MiniGames.Boards.Tests.LayTheRails;

/// <summary>Through the launcher, the player wins and loses levels; each recording replays to its result.</summary>
public sealed class RailPlayTests : PlayTest
{
    private const string Game = "lay-the-rails";

    [Theory]
    [InlineData(1, true)]
    [InlineData(12, true)]
    [InlineData(24, true)]
    [InlineData(1, false)]
    [InlineData(8, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new RailPlayer(Pointer, () => IsDecided, level));

    [Fact]
    public void The_first_level_forgives_a_late_hand() =>
        WinsTheFirstLevelWithALateHand(Game, () => new RailPlayer(Pointer, () => IsDecided, 1));
}
