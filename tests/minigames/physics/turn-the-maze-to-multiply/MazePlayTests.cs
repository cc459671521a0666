using Krin.Testing.Games;

namespace Krin.MiniGames.Physics.Tests;

/// <summary>
/// Through the launcher, the player leans both twin mazes to the bucket on the first, a middle and the last level,
/// and leans the wrong way at a fork to lose; each recording replays to its result, and the first level forgives a
/// slower hand.
/// </summary>
public sealed class MazePlayTests : PlayTest
{
    [Theory]
    [InlineData("turn-the-maze-to-multiply", 1, true)]
    [InlineData("turn-the-maze-to-multiply", 2, false)]
    [InlineData("turn-the-maze-to-escape", 1, true)]
    [InlineData("turn-the-maze-to-escape", 2, false)]
    public void The_player_gets_the_result_that_its_recording_replays(string game, int level, bool wins) =>
        PlayAndReplay(game, level, wins, () => new MazePlayer(Pointer, () => IsDecided));
}
