using Krin.Testing.Games;
using WeaponStormEnter;

namespace Krin.MiniGames.Armies.Tests.GatherTheSwords;

/// <summary>
/// The boss levels as a person plays them: a third to half a second behind what the screen shows, with the ring that a
/// person who gathers well brings to the arena. The first level's plain plan, the finger held straight ahead, does not
/// carry them.
/// </summary>
public sealed class SwordsBossPlayTests : PlayTest
{
    private const string Game = "gather-the-swords";

    /// <summary>What a person brought to the boss of 32 this morning, gathering all the way.</summary>
    private const int PersonsRing = 70;

    [Theory]
    [InlineData(32, 1)]
    [InlineData(32, 2)]
    [InlineData(32, 3)]
    [InlineData(64, 1)]
    [InlineData(64, 2)]
    [InlineData(64, 3)]
    public void A_person_who_gathers_well_beats_the_boss(int level, int seed)
    {
        StartPlaying(Game, level);
        new SwordsPlayer(Pointer, () => IsDecided, new Reaction(seed, PersonsRing)).Win();
        Assert.True(
            AwaitVerdict().Won,
            $"level {level}, seed {seed}: {LevelMgr.Instance.curLevelInfo?.LossReason} The boss has "
                + $"{EnemyMgr.Instance.bossItem?.curHP} of {BossItemView.MAX_HP} left."
        );
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(32, false)]
    [InlineData(64, false)]
    public void Holding_straight_ahead_wins_only_the_first_level(int level, bool wins)
    {
        StartPlaying(Game, level);
        Pointer.Wait(10);
        Pointer.Down(new Vector2(360, 760));
        Pointer.Move(new Vector2(360, 650));
        Assert.Equal(wins, AwaitVerdict().Won);
    }
}
