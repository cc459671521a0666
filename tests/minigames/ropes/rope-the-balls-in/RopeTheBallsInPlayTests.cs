using Krin.Testing.Games;

namespace Krin.MiniGames.Ropes.Tests;

/// <summary>Through the launcher, the player wins and loses; each recording replays to its result.</summary>
public sealed class RopeTheBallsInPlayTests : PlayTest
{
    private const string Game = "rope-the-balls-in";

    [Theory]
    [InlineData(1, true)]
    [InlineData(1, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new RopeTheBallsInPlayer(Pointer, () => IsDecided));
}
