using Krin.Testing.Games;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>Through the launcher, the player wins the first level and loses the second; each recording replays to its result.</summary>
public sealed class DriftPlayTests : PlayTest
{
    private const string Game = "drift-into-the-bay";

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new DriftPlayer(Pointer, () => IsDecided));
}
