/*
 * Drives tries of a level through the game's entry and reads back its state, hints, choices and
 * verdicts. Open brings a level up, ChooseFirst takes a skill, the Step helpers move time on, and
 * KillAll clears the enemies in play. Level 1 starts with the guide and shows no choice, while the
 * other levels used here stop at a choice first, so a test that needs their enemies has to choose
 * before it steps. The stick stays where it is put, so tests return it to zero to end a move.
 */
using Krin.Engine.Audio;
using LiveMoreLevel;
using xq;

namespace Krin.MiniGames.Stacking.Tests;

/// <summary>The course of a level: the guide, the passage from wave to wave, reset, and the verdicts.</summary>
public sealed class FlowTests : WavesGame
{
    [Fact]
    public void The_sounds_and_the_cats_steps_follow_a_change_of_the_launchers_effects_volume()
    {
        // The volume belongs to the entry and would outlast a failed assert, so it is remembered
        // here and put back in the finally block.
        float before = Entry.EffectVolume;
        try
        {
            Open(1);
            Entry.EffectVolume = 0.3f;
            var audio = Level.AudioController!;
            var named = audio._audioSources.First(source => source.Clip is not null);
            audio.PlayAudioByName(named.Owner.Name);
            Stick(Vector2.UnitX * 50);
            Step(3);
            // The source that lent its name is left out: the clip has to sound from another
            // source, and that one must follow the volume too.
            var sounding = Scenes.FindAll<SoundSource>().Where(source => source.IsPlaying && source != named).ToList();
            Assert.Contains(sounding, source => source.Clip == named.Clip);
            Assert.Contains(sounding, source => source == audio.GetAudioSourceByName(Sfx.PlayerMove));
            Entry.EffectVolume = 0.6f;
            // Loudness may sit in the source's own volume or in the gain of its output, so the
            // product is compared. A source without an output counts with a gain of 1.
            Assert.All(sounding, source => Assert.Equal(0.6f, source.Volume * (source.Output?.Gain ?? 1), 4));
        }
        finally
        {
            Stick(Vector2.Zero);
            Entry.EffectVolume = before;
        }
    }

    [Fact]
    public void In_the_guide_nobody_shoots_until_a_second_after_the_first_jump_that_follows_a_move()
    {
        Open(1);
        Assert.False(ChoiceShows);
        StepSeconds(4);
        Assert.NotEmpty(Level.Enemies);
        Assert.Empty(Level.Units.Bullets);

        // A jump before any move must not start the countdown: after 1.5 seconds, longer than the
        // one-second delay, shooting is still off.
        Level.OnJumpClick();
        StepSeconds(1.5f);
        Assert.False(Level.IsAllowShot);

        Stick(Vector2.UnitX * 50);
        Step(3);
        Stick(Vector2.Zero);
        StepSeconds(1);
        // This jump follows a move, so it counts. Two frames later shooting is still off, and 1.1
        // seconds more carry it past the delay.
        Level.OnJumpClick();
        Step(2);
        Assert.False(Level.IsAllowShot);
        StepSeconds(1.1f);
        Assert.True(Level.IsAllowShot);
        Assert.False(Level.Guide.IsInGuide);
        Step(2);
        Assert.Contains(
            Level.Units.Bullets,
            bullet => bullet is NormalBullet { BulletType: NormalBullet.PlayerBullet }
        );
    }

