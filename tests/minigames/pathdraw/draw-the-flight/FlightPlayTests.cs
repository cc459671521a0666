using Krin.MiniGames.PathDraw.Tests.Flight;
using Krin.Testing.Games;

namespace Krin.MiniGames.PathDraw.Tests.DrawTheFlight;

/// <summary>Through the launcher, the player wins the first, a middle and the last level and loses one.</summary>
public sealed class FlightPlayTests : PlayTest
{
    private const string Game = "draw-the-flight";

    [Theory]
    [InlineData(1, true)]
    [InlineData(6, true)]
    [InlineData(12, true)]
    [InlineData(3, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new FlightPlayer(Pointer, () => IsDecided));
}
