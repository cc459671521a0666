/*
 * Covers the way of a skill from the weighted draw, through the choice and the raising of its
 * line, to its effect on the cat. Some tests go through Level.Skills, which also keeps OwnSkills
 * and AllowSkill; others create a skill and apply it directly, to see its arithmetic alone.
 * OwnSkills is keyed by line, not by the row id passed to ChooseSkill: row 101 is held under 1 and
 * row 130 under 15. Tests that need enemies or hits choose a skill first, so that the wave runs.
 */
using LiveMoreLevel;

namespace Krin.MiniGames.Stacking.Tests;

/// <summary>Skills: the offer, the choice and its rewards, and what some skills do to the cat.</summary>
public sealed class SkillTests : WavesGame
{
    /// <summary>The shots, the choice and every skill take what they use of the level, not the level itself.</summary>
    [Fact]
    public void No_job_of_the_shots_or_the_skills_is_handed_the_whole_level()
    {
        var jobs = typeof(Skill)
            .Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(Skill)) || type == typeof(PlayerShield))
            .Append(typeof(PlayerShots))
            .Append(typeof(SkillChoice));
        // Looks at public constructors and at the instance methods that each type declares itself,
        // private ones included. The match is on the exact type, so a parameter of a narrower type
        // that the level also satisfies is allowed.
        var handed = jobs.SelectMany(type =>
                type.GetConstructors()
                    .Cast<System.Reflection.MethodBase>()
                    .Concat(
                        type.GetMethods(
                            System.Reflection.BindingFlags.Instance
                                | System.Reflection.BindingFlags.Public
                                | System.Reflection.BindingFlags.NonPublic
                                | System.Reflection.BindingFlags.DeclaredOnly
                        )
                    )
                    .Where(method =>
                        method.GetParameters().Any(parameter => parameter.ParameterType == typeof(LevelEnter))
                    )
                    .Select(method => $"{type.Name}.{method.Name}")
            )
            .ToList();
        Assert.True(handed.Count == 0, string.Join(", ", handed));
    }

    [Fact]
    public void Every_class_that_a_row_may_name_is_in_the_fixed_table_and_no_other_name_makes_anything()
    {
        // The count is fixed, so adding or removing a skill class means changing this number too.
        Assert.Equal(36, SkillCatalogue.Names.Count);
        Assert.IsType<Marksman>(SkillCatalogue.Make("LiveMoreLevel.Marksman"));
        // A real class of the same namespace still gives null, because the name must be in the
        // table and not merely exist.
        Assert.Null(SkillCatalogue.Make("LiveMoreLevel.LevelEnter"));
        Assert.Null(SkillCatalogue.Make("System.IO.FileInfo"));
    }

    [Fact]
    public void An_offer_holds_up_to_three_different_rows_and_no_more_than_are_allowed()
    {
        Open(4);
        // The draw is random, so it is repeated to give a duplicate or a forbidden id the chance
        // to appear.
        for (int draw = 0; draw < 50; draw++)
        {
            var offer = Level.Skills.GenerateSkillIDs();
            Assert.Equal(3, offer.Distinct().Count());
            Assert.All(offer, id => Assert.Contains(id, Level.Skills.AllowSkill));
        }
        // Removes all but the first two ids. They are copied into a new collection first, so the
        // allowed list is not read while it shrinks.
        Level.Skills.RemoveAllowSkill([.. Level.Skills.AllowSkill.Skip(2)]);
        Assert.Equal(2, Level.Skills.GenerateSkillIDs().Count);
    }

    [Fact]
    public void A_weighted_draw_never_repeats_and_favours_the_heavier_rows()
    {
        var pool = new OrderedDictionary<int, int>
        {
            [1] = 90,
            [2] = 5,
            [3] = 5,
        };
        // Row 1 holds 90 of the total weight of 100, so about 180 of 200 draws should give it. The
        // lower limit of 150 leaves room for chance.
        int ones = Enumerable.Range(0, 200).Count(_ => SkillChoice.GetSkillIDByWeight(pool, 1)[0] == 1);
        Assert.InRange(ones, 150, 200);
        // Asking for five from a pool of three gives each row once, so the count is a limit and
        // not a promise.
        Assert.Equal([1, 2, 3], SkillChoice.GetSkillIDByWeight(pool, 5).Order());
        Assert.Empty(SkillChoice.GetSkillIDByWeight(pool, 0));
    }

    [Fact]
    public void A_line_raised_step_by_step_shows_each_quality_frame_and_then_its_reward_before_the_wave()
    {
        Open(4);
        var frames = new List<string>();
        for (int pick = 0; pick < 5; pick++)
        {
            Level.Skills.ChooseSkill(101);
            // The fifth pick puts the reward in place of the AttackUP under key 1, so this test
            // fails then and only four frames are collected.
            if (Level.Skills.OwnSkills.GetValueOrDefault(1) is AttackUP line)
                frames.Add(line.SkillQualityIcon);
            // Pauses the game again, so that each further pick is made from a pause.
            Level.GamePause();
        }
        Assert.Equal(["quality_1", "quality_2", "quality_2", "quality_3"], frames);
        Assert.IsType<Workaholic>(Level.Skills.OwnSkills[1]);
        Assert.True(Level.awardSkillPanel!.IsActive);
        Assert.DoesNotContain(101, Level.Skills.AllowSkill);
        Assert.Equal(4 * 20, Cat.Attack);
        Assert.Equal("Bullet_8", Cat.BulletIcon);
    }

    [Fact]
    public void The_award_panel_starts_the_wave_as_it_closes()
    {
        Open(4);
        Level.Skills.ChooseSkill(130);
        // Read after the first pick, so the only advance measured is the one that follows the
        // reward.
        int wave = Level.Passage.Current;
        Level.GamePause();
        // The second pick of this row completes its line. The wave number must hold while the
        // award panel is up and rise by one when it closes, within 1.6 seconds.
        Level.Skills.ChooseSkill(130);
        Assert.True(Level.awardSkillPanel!.IsActive);
        Assert.Equal(wave, Level.Passage.Current);
        StepSeconds(1.6f);
        Assert.False(Level.awardSkillPanel.IsActive);
        Assert.Equal(wave + 1, Level.Passage.Current);
        Assert.True(((Shield)Level.Skills.OwnSkills[15]).Barrier!.isMaxLevel);
    }

    [Theory]
    [InlineData(0.5f, 1.5f, "Bullet_5")]
    [InlineData(0.1f, 1.1f, "Bullet_3")]
    [InlineData(1f, 2f, "Bullet_8")]
    public void More_attack_fires_bigger_bullets(float effect, float share, string icon)
    {
        Open(4);
        var skill = new AttackUP { SkillEffect = effect };
        // With a base attack of 20, effects of 0.1, 0.5 and 1 give 22, 30 and 40, and the icon
        // goes with the raised attack.
        skill.ApplySkillEffect(Level);
        Assert.Equal(share * 20, Cat.Attack, 0.01f);
        Assert.Equal(icon, Cat.BulletIcon);
    }

    /// <summary>
    /// With a defence of 2, a hit of 10 costs 8. A hit of 2.5 leaves only 0.5, which costs nothing,
    /// and a hit of 1 would leave -1, which must not heal. Dodge is zeroed so that chance cannot
    /// avoid the hit.
    /// </summary>
    [Theory]
    [InlineData(10, 8)]
    [InlineData(2.5f, 0)]
    [InlineData(1, 0)]
    public void A_hit_takes_its_damage_less_the_defence_and_never_gives_health(float damage, int lost)
    {
        Open(4);
        ChooseFirst();
        (Cat.Defence, Cat.Dodge, Cat.InvincibleTime) = (2, 0, 0);
        float before = Cat.HP;
        Cat.GetDamaged(null, damage);
        Assert.Equal(before - lost, Cat.HP);
    }

    [Fact]
    public void With_the_marksman_only_the_first_hit_on_an_untouched_enemy_is_critical()
    {
        Open(4);
        ChooseFirst();
        Level.Skills.ChooseSkill(107);
        StepSeconds(2.5f);
        var enemy = Level.Enemies[0];
        // Has to be read before the enemy is hurt, since the bonus depends on its health being
        // untouched.
        float critical = Level.GetCriticalDamage(10, enemy);
        // One point of damage is enough to end the bonus; the same 10 then comes back unchanged.
        enemy.GetDamaged(null, 1);
        Assert.Equal(10 * (1 + Cat.CritDamage), critical, 0.01f);
        Assert.Equal(10, Level.GetCriticalDamage(10, enemy));
    }

    [Fact]
    public void Statistic_skills_recompute_from_the_base_row_whatever_came_before()
    {
        Open(4);
        ChooseFirst();
        new Titan().ApplySkillEffect(Level);
        new MaxHPUP { SkillEffect = 10 }.ApplySkillEffect(Level);
        // Titan was applied first, yet the result is the row's health plus 10, so the later skill
        // starts from the base instead of adding to Titan's change.
        Assert.Equal(ConfigText.Int(Cat.GetPlayerData()!.HP) + 10, Cat.MaxHP);
        new Bulldozer().ApplySkillEffect(Level);
        new MoveSpeedUP { SkillEffect = 0.1f }.ApplySkillEffect(Level);
        // Likewise for speed: the base 3.2 raised by a tenth is 3.52, with nothing left of
        // Bulldozer's change.
        Assert.Equal(3.2f * 1.1f, Cat.MoveSpeed, 0.01f);
    }

    [Fact]
    public void A_shield_blocks_one_enemy_bullet_and_comes_back_three_seconds_later()
    {
        Open(4);
        ChooseFirst();
        Level.Skills.ChooseSkill(130);
        var barrier = ((Shield)Level.Skills.OwnSkills[15]).Barrier!;
        var (first, second) = (EnemyBullet(), EnemyBullet());
        // The trigger is called by hand, so both bullets arrive within one frame. The first is
        // switched off and takes the barrier down, and the second passes.
        barrier.OnTriggerEnter(first.RequireComponent<Krin.Engine.Physics.Collider2D>());
        barrier.OnTriggerEnter(second.RequireComponent<Krin.Engine.Physics.Collider2D>());
        Assert.Equal((false, true, false), (first.Owner.IsActive, second.Owner.IsActive, barrier.IsUp));
        StepSeconds(3.2f);
        Assert.True(barrier.IsUp);
    }

    private static NormalBullet EnemyBullet()
    {
        // The bullet is made from the enemy prefab's own template and marked as an enemy's, the
        // kind that the barrier has to stop.
        var template = Level.enemyPrefab!.RequireComponent<Enemy>()._bulletObj!;
        var bullet = template.Instantiate(Level.BulletRoot).RequireComponent<NormalBullet>();
        bullet.Init(NormalBullet.EnemyBullet, 1, 0, Vector3.Down, 5, Level, null, null);
        return bullet;
    }
}
