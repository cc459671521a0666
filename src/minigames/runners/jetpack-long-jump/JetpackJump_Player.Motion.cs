using System.Globalization;
using xq.MiniGameBase;

namespace JetpackJump;

// The runner's motion each physics step, the boost and the tutorial's stops.
public sealed partial class JetpackJump_Player
{
    protected override void OnPhysicsStep()
    {
        if (isPause || isTripped && isDone)
            return;
        if (!isTripped)
            Steer();
        Move(Time.Delta);
    }

    private void Steer()
    {
        var forward = Transform.Forward;
        if (doJump)
        {
            doJump = false;
            Play("jump");
            velocity = new Vector3(forward.X * jumpPower, jumpPower, forward.Z * jumpPower);
        }
        if (doJet)
        {
            doJet = false;
            FireJet(forward);
        }
        Push();
        if (velocity.Y > 0.1f)
            isStartCourse = true;
        if (IsOnGround && isMove)
        {
            if (clickTime < 1 || clickTime > 2)
                clickTime = 1;
            velocity = Left * moveSpeed;
        }
    }

    private void FireJet(Vector3 forward)
    {
        if (jetObj is { } jet)
        {
            jet.SetActive(true);
            Tweens.To(() => jet.Transform.LocalScale, value => jet.Transform.LocalScale = value, Vector3.One, 1);
        }
        velocity = new Vector3(forward.X * jetPower, jetPower, forward.Z * jetPower);
        mass = JetMass;
        isStart = false;
        Transform.EulerAngles = originRoation + new Vector3(JetTilt, 0, 0);
        var leaning = Quaternion.Euler(originRoation + new Vector3(JetLean, 0, 0));
        Tweens.To(() => Transform.Rotation, value => Transform.Rotation = value, leaning, 1).WithTarget(this);
    }

    private void Push()
    {
        float dt = Time.Delta;
        if (isPush)
        {
            velocity += Left * (pushPower * 10 / mass);
            velocity.Y += 2 * jetDownGravity / mass * dt;
        }
        else if (nextPlayerState == JetpackJump_EplayerState.Roll)
            velocity.Y += (velocity.Y > 0 ? -jetUpGravity : jetDownGravity) / mass * dt;
        else
            velocity.Y -= jumpGravity / mass * dt;
    }

    /// <summary>Gravity, the ground and its grip: a runner that no longer runs slows to a standstill of exactly zero.</summary>
    private void Move(float dt)
    {
        if (usesGravity)
            velocity += World3D.Gravity * dt;
        var at = Transform.Position + velocity * dt;
        if (at.Y <= GroundHeight)
        {
            at.Y = GroundHeight;
            velocity.Y = MathF.Max(velocity.Y, 0);
            if (!isMove)
                Brake(dt);
        }
        Transform.Position = at;
    }

    private void Brake(float dt)
    {
        var flat = new Vector3(velocity.X, 0, velocity.Z);
        float speed = flat.Length();
        float slower = speed - groundGrip * dt;
        velocity =
            slower <= 0
                ? velocity with
                {
                    X = 0,
                    Z = 0,
                }
                : velocity with
                {
                    X = flat.X * slower / speed,
                    Z = flat.Z * slower / speed,
                };
        if (slower <= 0 && velocity.Y == 0)
            velocity = Vector3.Zero;
    }

    private bool InFlight => jetObj?.IsActive == true && nextPlayerState == JetpackJump_EplayerState.Roll;

    private void Boost()
    {
        if (!InFlight)
        {
            StopFlames();
            return;
        }
        if (IsOnGround && velocity.Y <= 0)
        {
            eplayerState = JetpackJump_EplayerState.Roll;
            return;
        }
        if (originPushCapacity <= 0)
        {
            isPush = false;
            StopFlames();
            return;
        }
        bool gaugeShown = uIManager?.Fuel?.IsActive == true;
        if (gaugeShown && isJetAllowed && TappedOn(uIManager?.ClickBK))
            isPush = true;
        if (isPush && gaugeShown && HeldOn(uIManager?.ClickBK))
            Burn();
        if (!Input.PointerHeld || ReleasedOn(uIManager?.ClickBK))
            isPush = false;
        if (isPush)
            StartFlames();
        else
            StopFlames();
    }

