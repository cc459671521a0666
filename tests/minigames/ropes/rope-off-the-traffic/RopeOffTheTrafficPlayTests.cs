using Krin.Testing.Games;

namespace Krin.MiniGames.Ropes.Tests;

/// <summary>Through the launcher, the player wins and loses; each recording replays to its result.</summary>
public sealed class RopeOffTheTrafficPlayTests : PlayTest
{
    private const string Game = "rope-off-the-traffic";

    [Theory]
    [InlineData(1, true)]
    [InlineData(6, true)]
    [InlineData(12, true)]
    [InlineData(8, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new RopeOffTheTrafficPlayer(Pointer, () => IsDecided));
}
