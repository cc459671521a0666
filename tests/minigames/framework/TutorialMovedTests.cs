/*
 * Runs the tutorial under options where movement starts a drag, the first step waits some frames
 * and the guides follow their targets. Begin builds a stage whose steps write to the shared log,
 * starts the tutorial and steps past the delay, so a test can use the hand straight away. Changes
 * made to a step that is already showing take effect through a call to Loaded.
 */
namespace DezeveRera.RuvG.Tests;

/// <summary>The tutorial whose drags begin when the finger moves, and whose long presses report their time.</summary>
public sealed class TutorialMovedTests : EngineTest
{
    private static readonly RuvGameOptions Moved = RuvGameOptions.Framework with
    {
        TutorialGestures = TutorialGestures.Moved,
        TutorialStartFrames = 4,
        TutorialFollowsTargets = true,
    };

    private readonly List<string> log = [];

    private TutorialStage Begin(params TutorialActonTpe[] gestures)
    {
        var stage = new TutorialStage(
            this,
            Moved,
            [.. gestures.Select((gesture, index) => TutorialStage.Step(gesture, log, $"{index + 1}"))]
        );
        stage.Manager.BeginTutorial();
        // One frame more than the four the options ask for, so the first step is showing when the
        // stage is returned.
        Step(5);
        return stage;
    }

    [Fact]
    public void The_first_step_shows_four_frames_after_the_start_and_the_skip_button_ends_the_tutorial()
    {
        var stage = new TutorialStage(this, Moved, TutorialStage.Step(TutorialActonTpe.Click, log, "1"));
        var skip = new SceneObject("Skip", stage.Manager.Transform).AddComponent(new Button());
        stage.Manager.skipBtn = skip;
        bool skipped = false;
        stage.Manager.onTutorialSkiped = () => skipped = true;
        stage.Manager.BeginTutorial();
        Assert.False(skip.Owner.IsActive);
        Step(3);
        // Minus one means that no step is showing yet; the fourth frame brings step zero.
        Assert.Equal(-1, stage.Tutorial.currentStepIndex);
        Step();
        Assert.Equal(0, stage.Tutorial.currentStepIndex);

        skip.Clicked.Invoke();
        Assert.True(skipped && stage.Manager.isFinished);
        Assert.False(stage.Manager.Owner.IsActive);
    }

    [Fact]
    public void Moving_the_finger_begins_the_drag_and_the_release_on_the_next_point_ends_it()
    {
        var stage = Begin(TutorialActonTpe.DragBegin, TutorialActonTpe.DragEnd, TutorialActonTpe.Next);
        // Set while the first step is still showing, so the point is in place when the drag's end
        // becomes the current step.
        stage.Tutorial[1]!.position = new Vector2(1, 0);
        stage.Hand.Press(TutorialStage.Middle);
        // No holding time is needed: a shift of 0.03 of the screen's width within two frames
        // begins the drag.
        stage.Hand.MoveTo(TutorialStage.Off(0.03f), frames: 2);
        Assert.Equal(["1 done"], log);
        Assert.Equal("dragging", stage.Manager.curState);

        // The manager now aims at the second step, and its target is in shares of the screen, so
        // multiplying by the size gives pixels.
        var next = stage.Manager.targetUvPos * Screen.Size;
        stage.Hand.MoveTo(next, frames: 6);
        stage.Hand.Release();
        // The release ends the drag and then also reaches the following step, which fails but
        // stays current.
        Assert.Equal(["1 done", "2 done", "3 failed"], log);
        Assert.Equal(2, stage.Tutorial.currentStepIndex);
    }

