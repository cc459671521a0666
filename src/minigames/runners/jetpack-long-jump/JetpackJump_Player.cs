using xq.MiniGameBase;
using static JetpackJump.JetpackJump_Taps;

namespace JetpackJump;

/// <summary>
/// The runner: a start tap, a run-up, two hops and the jet on timed taps, a flight boosted while the finger holds,
/// a landing roll, and the distance from the take-off point judged against the level's goal. The boost, the run's
/// readout, the first level's lessons and the verdict are objects of their own.
/// </summary>
public sealed class JetpackJump_Player : Component, IJetpackPart
{
    private const float ProbeLength = 0.3f;
    private const float PerfectWindow = 0.25f;
    private const float TurnSeconds = 1;
    private const float IntroSeconds = 1.6f;
    private const float JetGravity = -8;
    private const float JetMass = 10;
    private const float JetTilt = 35;
    private const float JetLean = 45;
    private const float RollPush = 10;

    /// <summary>The boost's impulse each physics step, as a multiple of the push power.</summary>
    private const float PushScale = 10;
    private const float RestingSpeed = 0.001f;
    private const int LevelWithTutorial = 1;
    private const float FallenColliderRise = 0.48f;

    /// <summary>How much of the roll has played before its trail is drawn, but on the first level.</summary>
    private const float RollTrailFrom = 0.8f;

    /// <summary>Long enough that the roll's trail stays for the rest of the level.</summary>
    private const float TrailSeconds = 999;
    private const string RollState = "fangun";
    internal const string DeadState = "Dead";
    private static readonly Vector3 Left = new(-1, 0, 0);
    private static readonly Vector3 TripVelocity = new(-7, 1, 1);

    public float jetDownGravity = 30;
    public float jetUpGravity = 40;
    public float jumpGravity = 30;
    public float moveSpeed = 9;
    public float intervalTime = 1.2f;

    /// <summary>The layers that the ground probe finds.</summary>
    public LayerMask layerMask = LayerMask.All;

    public Transform? whiteLoop;
    public Transform? yellowLoop;
    public SceneObject? jetObj;
    public Transform? disPoint;
    public ParticleEmitter?[] jetParticle = [];
    public JetpackJump_UIManager? uIManager;
    public JetpackJump_FixedFollowCamera? FixedFollowCamera;
    public JetpackJump_FixedFollowCamera? followCamera;
    public Animator? followCameraAnimator;
    public JetpackJump_Audio? PlayerAudio;
    public TrailRenderer? trailRenderer;
    public Transform? Destination;
    public Transform? DistanceTrs;
    public Text3D? DistanceText;
    public Animator? animator;

    public JetpackJump_EplayerState eplayerState;
    public JetpackJump_EplayerState nextPlayerState;
    public bool isStart;
    public bool isStartShowTarget;
    public float countDown;
    public bool isMove;
    public float originPushCapacity;
    public bool isPush;
    public float clickTime;
    public bool isPause;
    public Vector3 originVelocity;
    public bool isStartCourse;
    public bool isJet;

    private Body? body;
    public float oringinY;
    private Vector3 originRoation;
    private bool isTripped;

    /// <summary>The runner stood on the ground too long after the line and fell.</summary>
    public bool IsTripped => isTripped;
    private bool groundArrived;
    private bool doJump;
    private bool doJet;
    private readonly JetpackJump_Readout readout;
    private readonly JetpackJump_Tutorial tutorial;
    private readonly JetpackJump_Verdict verdict;
    private readonly JetpackJump_Boost boost;

    public JetpackJump_Player()
    {
        readout = new JetpackJump_Readout(this);
        tutorial = new JetpackJump_Tutorial(this);
        verdict = new JetpackJump_Verdict(this);
        boost = new JetpackJump_Boost(this);
    }

    public Vector3 Velocity => body?.Velocity ?? Vector3.Zero;

    /// <summary>Whether a hold boosts yet: on the first level only once the tutorial has shown how.</summary>
    public bool isJetAllowed => Level != LevelWithTutorial || isJet;

