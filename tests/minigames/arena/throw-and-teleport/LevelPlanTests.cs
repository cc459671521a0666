using DeduzoviRodudi;
using Krin.Content.ThrowAndTeleport;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>The levels as laid out: each holds what it needs and nothing overlaps.</summary>
public sealed class LevelPlanTests
{
    public static TheoryData<int> Numbers => [.. Enumerable.Range(1, Levels.Count)];

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Every_level_has_foes_on_ledges_of_their_own_within_its_bounds(int number)
    {
        var plan = Levels.Plan(number);
        Assert.True(plan.Foes.Length > 0 || plan.Boss is not null);
        var names = plan.Foes.Select(foe => foe.Name).Concat(plan.Boss is null ? [] : [plan.Boss.Name]);
        Assert.Equal(names.Count(), names.Distinct().Count());
        foreach (var foe in plan.Foes)
        {
            Assert.InRange(foe.X, plan.Left, plan.Right);
            Assert.InRange(foe.Feet, plan.Bottom, plan.Top);
            Assert.Contains(plan.Ledges, ledge => StandsOn(ledge, foe.X, foe.Feet));
        }
        if (plan.Boss is { } boss)
        {
            Assert.True(LevelPlanner.IsBossLevel(number));
            Assert.True(boss.Spots.Length >= boss.Health, "a boss needs a place for each hit");
            Assert.Equal(
                number >= GamePanel.LongBossFrom ? GamePanel.LongBossPips : GamePanel.ShortBossPips,
                boss.Health
            );
        }
        foreach (var turret in plan.Turrets ?? [])
            Assert.Contains(plan.Foes, foe => foe.Name == turret.Gunner);
    }

    [Fact]
    public void The_second_level_holds_the_guide_enemy_high_enough_for_the_guide_to_stop_time()
    {
        var guide = Assert.Single(Levels.Plan(2).Foes, foe => foe.Name == EnemyBase.GuideEnemyName);
        Assert.True(guide.Feet >= 18);
    }

    [Fact]
    public void Harder_levels_hold_more_foes_and_more_kinds()
    {
        var early = Enumerable.Range(5, 5).SelectMany(number => Levels.Plan(number).Foes).ToList();
        var late = Enumerable.Range(41, 9).SelectMany(number => Levels.Plan(number).Foes).ToList();
        Assert.True(late.Count > 2 * early.Count);
        Assert.True(late.Select(foe => foe.Kind).Distinct().Count() == Enum.GetValues<FoeKind>().Length);
    }

    private static bool StandsOn(Ledge ledge, float x, float feet) =>
        Math.Abs(ledge.Top - feet) < 0.01f && Math.Abs(ledge.X - x) <= ledge.Width / 2;
}
