using Krin.Content.CutThroughToTheCastle;
using VazUza;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>
/// The boss is the end of a boss level. Once it stood at half the level of a warrior who came the plain way, so that a
/// warrior who had missed row after row still beat it and the finale decided nothing.
/// </summary>
public sealed class CastleBossTests : CastleGame
{
    private static readonly int[] BossNumbers = [.. Enumerable.Range(1, Levels.Count).Where(EnemiesEndCon.IsBossLevel)];

    public enum Arrival
    {
        /// <summary>He cut the strongest enemy he could in every row.</summary>
        Plain,

        /// <summary>As the plain way, but he brushed a stronger enemy at the last row where he chose a lane.</summary>
        SlippedLate,

        /// <summary>He grew half as much as the plain way.</summary>
        HalfGrown,
    }

    public static TheoryData<int, Arrival, bool> Finales()
    {
        var finales = new TheoryData<int, Arrival, bool>();
        foreach (int number in BossNumbers)
        {
            finales.Add(number, Arrival.Plain, true);
            finales.Add(number, Arrival.SlippedLate, true);
            finales.Add(number, Arrival.HalfGrown, false);
        }
        return finales;
    }

    /// <summary>A warrior set down before the castle at the level he would bring goes through its wall and its boss, or falls.</summary>
    [Theory]
    [MemberData(nameof(Finales))]
    public void The_wall_and_the_boss_let_through_a_warrior_who_came_the_plain_way_and_stop_one_who_grew_half_as_much(
        int number,
        Arrival arrival,
        bool wins
    )
    {
        var plan = Levels.Plan(number);
        int level = LevelOf(plan, arrival);
        OpenRunning(number);
        Step(3);
        Warrior.Level = level;
        var carrier = Warrior.playerParentMove!.Transform;
        carrier.Position = carrier.Position with { Z = plan.RoadEnd - CastleApproach };
        StepUntil(() => Verdict is not null, seconds: 30);

        Assert.True(
            Verdict == wins,
            $"level {number}: a warrior at Lv{level} ({arrival}) against the boss at Lv{plan.MaxEnemyLevel}: won {Verdict}, ended at Lv{Warrior.Level} in {Warrior.state}"
        );
    }

    /// <summary>
    /// Each boss leaves a warrior who slipped late less room above it than the one before, so that every boss asks more
    /// of the road than the last; the wall before it gives him one level for each of its forty end enemies.
    /// </summary>
    [Fact]
    public void Each_boss_leaves_a_warrior_who_slipped_late_less_room_than_the_one_before()
    {
        const int WallGain = EnemiesEndCon.MostEnemies - EnemiesEndCon.MadeWay;
        var rooms = BossNumbers
            .Select(Levels.Plan)
            .Select(plan => (double)(LevelOf(plan, Arrival.SlippedLate) + WallGain) / plan.MaxEnemyLevel - 1)
            .ToList();
        Assert.True(
            rooms.Zip(rooms.Skip(1)).All(pair => pair.First > pair.Second),
            $"room above the boss, boss by boss: {string.Join(", ", rooms.Select(room => room.ToString("P0")))}"
        );
    }

    /// <summary>Room before the end trigger to run into the finale as from the road.</summary>
    private const float CastleApproach = 6;

    private static int LevelOf(LevelPlan plan, Arrival arrival)
    {
        int plain = RoadWalk.Walk(plan, slipAt: -1).Level;
        return arrival switch
        {
            Arrival.Plain => plain,
            Arrival.SlippedLate => RoadWalk.Walk(plan, RoadWalk.PlainRows(plan) - 1).Level,
            _ => 1 + (plain - 1) / 2,
        };
    }
}
