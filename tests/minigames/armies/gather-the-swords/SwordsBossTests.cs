using WeaponStormEnter;

namespace Krin.MiniGames.Armies.Tests.GatherTheSwords;

/// <summary>The boss: a hundred hits, the slow-motion close-up, the win after it, and a close in the middle of it.</summary>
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
