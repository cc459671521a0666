using xq.MiniGameBase;
using static JetpackJump.JetpackJump_Taps;

namespace JetpackJump;

/// <summary>
/// The first level's lessons: at the line, before each hop and in flight the runner stops, a hand shows the tap or the
/// hold, and play goes on with the runner's own velocity once the overlay is tapped.
/// </summary>
public sealed class JetpackJump_Tutorial(JetpackJump_Player runner)
{
    /// <summary>The step that asks for a hold rather than a tap.</summary>
    private const int HoldStep = 3;

    private bool wasFrozenAtHold;

    /// <summary>Stops at each decision and waits for a tap on the overlay; true stops this frame.</summary>
    public bool Stops()
    {
        if (runner.uIManager is not { } ui)
            return false;
        var overlay = ui.ClickBK02;
        if (ui.IsCourseShown(0) && TappedOn(overlay))
        {
            Stop(0);
            runner.isStartCourse = false;
            runner.eplayerState = runner.nextPlayerState;
            return true;
        }
        var next = runner.nextPlayerState;
        if (next is JetpackJump_EplayerState.TwoJump or JetpackJump_EplayerState.Jet)
            return HopStop(next == JetpackJump_EplayerState.TwoJump ? 1 : 2, overlay);
        if (runner.InFlight)
            return FlightStop(overlay);
        return false;
    }

    private bool HopStop(int step, SceneObject? overlay)
    {
        if (runner.uIManager!.IsCourseShown(step) && TappedOn(overlay))
        {
            Stop(step);
            if (step == 1)
                runner.isStartCourse = false;
            return false;
        }
        // Not only while it comes down: a long frame can carry the runner from above the probe onto the ground, where
        // it stands still in height, and the lesson must still stop it before its time on the ground runs out.
        if (
            runner.originVelocity != Vector3.Zero
            || runner.Velocity.Y > 0
            || !runner.isStartCourse
            || !runner.ProbesGround(out _)
        )
            return false;
        runner.originVelocity = runner.Velocity;
        runner.PlayerAudio?.PlayHintAudio();
        Start(step);
        return true;
    }

    private bool FlightStop(SceneObject? overlay)
    {
        if (runner.isPause && wasFrozenAtHold && TappedOn(overlay))
        {
            runner.PlayerAudio?.PlayClickAudio();
            Stop(HoldStep);
            wasFrozenAtHold = false;
            return false;
        }
        if (runner.originVelocity != Vector3.Zero)
            return false;
        runner.originVelocity = Vector3.One;
        runner.StartRoutine(Routine.After(1, FreezeForHold));
        return true;
    }

    private void FreezeForHold()
    {
        runner.originVelocity = runner.Velocity;
        runner.PlayerAudio?.StopSound();
        runner.PlayerAudio?.PlayHintAudio();
        Start(HoldStep);
        (wasFrozenAtHold, runner.isJet) = (true, true);
    }

    /// <summary>Shows the step's lesson and holds the runner where it is.</summary>
    public void Start(int step)
    {
        var ui = runner.uIManager;
        JetpackJump_UIManager.Show(ui?.ClickBK02);
        ui?.ShowHand(true);
        ui?.ShowCourse(step, true);
        ui?.ClickBK02?.GetComponent<Animator>()?.Play(step == HoldStep ? "HandPush" : "HandClick");
        runner.animator?.Speed = 0;
        runner.Hold();
        runner.isPause = true;
        runner.isMove = false;
    }

    private void Stop(int step)
    {
        JetpackJump_UIManager.Hide(runner.uIManager?.ClickBK02);
        runner.uIManager?.ShowCourse(step, false);
        MiniVibration.PlayPreset(MiniVibration.PresetType.MediumImpact);
        runner.animator?.Speed = 1;
        runner.Release(runner.originVelocity);
        runner.isPause = false;
        runner.isMove = true;
    }
}
