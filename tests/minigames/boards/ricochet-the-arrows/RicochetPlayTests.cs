using Krin.Testing.Games;

namespace Krin.MiniGames.Boards.Tests;

/// <summary>Through the launcher, the player wins the first, a middle and the last level and loses one; each recording replays.</summary>
public sealed class RicochetPlayTests : PlayTest
{
    private const string Game = "ricochet-the-arrows";

    [Theory]
    [InlineData(1, true)]
    [InlineData(24, true)]
    [InlineData(48, true)]
    [InlineData(1, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new RicochetPlayer(Pointer, () => IsDecided));
}
