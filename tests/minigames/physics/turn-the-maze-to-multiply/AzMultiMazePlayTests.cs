using Krin.Testing.Games;

namespace Krin.MiniGames.Physics.Tests;

/// <summary>Through the launcher, the player wins and loses; each recording replays to its result.</summary>
public sealed class AzMultiMazePlayTests : PlayTest
{
    private const string Game = "turn-the-maze-to-multiply";

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new AzMultiMazePlayer(Pointer, () => IsDecided));
}
