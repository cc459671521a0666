using VozaRezi;

namespace Krin.MiniGames.Runners.Tests;

public class SnowballEntryTests : SnowballGame
{
    private void Tap()
    {
        Input.Feed.MoveMouse(new Vector2(360, 600));
        Input.Feed.Press(Key.MouseLeft);
        Step();
        Input.Feed.Release(Key.MouseLeft);
        Step();
    }

    [Fact]
    public void A_table_that_comes_late_still_sets_the_rivals_going()
    {
        Late = path => path.EndsWith(".csv", StringComparison.Ordinal);
        Begin(3);
        Step(5);
        Assert.Equal(GAME_STATE.LOADING, Entry.State());

        DeliverLate();
        Tap();
        var start = Race.Rivals.Select(r => r.position).ToList();
        StepSeconds(3);

        Assert.Equal(GAME_STATE.PLAYING, Entry.State());
        Assert.All(Race.Rivals, r => Assert.False(r.Inert));
        Assert.NotEqual(start, Race.Rivals.Select(r => r.position));
    }

    [Fact]
    public void The_race_waits_frozen_for_the_first_tap_and_closing_puts_the_engine_back()
    {
        var before = new EngineSettings();
        Open(1);
        StepSeconds(1);
        Assert.Equal((0f, 0f), (Time.Scale, Race.manager.GameTime));

        Tap();
        StepSeconds(1);
        Assert.True(Race.manager.GameTime > 0.9f);
        Entry.Close();

        Assert.Equal(
            (before.TimeScale, before.FrameRate, before.Lighting, before.Quality),
            (Time.Scale, Application.TargetFrameRate, Graphics.Lighting, Graphics.Quality)
        );
        Assert.Contains(Reports, r => r.Message == "Close");
    }

    [Fact]
    public void A_knocked_down_rival_gets_up_when_its_clip_ends_and_not_before()
    {
        Open(5);
        Tap();
        StepSeconds(0.5f);
        var rival = Race.Rivals[0];
        Assert.True(rival.BeHit(true, Vector3.Zero));

        StepSeconds(0.5f);
        Assert.Equal(EnemyState.beHitDown, rival.state);
        StepSeconds(1);
        Assert.Equal(EnemyState.run, rival.state);
    }

    [Fact]
    public void The_tutorial_of_a_guided_level_has_its_arrow_and_hints_and_a_later_one_its_first_text_only()
    {
        Open(2);
        var guide = Entry.stage!.guide!;
        Assert.True(guide.FirstText!.IsActive);
        Assert.NotNull(guide.jianTou);
        Assert.All([guide.shangqiao, guide.jingtou, guide.pengzhuang], hint => Assert.False(hint!.IsActive));
        Tap();
        Assert.False(guide.FirstText.IsActive);
        Assert.True(guide.jianTou!.IsActive);
        Entry.Close();

        Open(3);
        guide = Entry.stage!.guide!;
        Assert.NotNull(guide.FirstText);
        Assert.Null(guide.jianTou);
        Assert.Null(guide.pengzhuang);
    }
}
