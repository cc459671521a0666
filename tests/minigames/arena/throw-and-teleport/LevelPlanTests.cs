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

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Every_level_opens_with_its_ledges_and_foes_clear_of_the_screens_buttons_and_panels(int number)
    {
        var plan = Levels.Plan(number);
        var opening = Framing.Opening(plan.Left, plan.Right, plan.Bottom, plan.Top);
        Assert.DoesNotContain(plan.Ledges, ledge => Framing.IsCovered(opening, ledge));
        var standing = plan
            .Foes.Select(foe => Box(foe.X, foe.Feet, Pieces.FigureWidth, Pieces.FigureHeight, foe.Name))
            .Concat((plan.Props ?? []).Select(prop => (prop.Reach.Least, prop.Reach.Most, prop.Name)))
            .ToList();
        if (plan.Boss is { Spots: [var (x, feet), ..] } boss)
            standing.Add(Box(x, feet, BossWidth, BossHeight, boss.Name));
        Assert.DoesNotContain(standing, box => Framing.IsCovered(opening, box.Least, box.Most));
    }

    private const float BossWidth = Pieces.FigureWidth * EnemyPieces.BossScale;
    private const float BossHeight = Pieces.FigureHeight * EnemyPieces.BossScale;

    private static (Vector2 Least, Vector2 Most, string Name) Box(
        float x,
        float bottom,
        float width,
        float height,
        string name
    ) => (new(x - width / 2, bottom), new(x + width / 2, bottom + height), name);

    public static TheoryData<int> BossNumbers =>
        [.. Enumerable.Range(1, Levels.Count).Where(number => Levels.Plan(number).Boss is not null)];

    /// <summary>
    /// The boss stands where a person can take it on: in the opening view, too far from the start to see the player
    /// there, with a straight throw from the weapon's start to its middle clear of every ledge, its own among them,
    /// wherever it jumps.
    /// </summary>
    [Theory]
    [MemberData(nameof(BossNumbers))]
    public void Every_boss_place_is_in_view_blind_to_the_start_and_open_to_a_straight_throw_from_it(int number)
    {
        var plan = Levels.Plan(number);
        var opening = Framing.Opening(plan.Left, plan.Right, plan.Bottom, plan.Top);
        // A boss that stood again where it was hit would stand by the weapon, which falls beside it.
        Assert.True(plan.Boss!.Spots.Distinct().Count() >= 2, "the boss jumps between places");
        foreach (var (x, feet) in plan.Boss.Spots)
        {
            Assert.InRange(
                x,
                opening.X - Framing.HalfWidth + BossWidth / 2,
                opening.X + Framing.HalfWidth - BossWidth / 2
            );
            Assert.InRange(feet, opening.Y - Framing.HalfHeight, opening.Y + Framing.HalfHeight - BossHeight);
            Assert.False(IsBlocked(plan, new(x, feet + BossHeight / 2)), $"the boss at ({x}, {feet}) is shielded");
            var eyes = new Vector2(x, feet + EnemyBossBase.DetectUp);
            var hanging = new Vector2(
                GameManager.WeaponStart.X,
                GameManager.WeaponStart.Y + PlayerController.HangBelow
            );
            Assert.True(
                Vector2.Distance(eyes, hanging) > EnemyBossBase.DetectRange,
                $"the boss at ({x}, {feet}) sees the start"
            );
        }
    }

    private static bool IsBlocked(LevelPlan plan, Vector2 to)
    {
        var from = new Vector2(GameManager.WeaponStart.X, GameManager.WeaponStart.Y);
        const int Steps = 400;
        return Enumerable
            .Range(0, Steps + 1)
            .Select(step => Vector2.Lerp(from, to, step / (float)Steps))
            .Any(point =>
                plan.Ledges.Any(ledge =>
                    Math.Abs(point.X - ledge.X) <= ledge.Width / 2
                    && point.Y <= ledge.Top
                    && point.Y >= ledge.Top - Pieces.LedgeDepth
                )
            );
    }

    [Fact]
    public void The_last_level_ends_the_game_with_a_boss_that_takes_the_most_hits()
    {
        var boss = Levels.Plan(Levels.Count).Boss;
        Assert.NotNull(boss);
        Assert.Equal(GamePanel.LongBossPips, boss.Health);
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
