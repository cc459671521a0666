/*
 * Drives the level's entry object through opening, pausing, suspending, failing, resetting and
 * closing, and checks what a host can observe: the assets asked for, the finish values, the
 * reported state and which tweens survive. Each test opens a level first, then steps simulated
 * time, because the story and its tweens advance only as frames run. Drawing goes through the
 * player or the pass helper, with the solved way as its cells.
 */
using ZuzAzodov;

namespace Krin.MiniGames.PathDraw.Tests.FillTheGrid;

/// <summary>The contract as the host sees it: what is loaded, what is reported, and which tweens a stop ends.</summary>
public sealed class GridEntryTests : GridTest
{
    [Fact]
    public void OpeningLoadsTheTextsTheGameTheMusicAndTheLevelAndShowsItsNumber()
    {
        OpenSettled(3);
        // The comparison is ordered and complete, so a load added, dropped or moved fails here.
        Assert.Equal(
            [
                TinyStaticData.TinyLang.GetAbPath(ZuzAzodovEnter.TextsFolder),
                ZuzAzodovEnter.GamePath,
                ZuzAzodovEnter.MusicPath,
                ZuzAzodovEnter.LevelPath(3),
            ],
            Asked
        );
        // The list above is built with LevelPath itself and would follow a change in it; this
        // literal pins the actual path.
        Assert.Equal("dezeverera/zuzazodov/prefab/levelcomponents/level_3.prefab", ZuzAzodovEnter.LevelPath(3));
        var labels = Entry.gameObj!.GetComponentsInChildren<Label>().Select(label => label.Text).ToList();
        Assert.Contains("3", labels);
        Assert.Contains(ZuzAzodovEnter.levelStr, labels);
        Assert.Equal(GAME_STATE.PLAYING, Entry.State());
    }

    [Fact]
    public void AnEmptyTextKeepsTheGoalAndAnyOtherReplacesItOnLabelsMadeLater()
    {
        string goal = ZuzAzodovEnter.mubiaoStr;
        try
        {
            Entry.promptStr2 = "";
            Assert.Equal(goal, Entry.promptStr2);
            Entry.promptStr2 = "Fill every square";
            // The level opens after the text is set, since the new goal is looked for on labels
            // created from then on.
            OpenSettled(1);
            Assert.Contains(
                Entry.gameObj!.GetComponentsInChildren<TextLoader>(),
                loader =>
                    loader.textType == TextLoader.type.mubiao
                    && loader.GetComponent<Label>()!.Text == "Fill every square"
            );
        }
        finally
        {
            // Restored even when an assertion fails. The setter ignores an empty string, so this
            // works only with a goal that has text.
            Entry.promptStr2 = goal;
        }
    }

    [Fact]
    public void TheWinIsReportedWhenThePersonHasRunOffWithTheLamb()
    {
        OpenSettled(2);
        Player.Draw(Solution);
        var story = Manager.animHandle!;
        // Brackets the report: none 2.5 seconds after the drawing, but there by 3.5, with the lamb
        // already carried as the person's child.
        StepSeconds(2.5f);
        Assert.Null(Verdict);
        Assert.Same(story.HumGrid, story.DogGrid!.Parent);
        StepSeconds(1);
        Assert.Equal(new object[] { true, 51 }, FinishValues);
        Assert.Equal(GAME_STATE.FINISH, Entry.State());
        Assert.True(story.HumGrid!.AnchoredPosition.X > Screen.Width);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FailLosesAndSuspendWinsWith51(bool suspends)
    {
        OpenSettled(1);
        if (suspends)
            Entry.Suspend();
        else
            Entry.Fail();
        Assert.Equal(new object[] { suspends, 51 }, FinishValues);
        Assert.Equal(suspends ? GAME_STATE.SUSPEND : GAME_STATE.FINISH, Entry.State());
    }

    /// <summary>
    /// The host's tweens run on through the game's stops: one started before the game opened through all of them, and
    /// one started while the game plays through the game's own stop of its animation.
    /// </summary>
    [Fact]
    public void StoppingTheGameEndsOnlyItsOwnTweens()
    {
        // Sixty seconds outlasts all the stepping below, so an inactive tween was stopped rather
        // than finished.
        var before = Tweens.Value(0, 1, 60, _ => { });
        OpenSettled(4);
        StepSeconds(1.2f);
        Entry.Reset();
        OpenSettled(4);
        StepSeconds(1.2f);
        // Proves the game has tweens running, without which the check after Fail would pass
        // emptily.
        Assert.True(Tweens.IsTweening(GameTweens.Tag));
        var during = Tweens.Value(0, 1, 60, _ => { });

        Entry.Fail();
        Assert.False(Tweens.IsTweening(GameTweens.Tag));
        Assert.True(during.IsActive);
        Entry.Close();
        Step();
        Assert.True(before.IsActive);
        before.Kill();
    }

    [Fact]
    public void APauseLeavesTheBeesAndTheStrokeWorking()
    {
        OpenSettled(4);
        Entry.Pause();
        Assert.Equal(GAME_STATE.PAUSE, Entry.State());
        StepSeconds(1);
        // A bee index above zero after one paused second shows the animation still advancing.
        Assert.True(Manager.animHandle!.beeindex > 0);
        var way = Solution;
        Pass(way.Take(3));
        Assert.Equal(way.Take(3), Stroke);
        Entry.Resume();
        Assert.Equal(GAME_STATE.PLAYING, Entry.State());
    }
}
