using Krin.Testing.Games;

namespace Krin.MiniGames.Stacking.Tests;

/// <summary>Through the launcher, the player wins and loses with the joystick alone; each recording replays to its result.</summary>
public sealed class BrickPlayTests : PlayTest
{
    private const string Game = "carry-bricks-to-the-tower";

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(6, true)]
    [InlineData(12, true)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new BrickPlayer(Pointer, () => IsDecided), BrickPlayer.Describe);

    /// <summary>
    /// A person stops to look over the arena after each trip, here a quarter of a minute; the first four-tower level is
    /// still theirs to win: its rivals keep too few bricks for one tower to outgrow a player who carries steadily.
    /// </summary>
    [Fact]
    public void A_player_who_pauses_after_each_trip_still_wins_the_first_four_tower_level()
    {
        const int PersonsPause = 900;
        StartPlaying(Game, 6);
        new BrickPlayer(Pointer, () => IsDecided, PersonsPause).Win();
        Assert.True(AwaitVerdict().Won, BrickPlayer.Describe());
    }
}
