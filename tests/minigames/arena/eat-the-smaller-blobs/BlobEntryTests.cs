/*
 * Drives the blob game through the calls its host makes (fail, reset, pause, close, replaced
 * texts) and checks the state and the finish reports that come back. Most tests use Battle to step
 * until the fight runs, then act on Entry or World. A win is reported only once the victory effect
 * has played, so the number of frames or seconds stepped decides whether a call lands during the
 * effect or after it.
 */
using Dadoveridoz;

namespace Krin.MiniGames.Arena.Tests.EatTheSmallerBlobs;

/// <summary>The entry's answers: one result a try, no reset after a win, and texts that the host may replace.</summary>
public sealed class BlobEntryTests : BlobGameTest
{
    [Fact]
    public void Failing_in_the_battle_stops_it_and_reports_one_loss()
    {
        Battle();
        Entry.Fail();
        // The repeated call must add no second report, or Assert.Single below throws.
        Entry.Fail();
        Assert.Equal(GameDefine.EGameState.Over, World.CurGameState);
        Assert.Equal(GAME_STATE.FINISH, Entry.State());
        var finish = Assert.Single(Finishes);
        Assert.Equal((object[])[false, 51], finish!);
    }

    [Fact]
    public void A_fail_during_the_victory_effect_is_a_loss_and_the_late_success_is_ignored()
    {
        Battle();
        World.OnSuccess();
        // Thirty frames end well inside the effect, so the win is still pending when Fail arrives.
        Step(30);
        Entry.Fail();
        // Long enough for the effect to run out, so a late success would show as a second finish.
        StepSeconds(3);
        Assert.Equal((object[])[false, 51], Assert.Single(Finishes)!);
    }

    [Fact]
    public void A_win_reports_after_the_victory_effect_and_refuses_a_reset()
    {
        Battle();
        World.OnSuccess();
        Assert.Empty(Finishes);
        StepSeconds(2.2f);
        Assert.Equal((object[])[true, 51], Assert.Single(Finishes)!);
        Entry.Reset();
        Assert.Equal(GAME_STATE.FINISH, Entry.State());
        Assert.Equal(GameDefine.EGameState.Over, World.CurGameState);
    }

    [Fact]
    public void A_reset_during_the_victory_effect_starts_the_level_afresh_and_the_effects_win_decides_nothing()
    {
        Battle(2);
        World.OnSuccess();
        Step(30);
        Entry.Reset();
        StepSeconds(3);
        Assert.Empty(Finishes);
        Assert.Equal(GAME_STATE.PLAYING, Entry.State());
        Assert.Equal(2, World.LevelID);
        Assert.NotEqual(GameDefine.EGameState.Over, World.CurGameState);
        Assert.False(Entry.IsDecided);
    }

    [Fact]
    public void A_reset_after_a_loss_sets_the_same_level_up_again()
    {
        Battle(3);
        Entry.Fail();
        Entry.Reset();
        Assert.Equal(GAME_STATE.PLAYING, Entry.State());
        Assert.Equal(GameDefine.EGameState.Ready, World.CurGameState);
        Assert.Equal(3, World.LevelID);
        // The one finish is the loss from Fail; the reset adds none.
        Assert.Single(Finishes);
        Assert.Equal(3, World.Enemies.Count);
    }

    [Fact]
    public void A_level_that_the_table_lacks_is_lost()
    {
        Begin(99);
        Step();
        // Verdict is nullable, and null means undecided, so comparing with false also rejects a
        // level that never ended.
        Assert.Equal(false, Verdict);
    }

    [Fact]
    public void The_host_replaces_a_text_with_any_but_the_empty_one()
    {
        Entry.promptStr2 = "Stage ";
        Entry.promptStr2 = "";
        Battle(4);
        Assert.Equal("Stage 4", InGameUI.Instance!.mLevelTxt!.Text);
    }

    [Fact]
    public void A_pause_changes_only_the_state()
    {
        Battle();
        int left = InGameUI.Instance!.RemainTime;
        Entry.Pause();
        StepSeconds(2.5f);
        Assert.Equal(GAME_STATE.PAUSE, Entry.State());
        // The clock runs on while paused: 2.5 seconds span at least two whole-second ticks.
        Assert.True(InGameUI.Instance.RemainTime < left);
    }

    [Fact]
    public void A_close_puts_back_the_shadow_distance_from_before_the_first_of_two_openings()
    {
        float engines = Graphics.Quality.ShadowDistance;
        float before = Graphics.Quality.ShadowDistance = 35;
        Open(1);
        Assert.Equal(80, Graphics.Quality.ShadowDistance);
        // Changed between two openings with no close, so Close must bring back 35, not 50 or the
        // game's 80.
        Graphics.Quality.ShadowDistance = 50;
        Open(2);
        Entry.Close();
        Assert.Equal(before, Graphics.Quality.ShadowDistance);
        Assert.Equal("Close", Reports[^1].Message);
        Graphics.Quality.ShadowDistance = engines;
    }
}