    /// <summary>The state that the runner's animator plays.</summary>
    public string Pose => animator?.CurrentState.Name ?? "";
    public bool IsDone => verdict.IsDone;

    /// <summary>Whether this try has jumped at the line: a try that never did pays nothing at close.</summary>
    public bool HasTakenOff { get; private set; }

    /// <summary>The run that the runner was handed with its root.</summary>
    internal JetpackRun? Run { get; private set; }

    private JetpackJumpGameManager? Manager => Run?.Manager;
    private int Level => Manager?.Level ?? 0;
    private float JumpLevel => Manager?.jumpLevel ?? 1;
    private float JetLevel => Manager?.jetLevel ?? 1;
    public float jumpPower => (JumpLevel - 1) * 1.5f + 16;
    public float jetPower => JetLevel - 1 + 14;
    public float pushPower => (float)(JetLevel * 0.008 + 0.14);
    public float pushCapacity => JetLevel * 0.05f + 0.5f;
    public float downVelocity;

    /// <summary>Past the take-off line, the ground time ran out before a tap.</summary>
    private bool IsDueToTrip => countDown <= 0 && isStart;

    /// <summary>The distance from the take-off point.</summary>
    public float Distance => disPoint is null ? 0 : Vector3.Distance(Transform.Position, disPoint.Position);

    protected override void OnCreate()
    {
        body = GetComponent<Body>();
        body?.SetKinematic(true);
        eplayerState = JetpackJump_EplayerState.Idle;
        FixedFollowCamera?.Enabled = false;
        countDown = intervalTime;
        readout.Measure();
        if (jetObj is not null)
        {
            jetObj.SetActive(false);
            jetObj.Transform.LocalScale = Vector3.One * 0.1f;
        }
        trailRenderer?.Enabled = false;
        DistanceTrs?.Owner.SetActive(false);
    }

    /// <summary>The fall after the jet depends on the jetpack's level, which the game manager took of the run.</summary>
    public void Join(JetpackRun run)
    {
        Run = run;
        downVelocity = JetLevel * 0.5f + 6;
    }

    protected override void OnFirstFrame()
    {
        uIManager?.SetShowLevel(Level, Manager?.Target ?? 0);
        if (Destination is not null && Manager is { } manager)
            Destination.Position = Destination.Position with { X = 22 - manager.Target };
    }

    /// <summary>The verdict is out: the runner stands still and falls silent.</summary>
    public void Halt()
    {
        isPause = true;
        Hold();
        PlayerAudio?.StopSound();
    }

    /// <summary>The take-off line's trigger has been entered.</summary>
    public void Crossed()
    {
        (isStart, isStartShowTarget) = (true, true);
        if (Level == LevelWithTutorial)
        {
            tutorial.Start(0);
            PlayerAudio?.PlayHintAudio();
        }
    }

    protected override void OnFrame()
    {
        readout.Show();
        if (Tutorial() || isPause)
        {
            StopFlames();
            return;
        }
        if (nextPlayerState == JetpackJump_EplayerState.End && Velocity.Length() <= RestingSpeed)
            eplayerState = JetpackJump_EplayerState.End;
        DrawRollTrail();
        if (IsDueToTrip)
        {
            Tripping();
            return;
        }
        RunAction();
        ProbeGround();
        boost.Step();
        if (clickTime != 0)
            clickTime += Time.Delta;
    }

    private void RunAction()
    {
        switch (eplayerState)
        {
            case JetpackJump_EplayerState.Idle:
                StartTap();
                break;
            case JetpackJump_EplayerState.OneJump:
                FirstHop();
                break;
            case JetpackJump_EplayerState.TwoJump:
                SecondHop();
                break;
            case JetpackJump_EplayerState.Jet:
                Jet();
                break;
            case JetpackJump_EplayerState.Roll:
                Roll();
                break;
            case JetpackJump_EplayerState.End:
                EndStep();
                break;
        }
    }