    [Fact]
    public void When_the_guide_hands_over_the_shooting_the_ground_says_to_stand_under_an_enemy_and_keep_moving_until_the_wave_ends()
    {
        Open(1);
        var hint = Level.shotHint!;
        Stick(Vector2.UnitX * 50);
        Step(3);
        Stick(Vector2.Zero);
        Level.OnJumpClick();
        Step(2);
        Assert.False(hint.IsActive);
        StepUntil(() => Level.IsAllowShot, what: "the shooting");

        Assert.True(hint.IsActive, "the hint shows once the shooting starts");
        Assert.Contains("under an enemy", hint.RequireComponent<Label>().Text);
        Assert.Contains("Keep moving", hint.RequireComponent<Label>().Text);
        var shown = (LayoutRect)hint.Transform;
        // The parts that the player reads or touches during the wave, which the hint may not
        // cover.
        LayoutRect[] read =
        [
            (LayoutRect)Level.waveLabel!.Transform,
            (LayoutRect)Level.hpBar!.Transform,
            Level.joystick!.background!,
            (LayoutRect)Level.jumpButton!.Transform,
        ];
        Assert.All(read, element => Assert.False(Overlap(shown, element), $"the hint covers {element.Owner.Name}"));

        KillAll();
        StepUntil(() => !hint.IsActive, what: "the hint to leave with its wave");
    }

    [Theory]
    [InlineData(6)]
    [InlineData(12)]
    public void A_level_past_the_first_says_on_its_first_wave_how_the_shots_fly_and_not_again(int level)
    {
        Open(level);
        var hint = Level.shotHint!;
        Assert.False(hint.IsActive, "the hint waits for the wave");
        ChooseFirst();
        Assert.True(hint.IsActive, "the first wave says how the shots fly");
        Assert.Contains("straight up", hint.RequireComponent<Label>().Text);

        // KillAll is called only once here, so the pool is emptied first and the wait for the
        // second choice can end without another call.
        Level.MiniWaves.EnemyPool.Clear();
        KillAll();
        StepUntil(() => ChoiceShows, what: "the second choice");
        ChooseFirst();
        Assert.False(hint.IsActive, "the second wave goes without it");
    }

    [Fact]
    public void Taking_flight_says_on_the_ground_that_the_stick_now_steers_up_and_down_until_that_wave_ends()
    {
        Open(2);
        StepUntil(() => ChoiceShows, what: "the first choice");
        var hint = Level.shotHint!;

        // Flight is chosen by its row id rather than from the cards, since the drawn offer need
        // not contain it.
        Level.Skills.ChooseSkill(SkillRows.Flight);
        Step();

        Assert.True(hint.IsActive, "the hint shows once the cat can fly");
        Assert.Contains("up and down", hint.RequireComponent<Label>().Text);
        KillAll();
        StepUntil(() => !hint.IsActive, what: "the hint to leave with its wave");
    }

    /// <summary>
    /// Two upright boxes overlap when their ranges cross on both axes. The comparisons are strict,
    /// so boxes that only share an edge do not count.
    /// </summary>
    private static bool Overlap(LayoutRect a, LayoutRect b)
    {
        var (first, second) = (a.WorldCorners, b.WorldCorners);
        return first.Min(c => c.X) < second.Max(c => c.X)
            && second.Min(c => c.X) < first.Max(c => c.X)
            && first.Min(c => c.Y) < second.Max(c => c.Y)
            && second.Min(c => c.Y) < first.Max(c => c.Y);
    }

    [Fact]
    public void A_level_of_three_waves_offers_three_choices_and_is_won_after_the_last_wave_without_a_fourth()
    {
        Open(2);
        int choices = 0;
        // The loop stops after 7200 frames even without a verdict, so a level that never ends
        // fails the assert below instead of hanging.
        for (int frame = 0; frame < 60 * 120 && Verdict is null; frame++)
        {
            if (ChoiceShows)
            {
                choices++;
                ChooseFirst();
            }
            // Called on each frame because enemies appear over time and one call reaches only
            // those already there.
            KillAll();
            Step();
        }
        Assert.Equal(true, Verdict);
        // A choice offered after the last wave would be counted as a fourth.
        Assert.Equal(3, choices);
        Assert.Equal([true, 51], FinishValues);
    }

