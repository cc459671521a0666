using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests.SwipeTheCarsOut;

/// <summary>
/// Through the launcher, the player empties the first, a middle and the last lot, the last two behind barriers, and
/// loses the first by skipping it; each recording replays to its result, and the first level forgives a slower hand.
/// </summary>
public sealed class SwipePlayTests : PlayTest
{
    private const string Game = "swipe-the-cars-out";

    [Theory]
    [InlineData(1, true)]
    [InlineData(1, false)]
    [InlineData(6, true)]
    [InlineData(12, true)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new SwipePlayer(Pointer, level, () => IsDecided));

    [Fact]
    public void The_first_level_forgives_a_slower_hand() =>
        WinsTheFirstLevelWithALateHand(Game, () => new SwipePlayer(Pointer, 1, () => IsDecided));
}
