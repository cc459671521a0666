using Krin.Content.GatherTheSwords;
using WeaponStormEnter;

namespace Krin.MiniGames.Armies.Tests.GatherTheSwords;

/// <summary>
/// The boss: a hundred hits, the slow-motion close-up and its fall, the win after it, its cheer over a dead hero, and a
/// close in the middle of it.
/// </summary>
public sealed class SwordsBossTests : SwordsGameTest
{
    private const int BossLevel = 4;

    [Fact]
    public void The_hundredth_hit_wins_at_once_and_the_report_follows_the_close_up()
    {
        var boss = ShownBoss();
        Hit(99);
        Assert.False(Level.IsOver);
        Hit(1);
        Assert.True(boss.isDead);
        Assert.True(Level is { IsOver: true, IsSucceed: true });
        Assert.Null(Verdict);
        StepUntil(() => Verdict is not null, seconds: 8);
        Assert.Equal(
            [
                [true, 100],
            ],
            Finishes
        );
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void A_dead_boss_stays_down_when_the_last_part_asks_for_it_again()
    {
        var boss = ShownBoss();
        Hit(100);
        Send.SendMsg(SendType.ShowBoss);
        StepSeconds(4);
        Assert.False(BattleWindow.Instance!.HPRoot!.IsActive);
        Assert.False(boss.agent.Enabled);
    }

    [Fact]
    public void Closing_in_the_slow_motion_puts_the_time_scale_back()
    {
        float before = Time.Scale;
        ShownBoss();
        Hit(100);
        Step(10);
        Assert.True(Time.Scale < 1);
        Entry.Close();
        Assert.Equal(before, Time.Scale);
    }

    [Fact]
    public void A_chasing_boss_carries_its_health_bar_over_its_head()
    {
        var boss = ShownBoss();
        var bar = BattleWindow.Instance!.HPRT!;
        var start = bar.AnchoredPosition;
        StepUntil(() => bar.AnchoredPosition != start, seconds: BossItemView.WAIT_TIME + 2);
        // The boss walks on after the bar is placed in the frame: the bar is a step behind at most.
        var head = LevelMgr.Instance.mainCamera!.WorldToScreenPoint(boss.HPRootTF!.Position).XY;
        Assert.True(
            Vector2.Distance(head, bar.AnchoredPosition) < 1,
            $"the bar is at {bar.AnchoredPosition}, the head at {head}"
        );
    }

    [Fact]
    public void A_killed_boss_falls_in_the_close_up_and_stays_down()
    {
        var boss = ShownBoss();
        var body = BodyOf(boss);
        Assert.True(TiltOf(body) < 5, "the boss stands before it is beaten");
        Hit(100);
        StepUntil(() => boss.animator!.CurrentState is { Name: "Death", NormalizedTime: >= 1 }, seconds: 4);
        Assert.True(TiltOf(body) > 60, $"the beaten boss leans {TiltOf(body):0} degrees");
        StepUntil(() => Verdict is not null, seconds: 8);
        Assert.True(TiltOf(body) > 60, $"the boss has got up again, to {TiltOf(body):0} degrees");
    }

    /// <summary>
    /// The boss's health bar goes when the hero falls, so its blow says how many of its hundred cuts it still had to
    /// take; a person who met it with too thin a ring was told only that "an enemy" struck him.
    /// </summary>
    [Fact]
    public void A_boss_that_strikes_the_hero_down_says_how_many_cuts_it_still_had_to_take()
    {
        var boss = ShownBoss();
        Hit(83);
        Hero.Trans.Position = boss.ItemGO.Transform.Position + new Vector3(0.3f, 0, 0);
        boss.waitTimer = BossItemView.WAIT_TIME;
        StepUntil(() => Verdict is not null, seconds: 3);
        Assert.StartsWith("The boss struck the hero down with 17 of its 100 cuts still to take", Entry.LossReason);
    }

    [Fact]
    public void A_boss_that_has_killed_the_hero_cheers()
    {
        var boss = ShownBoss();
        var body = BodyOf(boss);
        Send.SendMsg(SendType.EnemyWin);
        StepUntil(() => boss.animator!.CurrentState.Name == "Victory", seconds: 1);
        var heights = new List<float>();
        for (int frame = 0; frame < 40; frame++)
        {
            heights.Add(body.LocalPosition.Y);
            Step();
        }
        Assert.True(heights.Max() - heights.Min() > 0.05f, "the winning boss does not move");
    }

    /// <summary>
    /// A hero who walks his ring straight through the boss, as the boss's old line seemed to ask, has the sand
    /// before him for two seconds more, time to see the arena's edge and turn; he walked off it in little over one.
    /// </summary>
    [Fact]
    public void A_hero_walking_straight_on_past_the_boss_has_two_seconds_of_sand_before_the_edge()
    {
        var boss = ShownBoss();
        // Just beyond the boss's cage, which the fixture leaves standing.
        Hero.Trans.Position = boss.ItemGO.Transform.Position + new Vector3(0, 0, 3);
        Finger.Move(new Vector2(360, 660));
        StepSeconds(2);
        Assert.False(Level.IsOver, $"the hero fell off at {Hero.Trans.Position}");
        Assert.Equal(PlayerState.Move, Hero.State);
    }

    /// <summary>The arena's far edge has a rim that never sinks: held straight on, the hero stops at it and stays up.</summary>
    [Fact]
    public void A_hero_held_straight_on_past_the_boss_stops_at_the_far_rim_instead_of_falling()
    {
        var boss = ShownBoss();
        Hero.Trans.Position = boss.ItemGO.Transform.Position + new Vector3(0, 0, 3);
        Finger.Move(new Vector2(360, 660));
        StepSeconds(BossItemView.WAIT_TIME);
        Assert.False(Level.IsOver, $"the hero fell off at {Hero.Trans.Position}");
        var stopped = Hero.Trans.Position;
        StepSeconds(0.5f);
        Assert.Equal(stopped.Z, Hero.Trans.Position.Z, 2);
        Finger.Move(new Vector2(460, 790));
        StepSeconds(0.5f);
        Assert.True(Hero.Trans.Position.X > stopped.X + 1, "the hero cannot turn away along the rim");
    }

    /// <summary>
    /// The arena's swords lie mostly on the way from its gate to the boss, where a hero who walks in toward it gathers
    /// them before it moves; on the last levels that band lies to one side of the straight way. They lay round its cage,
    /// where the boss no longer stood once it came out after the hero.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(32)]
    [InlineData(64)]
    public void The_arena_lays_most_of_the_bosss_hits_between_its_gate_and_the_boss(int level)
    {
        OpenLevel(level);
        var boss = EnemyMgr.Instance.bossItem!.ItemGO.Transform.Position;
        var gate = Level.wallRoot.GetChild(Level.PartCount - 2).Position;
        float band = boss.X + LevelPlan.For(level).Approach;
        int onTheWay = WeaponMgr.Instance.itemViewList.Count(sword =>
            sword.Trans.Position.Z > gate.Z
            && sword.Trans.Position.Z < boss.Z - 1
            && MathF.Abs(sword.Trans.Position.X - band) < 1.5f
        );
        Assert.True(onTheWay >= 0.6f * BossItemView.MAX_HP, $"{onTheWay} swords lie on the way to the boss");
    }

    /// <summary>
    /// A ring sword cuts with its whole blade, as it is drawn: a boss that only the outer half of the blades reach is
    /// cut as they sweep past it. The cutting box covered the hilt's half alone, so blades passed through it unseen.
    /// </summary>
    [Fact]
    public void The_ring_cuts_the_boss_with_the_outer_half_of_its_blades()
    {
        var boss = ShownBoss();
        Finger.Up(new Vector2(360, 760));
        foreach (var sword in WeaponMgr.Instance.itemViewList.Where(sword => sword.ItemGO.IsActiveInTree).Take(30))
            Send.SendMsg(SendType.AddToPlayer, sword.weaponCollider!.Owner);
        StepUntil(() => WeaponMgr.Instance.followPlayerItemList.Count == 30, seconds: 10);
        float bladeTips = WeaponMgr.Instance.radius + BladeTip;
        var beside = boss.ItemGO.Transform.Position - new Vector3(bladeTips + BossHalfWidth - 0.15f, 0, 0);
        Hero.Trans.Position = beside;
        Step();
        boss.waitTimer = float.NegativeInfinity;
        StepSeconds(2);
        Assert.True(boss.curHP < BossItemView.MAX_HP, "no blade cut the boss in a full turn of the ring");
    }

    /// <summary>How far past the ring the blade's point reaches, and half the boss's breadth.</summary>
    private const float BladeTip = 0.5f;
    private const float BossHalfWidth = 0.65f;

    private static Transform BodyOf(BossItemView boss) => boss.animator!.Transform.Find(Krin.Content.Figure.Rig)!;

    /// <summary>How far the figure's body leans from the boss's own up, in degrees.</summary>
    private static float TiltOf(Transform body)
    {
        var root = body.Parent!;
        float cosine = Vector3.Dot(Vector3.Normalize(body.Up), Vector3.Normalize(root.Up));
        return MathF.Acos(Math.Clamp(cosine, -1, 1)) * 180 / MathF.PI;
    }

    /// <summary>Opens the boss level and brings the boss out, as the last part's clearing does.</summary>
    private BossItemView ShownBoss()
    {
        OpenLevel(BossLevel);
        StartBattle();
        var boss = EnemyMgr.Instance.bossItem!;
        Level.itemViewList[^1].Show();
        Send.SendMsg(SendType.ShowBoss);
        Step();
        Assert.True(boss.ItemGO.IsActiveInTree);
        return boss;
    }

    private static void Hit(int times)
    {
        for (int i = 0; i < times; i++)
            Send.SendMsg(SendType.BossAttacked);
    }
}