    private void Burn()
    {
        originPushCapacity -= Time.Delta;
        if (originPushCapacity <= 0)
        {
            originPushCapacity = 0;
            JetpackJump_UIManager.Show(uIManager?.FuelNull);
        }
        else
            MiniVibration.PlayEmphasis();
        uIManager?.Power?.FillAmount = originPushCapacity / pushCapacity;
    }

    private void StartFlames()
    {
        foreach (var flame in jetParticle)
            if (flame is { IsPlaying: false })
                flame.Play();
    }

    private void StopFlames()
    {
        foreach (var flame in jetParticle)
            if (flame is { IsPlaying: true })
                flame.Stop();
    }

    /// <summary>The first level stops at each decision and waits for a tap on the overlay; true stops this frame.</summary>
    private bool Tutorial()
    {
        if (Level != LevelWithTutorial || uIManager is not { } ui)
            return false;
        var overlay = ui.ClickBK02;
        if (ui.IsCourseShown(0) && TappedOn(overlay))
        {
            StopCourse(0);
            isStartCourse = false;
            eplayerState = nextPlayerState;
            return true;
        }
        if (nextPlayerState is JetpackJump_EplayerState.TwoJump or JetpackJump_EplayerState.Jet)
            return HopStop(nextPlayerState == JetpackJump_EplayerState.TwoJump ? 1 : 2, overlay);
        if (InFlight)
            return FlightStop(overlay);
        return false;
    }

    private bool HopStop(int step, SceneObject? overlay)
    {
        if (uIManager!.IsCourseShown(step) && TappedOn(overlay))
        {
            StopCourse(step);
            if (step == 1)
                isStartCourse = false;
            return false;
        }
        if (originVelocity != Vector3.Zero || velocity.Y >= 0 || !isStartCourse || !IsOnGround)
            return false;
        originVelocity = velocity;
        PlayerAudio?.PlayHintAudio();
        StartCourse(step);
        return true;
    }

    private bool FlightStop(SceneObject? overlay)
    {
        if (isPause && wasFrozenAt3 && TappedOn(overlay))
        {
            MiniVibration.PlayPreset(MiniVibration.PresetType.MediumImpact);
            PlayerAudio?.PlayClickAudio();
            StopCourse(3);
            wasFrozenAt3 = false;
            return false;
        }
        if (originVelocity != Vector3.Zero)
            return false;
        originVelocity = Vector3.One;
        StartRoutine(
            Routine.After(
                1,
                () =>
                {
                    originVelocity = velocity;
                    PlayerAudio?.StopSound();
                    PlayerAudio?.PlayHintAudio();
                    StartCourse(3);
                    (wasFrozenAt3, isJet) = (true, true);
                }
            )
        );
        return true;
    }

    private void StartCourse(int step)
    {
        JetpackJump_UIManager.Show(uIManager?.ClickBK02);
        uIManager?.ShowCourse(step, true);
        if (animator is not null)
            animator.Speed = 0;
        velocity = Vector3.Zero;
        usesGravity = false;
        isPause = true;
        isMove = false;
    }

    private void StopCourse(int step)
    {
        JetpackJump_UIManager.Hide(uIManager?.ClickBK02);
        uIManager?.ShowCourse(step, false);
        MiniVibration.PlayPreset(MiniVibration.PresetType.MediumImpact);
        if (animator is not null)
            animator.Speed = 1;
        velocity = originVelocity;
        usesGravity = true;
        isPause = false;
        isMove = true;
    }
}