    private void ProbeGround()
    {
        if (!ProbesGround(out var ground))
        {
            if (
                nextPlayerState
                is JetpackJump_EplayerState.OneJump
                    or JetpackJump_EplayerState.TwoJump
                    or JetpackJump_EplayerState.Jet
            )
            {
                isMove = true;
                countDown = intervalTime;
            }
            return;
        }
        readout.GroundY = ground.Collider.Transform.Position.Y;
        if (nextPlayerState == JetpackJump_EplayerState.End && Velocity == Vector3.Zero)
            eplayerState = JetpackJump_EplayerState.End;
        if (isStart)
            countDown -= Time.Delta;
        if (isMove)
            RunOnGround();
        if (TappedOn(uIManager?.ClickBK) && nextPlayerState != JetpackJump_EplayerState.Default)
        {
            MiniVibration.PlayPreset(MiniVibration.PresetType.MediumImpact);
            if (eplayerState == JetpackJump_EplayerState.Default && isMove)
                eplayerState = nextPlayerState;
        }
    }

    /// <summary>The steps sound, and the device hums under a runner that is due to hop or to fire the jet.</summary>
    private void RunOnGround()
    {
        PlayerAudio?.PlayRunAudio();
        if (nextPlayerState is JetpackJump_EplayerState.TwoJump or JetpackJump_EplayerState.Jet)
            MiniVibration.PlayEmphasis();
        if (isStart && nextPlayerState == JetpackJump_EplayerState.OneJump)
            MiniVibration.PlayEmphasis();
    }

    private void StartTap()
    {
        if (!TappedOn(uIManager?.ClickBK))
            return;
        PlayerAudio?.PlayClickAudio();
        MiniVibration.PlayPreset(MiniVibration.PresetType.MediumImpact);
        oringinY = Transform.Position.Y;
        uIManager?.AllHide();
        originPushCapacity = pushCapacity;
        eplayerState = JetpackJump_EplayerState.Default;
        followCameraAnimator?.Play("CameraAnimation");
        uIManager?.PlayReadyGo();
        var turned = Transform.Rotation * Quaternion.Euler(0, 180, 0);
        Tweens
            .To(() => Transform.Rotation, value => Transform.Rotation = value, turned, TurnSeconds)
            .WithTarget(this)
            .OnComplete(Turned);
    }

    private void Turned()
    {
        if (Level == LevelWithTutorial)
            JetpackJump_UIManager.Show(uIManager?.ClickBK02);
        eplayerState = JetpackJump_EplayerState.Default;
        nextPlayerState = JetpackJump_EplayerState.OneJump;
        StartRoutine(
            Routine.After(
                IntroSeconds,
                () =>
                {
                    followCameraAnimator?.Enabled = false;
                    FixedFollowCamera?.Enabled = true;
                    isMove = true;
                    Play("Run");
                    originRoation = Transform.EulerAngles;
                }
            )
        );
    }

    private void FirstHop()
    {
        HasTakenOff = true;
        countDown = intervalTime;
        Grade(isStartShowTarget);
        clickTime = 0;
        PlayerAudio?.PlayJumpAudio();
        (isStart, doJump, isMove) = (true, true, false);
        (eplayerState, nextPlayerState) = (JetpackJump_EplayerState.Default, JetpackJump_EplayerState.TwoJump);
    }

    private void SecondHop()
    {
        countDown = intervalTime;
        PlayerAudio?.PlayJumpAudio();
        (doJump, isMove) = (true, false);
        originVelocity = Vector3.Zero;
        (eplayerState, nextPlayerState) = (JetpackJump_EplayerState.Default, JetpackJump_EplayerState.Jet);
        GradeByClock();
    }

    private void Jet()
    {
        Run?.UseGravity(new Vector3(0, JetGravity, 0));
        (doJet, isMove, isStart) = (true, false, false);
        JetpackJump_UIManager.Show(uIManager?.Fuel);
        PlayerAudio?.PlayJetAudio();
        (eplayerState, nextPlayerState) = (JetpackJump_EplayerState.Default, JetpackJump_EplayerState.Roll);
        originVelocity = Vector3.Zero;
        DistanceTrs?.Owner.SetActive(true);
        GradeByClock();
        if (followCamera is { } follow)
        {
            follow.smoothTime = 0.5f;
            Tweens.To(() => follow.smoothTime, value => follow.smoothTime = value, 0.1f, 5).WithTarget(this);
        }
    }

