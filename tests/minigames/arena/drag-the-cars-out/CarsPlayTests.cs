using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests.DragTheCarsOut;

/// <summary>
/// Through the launcher, the player empties the first, a middle and the last car park and loses the first by
/// bouncing a boxed-in car; each recording replays to its result, and the first level forgives a slower hand.
/// </summary>
public sealed class CarsPlayTests : PlayTest
{
    private const string Game = "drag-the-cars-out";

    [Theory]
    [InlineData(1, true)]
    [InlineData(6, true)]
    [InlineData(12, true)]
    [InlineData(1, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new CarsPlayer(Pointer, level, () => IsDecided));

    [Fact]
    public void The_first_level_forgives_a_slower_hand() =>
        WinsTheFirstLevelWithALateHand(Game, () => new CarsPlayer(Pointer, 1, () => IsDecided));
}
