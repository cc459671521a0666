using Krin.MiniGames.PathDraw.Tests.Flight;
using Krin.Testing.Games;

namespace Krin.MiniGames.PathDraw.Tests.FlyThePassenger;

/// <summary>Through the launcher, the player wins the first, a middle and the last level and loses one.</summary>
public sealed class PassengerPlayTests : PlayTest
{
    private const string Game = "fly-the-passenger";

    [Theory]
    [InlineData(1, true)]
    [InlineData(7, true)]
    [InlineData(13, true)]
    [InlineData(4, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new FlightPlayer(Pointer, () => IsDecided));
}
