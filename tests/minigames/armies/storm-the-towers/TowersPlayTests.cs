using Krin.Testing.Games;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>Through the launcher, the player wins the first, a middle and the last level and loses one; each recording replays to its result.</summary>
public sealed class TowersPlayTests : PlayTest
{
    private const string Game = "storm-the-towers";

    [Theory]
    [InlineData(1, true)]
    [InlineData(24, true)]
    [InlineData(48, true)]
    [InlineData(2, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new TowersPlayer(Pointer, () => IsDecided));
}
