using Krin.Testing.Games;

namespace Krin.MiniGames.PathDraw.Tests.Flight;

/// <summary>Through the launcher, the player wins the first, a middle and the last level of each flight game and loses one.</summary>
public sealed class FlightPlayTests : PlayTest
{
    [Theory]
    [InlineData("draw-the-flight", 1, true)]
    [InlineData("draw-the-flight", 6, true)]
    [InlineData("draw-the-flight", 12, true)]
    [InlineData("draw-the-flight", 3, false)]
    [InlineData("fly-the-passenger", 1, true)]
    [InlineData("fly-the-passenger", 7, true)]
    [InlineData("fly-the-passenger", 13, true)]
    [InlineData("fly-the-passenger", 4, false)]
    public void The_player_gets_the_result_that_its_recording_replays(string game, int level, bool wins) =>
        PlayAndReplay(game, level, wins, () => new FlightPlayer(Pointer, () => IsDecided));
}
