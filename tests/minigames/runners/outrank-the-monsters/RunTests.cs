/*
 * Plays levels from start-up to verdict and checks what a run leaves behind: its set-up, the boss
 * fight, closing, resetting, losing and winning. Each test opens a level through the inherited
 * helpers, forces the hero, boss or ground into the state it needs, steps the game, then reads the
 * level, the verdict or the engine settings. The state set by hand has to come after opening,
 * since the level and its boss are reached through the opened game.
 */
using ZiDerOdeDare;

namespace Krin.MiniGames.Runners.Tests;

public class RunTests : OutrankGame
{
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(4, 0, true)]
    [InlineData(5, 1, false)]
    [InlineData(17, 0, false)]
    public void A_level_takes_its_theme_and_its_kind_of_boss_fight(int level, int theme, bool tapping)
    {
        // Levels are numbered from 1 here but from 0 inside, so level 5 is currentLevel 4. The
        // rows catch the theme changing between levels 4 and 5 and being back at 0 by level 17.
        Open(level);

        Assert.Equal(GAME_STATE.PLAYING, Entry.State());
        Assert.Equal((level - 1, theme, tapping), (App.Level!.currentLevel, App.Level!.curSceneIdx, App.Level!.QTE));
        Assert.True(Graphics.Lighting.Fog);
        Assert.NotEmpty(App.Level!.polygons);
    }

    /// <summary>A tap deals the hero's plain level: the saber that doubles its strength does not double a tap.</summary>
    [Fact]
    public void Ten_taps_of_a_level_thirty_hero_fell_a_boss_of_three_hundred_and_nine_do_not()
    {
        Open(4);
        (Hero.mLevel, Hero.lightSaber, App.Level!.bossLife, App.Level!.winMark) = (30, true, 300, false);

        // Nine taps take 9 * 30 = 270 and leave 30. Doubled taps of 60 would have felled the boss
        // on the fifth.
        for (int tap = 0; tap < 9; tap++)
            Hero.HitBoss();
        Assert.Equal((30, false), (App.Level!.bossLife, App.Level!.winMark));

        Hero.HitBoss();
        Assert.Equal((0, true), (App.Level!.bossLife, App.Level!.winMark));
    }

    [Fact]
    public void Opening_again_before_the_start_up_is_done_builds_the_level_once()
    {
        // No step runs between the two openings, so the second arrives while the first is still
        // starting up.
        Entry.Open(3, Load, (_, _) => { });
        Open(3);
        Step(5);

        Assert.Single(Logged, entry => entry.Message == "初始化场景");
    }

    [Fact]
    public void Close_puts_back_the_fog_and_the_clock_after_a_slow_motion()
    {
        Graphics.Lighting = Graphics.Lighting with { FogMode = FogMode.ExponentialSquared, FogDensity = 0.02f };
        var before = Graphics.Lighting;
        Open(1);
        Assert.Equal(FogMode.Linear, Graphics.Lighting.FogMode);
        // Closing follows with no step in between, so the slow motion cannot have ended by itself.
        Hero.SlowMotion(0.5f, 10);

        Entry.Close();

        Assert.Equal(
            (before.Fog, before.FogMode, before.FogDensity, 1f),
            (Graphics.Lighting.Fog, Graphics.Lighting.FogMode, Graphics.Lighting.FogDensity, Time.Scale)
        );
        Assert.Equal(("Close", null), Reports[^1]);
    }

    [Fact]
    public void A_knock_out_that_was_pending_does_not_strike_after_a_reset()
    {
        Open(2);
        Hero.Move(0, 0, 0);
        Hero.flyingCountDown = 0.3f;

        Entry.Reset();
        StepUntil(() => App.Level!.playerInited);
        Hero.Move(0, 0, 0);
        // A full second outlasts the 0.3 that was pending, so a countdown surviving the reset
        // would show.
        StepSeconds(1);

        Assert.False(Hero.flying);
        Assert.Null(Verdict);
    }

    [Fact]
    public void Running_where_there_is_no_ground_sinks_the_hero_and_loses()
    {
        Open(1);
        App.Level!.polygons.Clear();
        Hero.Move(0, 0, 0);

        StepUntil(() => Verdict is not null, seconds: 1);

        Assert.False(Verdict);
        Assert.True(Hero.pos.Y <= -3);
        Assert.Equal(GAME_STATE.FINISH, Entry.State());
    }

    [Fact]
    public void Passing_the_gate_wins_even_when_the_boss_then_knocks_the_hero_out()
    {
        Open(1);
        Hero.mLevel = 100_000;
        Hero.Move(0, 0, 0);

        StepUntil(() => App.Level!.winMark, seconds: 40);
        // The win is already marked, and only now does the boss outgrow the hero.
        App.Level!.BossMonster!.mLevel = int.MaxValue;
        StepUntil(() => Verdict is not null, seconds: 15);

        Assert.True(Verdict);
    }
}
