using Krin.Testing.Games;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>Through the launcher, the player wins the first, a middle and the last level and loses one; each recording replays to its result.</summary>
public sealed class WheelsPlayTests : PlayTest
{
    private const string Game = "draw-the-wheels";

    [Theory]
    [InlineData(1, true)]
    [InlineData(7, true)]
    [InlineData(12, true)]
    [InlineData(4, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new WheelsPlayer(Pointer, () => IsDecided));
}
