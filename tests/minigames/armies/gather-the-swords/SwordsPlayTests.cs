using Krin.Testing.Games;

namespace Krin.MiniGames.Armies.Tests.GatherTheSwords;

/// <summary>
/// Through the launcher, the player wins the first, a middle and the last level and walks off the board in one; each
/// recording replays to its result, and the first level forgives a slower hand.
/// </summary>
public sealed class SwordsPlayTests : PlayTest
{
    private const string Game = "gather-the-swords";

    [Theory]
    [InlineData(1, true)]
    [InlineData(32, true)]
    [InlineData(64, true)]
    [InlineData(2, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new SwordsPlayer(Pointer, () => IsDecided));

    public static TheoryData<int> EveryLevel => [.. Enumerable.Range(1, 64)];

    /// <summary>Every level can be won with the pointer alone; the recordings above keep three of them.</summary>
    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void The_player_wins_every_level(int level)
    {
        StartPlaying(Game, level);
        new SwordsPlayer(Pointer, () => IsDecided).Win();
        Assert.True(
            AwaitVerdict().Won,
            $"{Game} level {level} was lost: {WeaponStormEnter.LevelMgr.Instance.curLevelInfo?.LossReason}"
        );
    }

    [Fact]
    public void The_first_level_forgives_a_slower_hand() =>
        WinsTheFirstLevelWithALateHand(Game, () => new SwordsPlayer(Pointer, () => IsDecided));
}