    private void Roll()
    {
        Run?.UseGravity(Run.Gravity);
        (isMove, isPush) = (false, false);
        // The flight is over, and with it the notice that its fuel ran out.
        JetpackJump_UIManager.Hide(uIManager?.FuelNull);
        Play(RollState);
        PlayerAudio?.PlayRollAudio();
        var forward = Transform.Forward;
        if (body is not null)
        {
            body.Mass = 1;
            body.Velocity = Vector3.Zero;
            body.AddForce(
                new Vector3(RollPush * forward.X - RollPush, RollPush, RollPush * forward.Z),
                ForceKind.Impulse
            );
        }
        (eplayerState, nextPlayerState) = (JetpackJump_EplayerState.Default, JetpackJump_EplayerState.End);
        Tweens.Kill(this);
        Transform.EulerAngles = originRoation;
        StopFlames();
    }

    /// <summary>The runner falls once; the end step runs when the fall has played out.</summary>
    private void Tripping()
    {
        var state = animator?.CurrentState ?? StateInfo.None;
        if (state.Name != DeadState)
            Trip();
        else if (state.NormalizedTime >= 1 && nextPlayerState != JetpackJump_EplayerState.Default)
            EndStep();
    }

    private void Trip()
    {
        if (isTripped)
            return;
        isTripped = true;
        body?.Velocity = TripVelocity;
        var rise = new Vector3(0, FallenColliderRise, 0);
        GetComponent<CapsuleCollider>()?.Center += rise;
        // The raised capsule lets the body settle that much lower; the fallen figure rises with the capsule, so that
        // it lies on the ground rather than in it.
        animator?.Transform.LocalPosition += rise;
        Play(DeadState);
        PlayerAudio?.PlayDeadAudio();
        MiniVibration.PlayPreset(MiniVibration.PresetType.MediumImpact);
    }

    /// <summary>The roll leaves a trail behind it; after the first level only once most of the roll has played.</summary>
    private void DrawRollTrail()
    {
        if (trailRenderer is null || animator?.CurrentState is not { Name: RollState } roll)
            return;
        if (Level != LevelWithTutorial && roll.NormalizedTime < RollTrailFrom)
            return;
        if (!trailRenderer.Enabled)
        {
            // From where the roll starts, not from the end of the flight.
            trailRenderer.Clear();
            trailRenderer.Enabled = true;
        }
        trailRenderer.Lifetime = TrailSeconds;
    }

    private void EndStep() => verdict.End();

    /// <summary>The runner turns around where it stands: to the camera, on a win.</summary>
    internal void TurnAround()
    {
        var turned = Transform.Rotation * Quaternion.Euler(0, 180, 0);
        Tweens.To(() => Transform.Rotation, value => Transform.Rotation = value, turned, TurnSeconds).WithTarget(this);
    }

    private void Grade(bool perfect)
    {
        if (uIManager is not { } ui)
            return;
        StartRoutine(Routine.After(0, perfect ? ui.PlayPreferct : ui.PlayOk));
    }

    private void GradeByClock()
    {
        Grade(clickTime - 1 <= PerfectWindow);
        clickTime = 0;
    }

    private void Play(string state)
    {
        if (animator?.HasState(state) == true)
            animator.Play(state);
    }

    /// <summary>The distance cut, not rounded, to one decimal: 12.37 reads 12.3.</summary>
    public static string Cut(float distance) => JetpackJump_UIManager.Number(MathF.Truncate(distance * 10) / 10);

    // The runner's motion each physics step, by velocities, impulses and forces on its body.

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
        groundArrived = Run?.HasScenery == true;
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

    internal bool InFlight => boost.InFlight;

    private void StopFlames() => boost.StopFlames();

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
