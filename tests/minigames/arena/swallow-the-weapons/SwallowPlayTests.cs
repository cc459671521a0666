using Krin.MiniGames.Arena.Holes;
using Krin.Testing.Games;
using ZARezivedEdav;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>Through the launcher, the player wins the first, a middle and the last level and loses one; each recording replays.</summary>
public sealed class SwallowPlayTests : PlayTest
{
    private const string Game = "swallow-the-weapons";

    [Theory]
    [InlineData(1, true)]
    [InlineData(32, true)]
    [InlineData(64, true)]
    [InlineData(1, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new HoleGamePlayer<ZARezivedEdavGame>(Pointer, () => IsDecided));
}
