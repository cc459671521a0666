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
        Assert.False(follow.Enabled);

        Step(LayoutFrames);
        new Pointer(this).Tap(Screen);
        StepUntil(() => runner.isMove, seconds: 4);

        Assert.True(follow.Enabled);
        Assert.False(runner.followCameraAnimator!.Enabled);
        var settled = follow.Transform.Position;
        Assert.True(Vector3.Distance(opening, settled) > 5, $"{opening} -> {settled}");
        // Beside the track, level with the runner's start and looking across the run.
        Assert.True(settled.Z < runner.Transform.Position.Z - 10, $"{settled}");
        Assert.True(Vector3.Dot(follow.Transform.Forward, Vector3.UnitZ) > 0.95f, $"{follow.Transform.Forward}");
    }

    private static bool Shown(Label? label) => label?.Owner.IsActive == true;

    protected override EngineObject? Asset(string path) => JetpackJumpAssets.Of(path);
}
