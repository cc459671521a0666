/*
 * Runs the tutorial under the framework's own options, where a drag or a long press begins by
 * holding still for a time. Begin numbers the steps from one and starts the tutorial; the hand
 * then presses, moves and releases while time is stepped between. The outcomes gathered in the
 * log, in order, show which step took each gesture.
 */
namespace DezeveRera.RuvG.Tests;

public sealed class TutorialTests : EngineTest
{
    private readonly List<string> log = [];

    private TutorialStage Begin(params TutorialActonTpe[] gestures)
    {
        var stage = new TutorialStage(
            this,
            [.. gestures.Select((gesture, index) => TutorialStage.Step(gesture, log, $"{index + 1}"))]
        );
        stage.Manager.BeginTutorial();
        return stage;
    }

    /// <summary>
    /// The tolerance lies between these two shares of the screen's width, and the press alone
    /// decides, without a release.
    /// </summary>
    [Theory]
    [InlineData(0.049f, "1 done")]
    [InlineData(0.06f, "1 failed")]
    public void A_click_counts_within_the_step_tolerance(float away, string outcome)
    {
        var stage = Begin(TutorialActonTpe.Click, TutorialActonTpe.Next);
        stage.Hand.Press(TutorialStage.Off(away));
        Assert.Equal(outcome, log[0]);
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.4f, false)]
    public void Two_quick_presses_make_a_double_click(float apart, bool isDouble)
    {
        var stage = Begin(TutorialActonTpe.DoubleClick, TutorialActonTpe.Next);
        stage.Hand.Click(TutorialStage.Middle);
        // Two frames are taken off for those the clicks themselves use, so the presses lie about
        // the given time apart.
        StepSeconds(apart - 2 * FrameTime);
        stage.Hand.Click(TutorialStage.Middle);
        Assert.Equal(isDouble, log.Contains("1 done"));
    }

    [Fact]
    public void A_hold_begins_a_drag_and_a_release_off_the_target_goes_back_a_step()
    {
        var stage = Begin(TutorialActonTpe.DragBegin, TutorialActonTpe.DragEnd, TutorialActonTpe.Next);
        stage.Hand.Press(TutorialStage.Middle);
        StepSeconds(0.25f);
        Assert.Empty(log);
        // The hold now totals 0.35 seconds; at 0.25 the drag had not begun.
        StepSeconds(0.1f);
        Assert.Equal(["1 done"], log);
        stage.Hand.MoveTo(TutorialStage.Off(0.3f), frames: 5);
        stage.Hand.Release();
        // The release fails the drag's end, which goes back to its beginning; coming to rest fails that step too.
        Assert.Equal(["1 done", "2 failed", "1 failed"], log);
        Assert.Equal(0, stage.Tutorial.currentStepIndex);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.3f, false)]
    public void A_long_hold_on_the_target_becomes_a_press(float away, bool presses)
    {
        var stage = Begin(TutorialActonTpe.PressBegin, TutorialActonTpe.Next);
        stage.Hand.Press(TutorialStage.Middle);
        stage.Hand.MoveTo(TutorialStage.Off(away));
        // The hold must last between 1.3 and 1.5 seconds to become a press. Off the target the
        // same hold does nothing, and the state stays at holding.
        StepSeconds(1.3f);
        Assert.Empty(log);
        StepSeconds(0.2f);
        Assert.Equal(presses, log.Contains("1 done"));
        Assert.Equal(presses ? "move" : "holding1", stage.Manager.curState);
    }

    [Fact]
    public void A_finished_tutorial_reports_once_and_closes()
    {
        var stage = Begin(TutorialActonTpe.Next, TutorialActonTpe.Next, TutorialActonTpe.Next);
        int finished = 0;
        stage.Manager.onTutorialFinished += () => finished++;
        // Changed before the second step shows, so the popup appears in the arrow's place without
        // a call to Loaded.
        stage.Tutorial.tutorialSo!.tutorialSteps[1].module = ETutorialModule.Popup;
        // The click lands well off the target, which a Next step accepts.
        stage.Hand.Click(TutorialStage.Off(0.3f));

        Assert.Equal("2.2", stage.Popup.uiText!.Text);
        Assert.True(stage.Popup.Owner.IsActive);
        Assert.False(stage.Arrow.Owner.IsActive);
        // Long enough that the next click is not taken as the second half of a double click.
        StepSeconds(0.5f);
        stage.Hand.Click(TutorialStage.Off(0.3f));
        StepSeconds(0.5f);
        stage.Hand.Click(TutorialStage.Off(0.3f));
        Assert.Equal(1, finished);
        Assert.False(stage.Manager.Owner.IsActive);
        // Each click finishes one step and then fails the one that has just come up, which stays
        // current. The last click has no step after it to fail.
        Assert.Equal(["1 done", "2 failed", "2 done", "3 failed", "3 done"], log);
    }

    [Fact]
    public void The_arrow_stands_beside_its_target_and_points_at_it()
    {
        // For a point right of and below which the arrow stands, the anchor has a larger X and a
        // smaller Y, and the way back to the point is left and up.
        var (anchor, toward) = TutorialModule.Beside(new Vector2(0.5f, 0.6f), 0.05f, 0.05f);
        Assert.True(anchor.X > 0.5f && anchor.Y < 0.6f);
        Assert.True(toward.X < 0 && toward.Y > 0);

        var stage = Begin(TutorialActonTpe.Click);
        var up = stage.Arrow.Transform.Up;
        // The step has no position of its own, so its target is the middle, half of the screen
        // each way.
        var (_, way) = TutorialModule.Beside(new Vector2(0.5f, 0.5f), 0.05f, 0.05f);
        // On a tall screen the way drawn is the way in pixels, not in shares of the screen.
        var expected = Vector2.Normalize(way * Screen.Size);
        Assert.True(Vector2.Distance(expected, new Vector2(up.X, up.Y)) < 1e-3f, $"{up}");
    }

    [Fact]
    public void A_manager_that_went_with_its_level_gives_way_to_the_next_level_s_own()
    {
        var stage = Begin(TutorialActonTpe.Next);
        // This lookup finds the first manager before it is destroyed, so the later one must not
        // give back a remembered but dead manager.
        Assert.Same(stage.Manager, RuvGame.GetMgr<TutorialMgr>());
        stage.Manager.Owner.DestroyNow();
        var next = new SceneObject("Next Level", stage.Game.Transform).AddComponent(new TutorialMgr());

        Assert.Same(next, RuvGame.GetMgr<TutorialMgr>());
    }

    [Fact]
    public void Without_a_running_game_no_gesture_reaches_the_steps()
    {
        var stage = Begin(TutorialActonTpe.Click);
        // Switched off only after the tutorial has begun, so the step is there to be reached and
        // the running mark alone holds the click back.
        stage.Game.running = false;
        stage.Hand.Click(TutorialStage.Middle);
        Assert.Empty(log);
        Assert.Equal("default", stage.Manager.curState);
    }
}