    [Fact]
    public void A_reset_at_the_choice_starts_over_with_a_fresh_cat_no_skills_and_a_new_first_choice()
    {
        Open(2);
        ChooseFirst();
        Assert.NotEmpty(Level.Skills.OwnSkills);
        StepSeconds(3);
        // Health is lowered first, so that the comparison with MaxHP proves the refill.
        Cat.HP = 10;

        Entry.Reset();
        Step();

        Assert.Empty(Level.Skills.OwnSkills);
        Assert.True(ChoiceShows);
        Assert.Equal(0, Level.Passage.Current);
        Assert.Equal(Cat.MaxHP, Cat.HP);
        Assert.Equal(GAME_STATE.PLAYING, Entry.State());
    }

    [Fact]
    public void Closing_the_information_panel_after_the_verdict_leaves_the_game_finished()
    {
        Open(2);
        ChooseFirst();
        // Each text becomes a marker with its own id, so the comparison shows which id a label
        // reads. The labels below must stand in the order of TextIds.InfoLabels.
        foreach (int id in TextIds.InfoLabels)
            Level.Texts.Table[id] = $"label {id}";
        Level.OnShowPlayInfoClick();
        Assert.Equal(GAME_STATE.PAUSE, Entry.State());
        var panel = Level.GetComponentInChildren<ShowPlayerInfo>()!;
        Label?[] labels =
        [
            panel.title,
            panel.attackTips,
            panel.hpTips,
            panel.defenceTips,
            panel.critRateTip,
            panel.critDamageTips,
            panel.moveSpeedTips,
            panel.dodgeTips,
        ];
        Assert.Equal(TextIds.InfoLabels.Select(id => $"label {id}"), labels.Select(label => label!.Text));
        panel.OnCloseBtnClick();
        Assert.Equal(GAME_STATE.PLAYING, Entry.State());

        // Closing the panel normally returns the state to PLAYING, as just seen. After a loss it
        // must leave FINISH alone and report no second verdict.
        Entry.Fail();
        Level.OnShowPlayInfoClick();
        panel.OnCloseBtnClick();

        Assert.Equal(GAME_STATE.FINISH, Entry.State());
        Assert.Single(Finishes);
    }

    [Fact]
    public void A_host_pause_holds_through_a_choice_until_the_host_resumes()
    {
        Open(2);
        Entry.Pause();
        // The attempt to choose during the pause must take no skill and start no wave, even after
        // three seconds.
        ChooseFirst();
        StepSeconds(3);
        Assert.Equal(GAME_STATE.PAUSE, Entry.State());
        Assert.Empty(Level.Skills.OwnSkills);
        Assert.Empty(Level.Enemies);

        Entry.Resume();
        // Checked without a step in between: the choice is back as soon as Resume returns.
        Assert.True(ChoiceShows);
        ChooseFirst();
        StepSeconds(3);
        Assert.NotEmpty(Level.Enemies);
    }

    [Theory]
    [InlineData(nameof(GameEnter.Suspend), true)]
    [InlineData(nameof(GameEnter.Fail), false)]
    public void The_host_ends_a_try_with_one_verdict(string end, bool won)
    {
        Open(3);
        // The theory can pass only a name, so the method is found by reflection. It has to stay
        // public and without parameters for this call to work.
        typeof(GameEnter).GetMethod(end)!.Invoke(Entry, null);
        // Opening the information panel after the end must not bring a second verdict.
        Level.OnShowPlayInfoClick();
        StepSeconds(1);
        Assert.Equal([won, 51], Assert.Single(Finishes));
    }

    [Fact]
    public void Health_at_zero_loses_the_level()
    {
        Open(3);
        ChooseFirst();
        // With defence and dodge at zero the hit of 8 lands in full. Health of 5 would fall to -3,
        // so the expected 0 also proves the lower limit.
        Cat.Defence = 0;
        Cat.Dodge = 0;
        Cat.HP = 5;
        Cat.GetDamaged(null, 8);
        Step();
        Assert.Equal(0, Cat.HP);
        Assert.Equal(false, Verdict);
    }
}
