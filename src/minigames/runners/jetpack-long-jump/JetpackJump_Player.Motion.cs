using xq.MiniGameBase;
using static JetpackJump.JetpackJump_Taps;

namespace JetpackJump;

// The runner's motion each physics step, by velocities, impulses and forces on its body, and the boost.
public sealed partial class JetpackJump_Player
{
    protected override void OnPhysicsStep()
    {
        if (body is null || !StandsOnGround(body))
            return;
        if (isPause || isTripped || IsDueToTrip)
            return;
        var forward = Transform.Forward;
        if (doJump)
        {
            doJump = false;
            animator?.Play("jump", 0, 0);
            body.Velocity = new Vector3(forward.X * jumpPower, jumpPower, forward.Z * jumpPower);
        }
        if (doJet)
        {
            doJet = false;
            FireJet(body, forward);
        }
        Push(body);
        if (body.Velocity.Y > 0.1f)
            isStartCourse = true;
        if (isMove && ProbesGround(out _))
        {
            if (clickTime < 1 || clickTime > 2)
                clickTime = 1;
            body.Velocity = Left * moveSpeed;
        }
    }

    private void FireJet(Body body, Vector3 forward)
    {
        if (jetObj is { } jet)
        {
            jet.SetActive(true);
            Tweens.To(() => jet.Transform.LocalScale, value => jet.Transform.LocalScale = value, Vector3.One, 1);
        }
        body.Velocity = new Vector3(forward.X * jetPower, jetPower, forward.Z * jetPower);
        body.Mass = JetMass;
        isStart = false;
        Transform.EulerAngles = originRoation + new Vector3(JetTilt, 0, 0);
        var leaning = Quaternion.Euler(originRoation + new Vector3(JetLean, 0, 0));
        Tweens.To(() => Transform.Rotation, value => Transform.Rotation = value, leaning, 1).WithTarget(this);
    }

    /// <summary>
    /// The boost pushes forward and holds the runner up; otherwise a force pulls it down, harder while it rises in
    /// flight, and holds it up a little while it falls, so that it glides.
    /// </summary>
    private void Push(Body body)
    {
        if (isPush)
        {
            body.AddForce(Left * (pushPower * PushScale), ForceKind.Impulse);
            body.AddForce(Vector3.Up * (2 * jetDownGravity));
        }
        else if (nextPlayerState == JetpackJump_EplayerState.Roll)
            body.AddForce(Vector3.Down * (body.Velocity.Y > 0 ? jetUpGravity : -jetDownGravity));
        else
            body.AddForce(Vector3.Down * jumpGravity);
    }

    /// <summary>
    /// The ground is scenery that arrives after the runner, some frames later when the loads take real time; until all
    /// of it stands the body is held where it was placed, or it would fall through the level.
    /// </summary>
    private bool StandsOnGround(Body body)
    {
        if (groundArrived)
            return true;
        groundArrived = JetpackJumpEnter.Instance.HasScenery;
        if (groundArrived)
            body.IsKinematic = false;
        return groundArrived;
    }

    /// <summary>A short ray straight down from the runner's feet, against the ground's layers.</summary>
    internal bool ProbesGround(out RayHit ground) =>
        World3D.Raycast(new Ray(Transform.Position, Vector3.Down), out ground, ProbeLength, layerMask, triggers: false);

    /// <summary>The runner hangs where it is, its velocity and gravity off.</summary>
    internal void Hold()
    {
        if (body is null)
            return;
        body.Velocity = Vector3.Zero;
        body.UseGravity = false;
    }

    internal bool InFlight => jetObj?.IsActive == true && nextPlayerState == JetpackJump_EplayerState.Roll;

    private void Boost()
    {
        if (!InFlight)
        {
            StopFlames();
            return;
        }
        if (Velocity.Y <= 0 && ProbesGround(out _))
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
        if (isPush || LaunchesStill)
            StartFlames();
        else
            StopFlames();
    }

    /// <summary>The flames burn while the jet still climbs faster than their limit.</summary>
    private bool LaunchesStill => Velocity.Y > downVelocity;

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
            if (flame is { IsEmitting: false })
                flame.Play();
    }

    private void StopFlames()
    {
        foreach (var flame in jetParticle)
            if (flame is { IsEmitting: true })
                flame.Stop();
    }

    /// <summary>The first level stops at each decision and waits for a tap on the overlay; true stops this frame.</summary>
    private bool Tutorial() => Level == LevelWithTutorial && tutorial.Stops();

    /// <summary>The runner goes on from a stop with the velocity it had, and falls again.</summary>
    internal void Release(Vector3 velocity)
    {
        if (body is null)
            return;
        body.Velocity = velocity;
        body.UseGravity = true;
    }
}
