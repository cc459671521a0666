using JetpackJump;
using Krin.Engine.UI;
using Krin.Testing.Games;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>The screen's cues pop up and go by their clips, and the start tap swings the camera out to follow the runner.</summary>
public sealed class JetpackJumpCueTests : HostedGameTest<JetpackJumpEnter>
{
    private const int LayoutFrames = 20;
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
        Ui.PlayPreferct();
        Step(2);
        Assert.Equal((false, true), (Shown(Ui.OkLabel), Shown(Ui.Perfect)));
        StepUntil(() => !Shown(Ui.Perfect), seconds: 2);
    }

    [Fact]
    public void The_start_tap_swings_the_camera_from_the_opening_shot_to_the_following_one()
    {
        Open(3);
        var runner = JetpackJump_Player.Instance!;
        var follow = runner.FixedFollowCamera!;
        var opening = follow.Transform.Position;
        // The one that follows along the track runs from the start; the one that the opening hands over to waits.
        Assert.NotSame(follow, runner.followCamera);
        Assert.Equal((false, true), (follow.Enabled, runner.followCamera!.Enabled));

        Step(LayoutFrames);
        new Pointer(this).Tap(Screen);
        StepUntil(() => runner.isMove, seconds: 4);

        Assert.True(follow.Enabled);
        Assert.False(runner.followCameraAnimator!.Enabled);
        var settled = follow.Transform.Position;
        Assert.True(Vector3.Distance(opening, settled) > 5, $"{opening} -> {settled}");
        // Behind the runner and looking down the run.
        Assert.True(settled.X > runner.Transform.Position.X + 5, $"{settled}");
        Assert.True(Vector3.Dot(follow.Transform.Forward, Vector3.Left) > 0.8f, $"{follow.Transform.Forward}");
    }

    [Fact]
    public void The_jet_eases_the_lag_along_the_track_and_the_runner_stays_in_the_picture_all_the_way()
    {
        Open(3);
        var runner = JetpackJump_Player.Instance!;
        var (along, height) = (runner.followCamera!, runner.FixedFollowCamera!);
        var camera = height.RequireComponent<Camera>();
        var lags = new List<float>();
        var outOfPicture = new List<string>();
        bool Watch()
        {
            if (runner.jetObj?.IsActive == true)
                lags.Add(along.smoothTime);
            if (runner.isMove || lags.Count > 0)
                CheckInPicture(camera, runner, outOfPicture);
            return Verdict is not null;
        }
        new JetpackJumpPlayer(new Pointer(this), Watch).Win();

        Assert.Empty(outOfPicture);
        Assert.InRange(lags[0], 0.45f, 0.5f);
        Assert.True(lags.Last() < lags[0], $"{lags[0]} -> {lags.Last()}");
        Assert.All(lags, lag => Assert.InRange(lag, 0.1f, 0.5f));
        Assert.Equal(0.3f, height.smoothTime);
    }

    [Fact]
    public void The_flames_burn_through_the_launch_until_the_climb_slows_to_their_limit_without_a_boost()
    {
        Open(3);
        var runner = JetpackJump_Player.Instance!;
        new JetpackJumpPlayer(new Pointer(this), () => runner.jetObj!.IsActive).Win();
        var seen = new List<(float Climb, bool Burning)>();
        StepUntil(
            () =>
            {
                seen.Add((runner.Velocity.Y, runner.jetParticle.Any(flame => flame!.IsEmitting)));
                return runner.Velocity.Y < 0;
            },
            seconds: 10
        );
        var fast = seen.Where(frame => frame.Climb > runner.downVelocity + ClimbMargin).ToList();
        var slow = seen.Where(frame => frame.Climb < runner.downVelocity - ClimbMargin).ToList();
        Assert.NotEmpty(fast);
        Assert.NotEmpty(slow);
        Assert.All(fast, frame => Assert.True(frame.Burning, $"{frame.Climb}"));
        Assert.All(slow, frame => Assert.False(frame.Burning, $"{frame.Climb}"));
    }

    [Fact]
    public void A_second_boost_relights_the_flames_while_the_first_ones_still_fade()
    {
        Open(3);
        var runner = JetpackJump_Player.Instance!;
        var pointer = new Pointer(this);
        new JetpackJumpPlayer(pointer, () => runner.jetObj!.IsActive).Win();
        StepUntil(() => runner.Velocity.Y < runner.downVelocity - ClimbMargin, seconds: 5);
        bool Burning() => runner.jetParticle.All(flame => flame!.IsEmitting);

        pointer.Press(Screen, BoostFrames);
        Assert.True(Burning());
        pointer.Up(Screen);
        pointer.Wait(2);
        Assert.False(Burning());
        pointer.Press(Screen, BoostFrames);
        Assert.True(Burning());
    }

    private const int BoostFrames = 4;

    /// <summary>What the climb changes by in a frame, around the flames' limit.</summary>
    private const float ClimbMargin = 0.5f;

    private static void CheckInPicture(Camera camera, JetpackJump_Player runner, List<string> outOfPicture)
    {
        var point = camera.WorldToViewportPoint(runner.Transform.Position + Vector3.Up);
        if (point.Z <= 0 || point.X is < 0 or > 1 || point.Y is < 0 or > 1)
            outOfPicture.Add($"{runner.Transform.Position} at {point}");
    }

    private static bool Shown(Label? label) => label?.Owner.IsActive == true;

    protected override EngineObject? Asset(string path) => JetpackJumpAssets.Of(path);
}