    [Fact]
    public void A_press_held_on_the_target_reports_its_time_and_begins_the_long_press_after_about_a_second()
    {
        var stage = Begin(TutorialActonTpe.PressBegin, TutorialActonTpe.PressEnd);
        var times = new List<float>();
        stage.Tutorial[0]!.onActionPressing = times.Add;
        stage.Hand.Press(TutorialStage.Middle);
        StepSeconds(0.9f);
        Assert.Empty(log);
        // Reports begin only once the press has lasted more than about a third of a second; a
        // shorter hold reports nothing.
        Assert.InRange(times[0], 0.35f, 0.4f);
        StepSeconds(0.2f);
        Assert.Equal(["1 done"], log);
        Assert.Equal("move", stage.Manager.curState);
        // The last report is zero, which resets the listener's time when the press is done.
        Assert.Equal(0f, times[^1]);

        // Let go off the end's point: the press's end fails and the tutorial goes back to the press.
        stage.Hand.MoveTo(TutorialStage.Off(0.3f), frames: 3);
        stage.Hand.Release();
        Assert.Equal(["1 done", "2 failed", "1 failed"], log);
        Assert.Equal(0, stage.Tutorial.currentStepIndex);
    }

    /// <summary>
    /// The offsets are in world units from the middle of the screen. At 0.5 the finger keeps its
    /// facing; at 2.5 its horizontal scale turns negative.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(2.5f, -1f)]
    public void The_finger_rests_beside_its_target_and_is_mirrored_near_the_right_edge(float right, float facing)
    {
        var stage = Begin(TutorialActonTpe.Click);
        stage.Tutorial[0]!.module = ETutorialModule.Finger;
        stage.Tutorial[0]!.position = new Vector2(right, 0);
        stage.Manager.Loaded();
        Assert.True(stage.Finger.Owner.IsActive);
        Assert.Equal(facing, MathF.Sign(stage.Finger.Transform.LocalScale.X));
        // A click has no way to travel, so no movement is started.
        Assert.Null(stage.Finger.moveTween);
    }

    /// <summary>
    /// A swipe reads from where its drag begins: over a round the fingertip spends longer in the first third of its way
    /// than in the last, and it starts each round where the drag begins.
    /// </summary>
    [Fact]
    public void The_finger_s_swipe_dwells_where_its_drag_begins_more_than_where_it_ends()
    {
        var stage = Begin(TutorialActonTpe.DragBegin, TutorialActonTpe.DragEnd);
        stage.Tutorial[0]!.module = ETutorialModule.Finger;
        // The way runs three world units, evenly about the middle. The finger is chosen on the
        // first step alone, and its swipe leads to the second step's point.
        stage.Tutorial[0]!.position = new Vector2(-1.5f, 0);
        stage.Tutorial[1]!.position = new Vector2(1.5f, 0);
        stage.Manager.Loaded();
        var finger = stage.Finger.Transform;
        // Read before any frame is stepped, so this is where the round begins.
        float start = finger.LocalPosition.X;
        var places = new List<float>();
        // One round of the swipe, and the first frame of the next.
        for (int frame = 0; frame <= 60; frame++)
        {
            Step();
            places.Add(finger.LocalPosition.X);
        }
        float end = places.Max();
        // Besides proving that the finger moves, this keeps the division below away from zero.
        Assert.True(end > start + 50, $"the finger swipes from {start} no further than {end}");
        // Each place becomes a share of the way: with a start of 100 and an end of 400, a place of
        // 150 gives about 0.17 and counts to the first third. Frames are equally long, so counting
        // them measures time.
        var along = places.Take(60).Select(x => (x - start) / (end - start)).ToList();
        int nearStart = along.Count(share => share < 1 / 3f),
            nearEnd = along.Count(share => share > 2 / 3f);
        Assert.True(nearStart > nearEnd, $"frames in the way's first third: {nearStart}, in its last: {nearEnd}");
        // The last of the 61 places belongs to the next round, so it must lie close to the start
        // again.
        Assert.InRange(places[^1], start - 1, start + 5);
    }

    [Fact]
    public void The_guides_follow_a_moving_target_within_a_quarter_second()
    {
        var stage = Begin(TutorialActonTpe.Click);
        var target = new SceneObject("Target", stage.Game.Transform).Transform;
        stage.Tutorial[0]!.target = target;
        stage.Manager.Loaded();
        var before = stage.Manager.targetUvPos;
        // The target moves without another call to Loaded, so only the following can bring the
        // manager's point along.
        target.Position = new Vector3(1, 0, 0);
        StepSeconds(0.3f);
        Assert.True(stage.Manager.targetUvPos.X > before.X + 0.1f, $"{before} -> {stage.Manager.targetUvPos}");
    }
}
