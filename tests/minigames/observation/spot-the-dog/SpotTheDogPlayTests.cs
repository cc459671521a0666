using Krin.Testing.Games;

namespace Krin.MiniGames.Observation.Tests;

/// <summary>Through the launcher, the player wins and loses; each recording replays to its result.</summary>
public sealed class SpotTheDogPlayTests : PlayTest
{
    private const string Game = "spot-the-dog";

    [Theory]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(8, true)]
    [InlineData(16, true)]
    [InlineData(17, true)]
    [InlineData(2, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new SpotTheDogPlayer(Pointer, () => IsDecided));
}
