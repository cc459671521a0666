/*
 * Drives the boss stage by setting registry fields and stepping frames, without first swallowing
 * anything on the field. The volley tests open level 1, put 12 in nBullet, activate the button
 * tagged tag1 and press it through its HoleAttack component. The outcome is then read from shared
 * state: nbullet for the stock left, fCurrentlife for the damage done. Checks of the bars, the
 * guide and the button's name are handed to methods of the base class.
 */
using Krin.MiniGames.Arena.Holes;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>The timer that waits for the first press, and an attack button's volleys against the boss.</summary>
public sealed class SwallowBossStageTests : SwallowGameTest
{
    [Fact]
    public void Before_the_first_press_the_timer_stands_at_the_full_time()
    {
        OpenStarted(2);
        // Two seconds' worth of frames at 60 a second, with no press, would show in the exact
        // comparison with 30 if the timer were running.
        Step(120);
        Assert.Equal(30, Registry.countDown!.fcountime);
        Assert.Equal("00:30", Registry.countDown.text!.Text);
    }

    [Fact]
    public void Twelve_bullets_held_down_go_in_volleys_of_two_every_ten_frames_and_deal_twelve()
    {
        OpenStarted(1);
        Registry.getScore!.nBullet = 12;
        var boss = Registry.monster!;
        // Lets the press take effect at once; where a test leaves this unset, no volley lands
        // until CanAttack is called.
        boss.batk = true;
        var bullets = Registry.canvasmanager!.AttackBtn!.Children.First(button => button.Owner.Tag == "tag1");
        bullets.Owner.SetActive(true);
        var weapon = bullets.Owner.GetComponentInChildren<HoleAttack<ZARezivedEdav.ZARezivedEdavGame>>()!;

        weapon.OnAtkBtnDown();
        var left = new List<int>();
        for (var frame = 1; frame <= 51; frame++)
        {
            Step();
            // The first volley goes on frame 1, so frames 1, 11, 21, 31, 41 and 51 each fall just
            // after one: 12 - 2 = 10 down to 0.
            if (frame % 10 == 1)
                left.Add(weapon.nbullet);
        }

        // The volley stays at two while the stock falls below ten, although a stock of nine at the
        // outset would give one.
        Assert.Equal(2, weapon.nmult);
        Assert.Equal([10, 8, 6, 4, 2, 0], left);
        Assert.True(weapon.brunout);
        Assert.True(boss.bossmove);
        Assert.Equal(150 - 12, boss.fCurrentlife);
    }

    /// <summary>
    /// On a slow screen a held button throws as many volleys a second as on a quick one: a stock that lasts a second
    /// at 60 frames a second must not outlast the boss's deadline where frames come at 20 or 30 a second.
    /// </summary>
    [Fact]
    public void A_held_button_throws_by_the_clock_on_uneven_frames()
    {
        OpenStarted(1);
        Registry.getScore!.nBullet = 12;
        Registry.monster!.batk = true;
        var bullets = Registry.canvasmanager!.AttackBtn!.Children.First(button => button.Owner.Tag == "tag1");
        bullets.Owner.SetActive(true);
        var weapon = bullets.Owner.GetComponentInChildren<HoleAttack<ZARezivedEdav.ZARezivedEdavGame>>()!;
        FrameLengths = Krin.Testing.FrameTimes.Uneven(3);

        weapon.OnAtkBtnDown();
        StepSeconds(0.5f);
        // At six volleys a second, half a second holds three or four of them, which leaves 12 - 6
        // = 6 or 12 - 8 = 4.
        Assert.InRange(weapon.nbullet, 4, 6);
        // The sixth and last volley is due five gaps after the first, at about 0.83 s, so 0.95 s
        // in all leaves room for a long frame.
        StepSeconds(0.45f);

        Assert.True(weapon.brunout, $"{weapon.nbullet} bullets are left after a hold of 0.95 s");
        Assert.Equal(150 - 12, Registry.monster.fCurrentlife);
    }

    [Fact]
    public void The_result_follows_the_decision_by_a_second_on_uneven_frames()
    {
        OpenStarted(1);
        var boss = Registry.monster!;
        boss.bossdead = true;
        FrameLengths = Krin.Testing.FrameTimes.Uneven(3);

        boss.OnGameDetermind();
        // The two waits bracket one second, at 0.9 s and 1.05 s, because uneven frames need not
        // land on it exactly.
        StepSeconds(0.9f);
        Assert.False(boss.bfinish);
        StepSeconds(0.15f);

        Assert.True(boss.bfinish, $"not reported {boss.ndelaytime} frames after the decision");
    }

    /// <summary>"Hold to throw!" shows while the boss still drops in; a finger put down then throws once it can be hit.</summary>
    [Fact]
    public void A_hold_begun_before_the_boss_can_be_hit_throws_as_soon_as_it_can()
    {
        OpenStarted(1);
        Registry.getScore!.nBullet = 12;
        var boss = Registry.monster!;
        var bullets = Registry.canvasmanager!.AttackBtn!.Children.First(button => button.Owner.Tag == "tag1");
        bullets.Owner.SetActive(true);
        var weapon = bullets.Owner.GetComponentInChildren<HoleAttack<ZARezivedEdav.ZARezivedEdavGame>>()!;

        weapon.OnAtkBtnDown();
        // Long enough for three volleys if the hold were already throwing.
        Step(30);
        Assert.Equal(150, boss.fCurrentlife);
        Assert.False(boss.bossmove);
        boss.CanAttack();
        Step(2);
        Assert.True(boss.bossmove);
        Assert.True(boss.fCurrentlife < 150);

        weapon.OnAtkBtnUp();
        // Two frames cannot use up 12 bullets thrown in twos, so some are left that a volley after
        // the release would take.
        var left = weapon.nbullet;
        Step(30);
        Assert.Equal(left, weapon.nbullet);
    }

    [Fact]
    public void A_felled_boss_leaves_no_empty_bar_over_the_result() => ShouldTakeTheLifeBarAwayWithTheFelledBoss();

    [Fact]
    public void The_boss_stage_shows_the_bosss_bar_alone() => ShouldShowOnlyTheBosssBar();

    [Fact]
    public void The_boss_stage_names_its_throw_button_and_its_loss_says_why() =>
        ShouldNameTheThrowButtonAndSayWhyTheBossWon();

    [Fact]
    public void The_first_guide_says_a_button_throws_its_own_kind() => ShouldSayThatAButtonThrowsItsOwnKind();

    [Fact]
    public void The_bosss_bar_stays_on_the_screen_as_he_walks_up() => ShouldKeepTheBosssBarOnTheScreen();

    /// <summary>
    /// Stocks of 9 and 10 stand on either side of the step from one to two.
    /// </summary>
    [Theory]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(50, 5)]
    [InlineData(250, 15)]
    public void The_volley_grows_with_the_stock(int stock, int volley) =>
        Assert.Equal(volley, HoleAttack<ZARezivedEdav.ZARezivedEdavGame>.AtkMultplying(stock));
}
