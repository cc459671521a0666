/*
 * Opens a level, steps the hosted game frame by frame and checks what the screen and the cameras
 * show. Two tests trigger the cues or tap by themselves; the other two hand the play to a
 * JetpackJumpPlayer, whose stop condition doubles as a probe that collects samples while the level
 * runs. Those samples are judged after the player returns, so one run covers the whole level.
 */
using JetpackJump;
using Krin.Engine.Motion;
using Krin.Engine.UI;
using Krin.Testing.Games;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// The screen's cues pop up and go by their clips; the start tap swings the camera out to follow the runner, which
/// stays in the picture through the flight.
/// </summary>
public sealed class JetpackJumpCueTests : HostedGameTest<JetpackJumpEnter>
{
    private const int LayoutFrames = 20;
    /// <summary>
    /// A tap point, not a size: the same spot that JetpackJumpPlayer taps, clear of the shop and
    /// the pause button.
    /// </summary>
    private static readonly Vector2 Screen = new(360, 760);

    private static JetpackJump_UIManager Ui => JetpackJumpGameManager.Ins!.uIManager!;

    [Fact]
    public void Ready_gives_way_to_go_and_a_grade_hides_the_other_and_then_itself()
    {
        Open(3);
        Ui.PlayReadyGo();
        Step(2);
        Assert.Equal((true, false), (Shown(Ui.Ready), Shown(Ui.Go)));
        StepSeconds(1);
        Assert.Equal((false, true), (Shown(Ui.Ready), Shown(Ui.Go)));
        StepUntil(() => !Shown(Ui.Go), seconds: 2);

        Ui.PlayOk();
        Step(2);
        Assert.Equal((true, false), (Shown(Ui.OkLabel), Shown(Ui.Perfect)));
        // Played while the other grade is still up, since only two frames have passed; a longer
        // wait would let that one expire by itself and prove nothing.
        Ui.PlayPreferct();
        Step(2);
        Assert.Equal((false, true), (Shown(Ui.OkLabel), Shown(Ui.Perfect)));
        StepUntil(() => !Shown(Ui.Perfect), seconds: 2);
    }

    [Fact]
    public void The_start_tap_swings_the_camera_from_the_opening_shot_to_the_following_one()
    {
        Open(3);
        var runner = JetpackJumpGameManager.Ins!._Player!;
        var follow = runner.FixedFollowCamera!;
        var opening = follow.Transform.Position;
        // The one that follows along the track runs from the start; the one that the opening hands over to waits.
        Assert.NotSame(follow, runner.followCamera);
        Assert.Equal((false, true), (follow.Enabled, runner.followCamera!.Enabled));

        // The screen needs some frames to be laid out before a tap can land where it should.
        Step(LayoutFrames);
        new Pointer(this).Tap(Screen);
        StepUntil(() => runner.isMove, seconds: 4);

        Assert.True(follow.Enabled);
        Assert.False(runner.followCameraAnimator!.Enabled);
        var settled = follow.Transform.Position;
        Assert.True(Vector3.Distance(opening, settled) > 5, $"{opening} -> {settled}");
        // Behind the runner and looking down the run.
        Assert.True(settled.X > runner.Transform.Position.X + 5, $"{settled}");
        // For unit vectors a dot product above 0.8 allows about 37 degrees off the run, which
        // heads towards falling X; hence the larger X of a camera behind the runner.
        Assert.True(Vector3.Dot(follow.Transform.Forward, Vector3.Left) > 0.8f, $"{follow.Transform.Forward}");
    }

    [Fact]
    public void The_jet_eases_the_lag_along_the_track_and_the_runner_stays_in_the_picture_all_the_way()
    {
        Open(3);
        var runner = JetpackJumpGameManager.Ins!._Player!;
        var (along, height) = (runner.followCamera!, runner.FixedFollowCamera!);
        var camera = height.RequireComponent<Camera>();
        // The jet eases the lag along the track alone; the lag of the height is the scene's.
        float heightLag = height.smoothTime;
        var lags = new List<float>();
        var outOfPicture = new List<string>();
        // The player calls this before each pass of its loop, not on each frame: the frames it
        // waits through after a tap go unsampled.
        bool Watch()
        {
            if (runner.jetObj?.IsActive == true)
                lags.Add(along.smoothTime);
            // Once the jet has fired, the check goes on even when isMove drops, so the flight and
            // the landing are covered up to the verdict.
            if (runner.isMove || lags.Count > 0)
                CheckInPicture(camera, runner, outOfPicture);
            return Verdict is not null;
        }
        new JetpackJumpPlayer(new Pointer(this), Watch).Win();

        Assert.Empty(outOfPicture);
        // Also fails when the jet never fired, because the list is then empty.
        Assert.InRange(lags[0], 0.45f, 0.5f);
        Assert.True(lags.Last() < lags[0], $"{lags[0]} -> {lags.Last()}");
        Assert.All(lags, lag => Assert.InRange(lag, 0.1f, 0.5f));
        Assert.Equal(heightLag, height.smoothTime);
    }

    [Fact]
    public void The_tutorials_hand_taps_at_each_stop_of_the_run_and_holds_at_the_flight()
    {
        Open(1);
        var runner = JetpackJumpGameManager.Ins!._Player!;
        var overlay = Ui.ClickBK02!;
        Assert.False(HandShown(overlay));
        var moves = new List<(int Step, string Move)>();
        bool Watch()
        {
            // Gives -1 when no lesson is shown, since 0 is the first lesson's own index.
            int step = Enumerable.Range(0, Ui.Courses.Length).FirstOrDefault(Ui.IsCourseShown, -1);
            // One stop is polled many times but adds one entry; coming back to an earlier lesson
            // would add another and break the expected sequence.
            if (runner.isPause && step >= 0 && HandShown(overlay) && (moves.Count == 0 || moves[^1].Step != step))
                moves.Add((step, overlay.RequireComponent<Animator>().CurrentState.Name));
            return Verdict is not null;
        }
        new JetpackJumpPlayer(new Pointer(this), Watch).Win();

        Assert.Equal([(0, "HandClick"), (1, "HandClick"), (2, "HandClick"), (3, "HandPush")], moves);
        Assert.False(overlay.IsActive);
    }

    /// <summary>The hand itself; the ring under its fingertip comes and goes with each press.</summary>
    private static bool HandShown(SceneObject overlay) =>
        overlay.IsActiveInTree && overlay.Transform.GetChild(0).Owner.IsActive;

    /// <summary>
    /// Viewport coordinates run from 0 to 1 across the picture, and a Z of zero or less lies behind
    /// the camera. A point at (0.5, 1.2, 8) is reported, being above the top edge.
    /// </summary>
    private static void CheckInPicture(Camera camera, JetpackJump_Player runner, List<string> outOfPicture)
    {
        var point = camera.WorldToViewportPoint(runner.Transform.Position + Vector3.Up);
        if (point.Z <= 0 || point.X is < 0 or > 1 || point.Y is < 0 or > 1)
            outOfPicture.Add($"{runner.Transform.Position} at {point}");
    }

    /// <summary>
    /// Reads the label's own active flag, not its parents'; a missing label counts as hidden.
    /// </summary>
    private static bool Shown(Label? label) => label?.Owner.IsActive == true;

    protected override EngineObject? Asset(string path) => JetpackJumpAssets.Of(path);
}
