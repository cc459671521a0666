using Krin.Testing.Games;

namespace Krin.MiniGames.Boards.Tests.StakeOutTheSheep;

/// <summary>The test player wins the first, a middle and the last level and loses one; each recording replays to its result.</summary>
public sealed class SheepPlayTests : PlayTest
{
    private const string Game = "stake-out-the-sheep";

    [Theory]
    [InlineData(1, true)]
    [InlineData(23, true)]
    [InlineData(45, true)]
    [InlineData(1, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new SheepPlayer(Pointer, () => IsDecided));

    [Fact]
    public void The_first_level_is_won_with_each_gesture_a_little_late() =>
        WinsTheFirstLevelWithALateHand(Game, () => new SheepPlayer(Pointer, () => IsDecided));
}
