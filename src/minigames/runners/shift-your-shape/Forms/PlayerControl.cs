/*
 * Drives one racer's body along the track and flags when it reaches the end segment. WorldManager
 * calls Init on a form taken from the pool, then StartRun; from then on each physics step finds
 * the segment, reports a change of its kind, and applies gravity, drive and speed cap through
 * methods that forms can override. A switch plays the hide animation, whose end calls back to
 * WorldManager, which makes the next form and recycles this one. WorldManager also reads the
 * completion flag to decide the race.
 */
using VirOzurur;

namespace TransRun;

/// <summary>
/// A racer in one form. Nobody steers: each physics step the form asks the track which segment it is on, and applies
/// gravity, a forward drive and a speed cap chosen by the kind of ground, which each form changes to suit itself.
/// </summary>
public abstract class PlayerControl : Component, IShapeRacePart
{
    public const string SuccessFx = "dezeverera/transrun/art/prefab/fx/fx_success.prefab";
    private const float FxSeconds = 2f;
    private const float RollOverX = 0.8f;
    private const float BrakeFactor = 0.95f;

    public float mMaxSpeedInPool;
    public float mMaxSpeedInSinglePlank;
    public float mMaxSpeedInElevator;
    public float mMaxSpeedInForward;

    [NotSaved]
    public SoundSource? mRunningAudio;

    [NotSaved]
    public Body? mRigidbody;

    [NotSaved]
    public CapsuleCollider? mCollider;

    [NotSaved]
    public PlayerAniHelper? mAniHelper;

    [NotSaved]
    public EControlType mControlType;

    [NotSaved]
    public EPlayerType mChangeTargetType;

    [NotSaved]
    public Action<EControlType, EPlayerType>? mOnChangeHideComplete;

    [NotSaved]
    public bool mIsRunning;

    [NotSaved]
    public bool mIsComplete;

    [NotSaved]
    public ERoadType mCurRoadType = ERoadType.Normal;

    /// <summary>The race this form runs in, once the race has made it.</summary>
    [NotSaved]
    protected ShapeRace? Race { get; private set; }

    public bool IsComplete => mIsComplete;

    public new bool IsRunning => mIsRunning;

    public ERoadType CurRoadType => mCurRoadType;

    public EControlType CurControlType => mControlType;

    public float CurVelocityZ => mRigidbody?.Velocity.Z ?? 0;

    public Bounds BodyBounds => mCollider?.Bounds ?? new Bounds(Transform.Position, Vector3.Zero);

    public bool IsRollOver => mRigidbody is { } body && MathF.Abs(body.Rotation.X) > RollOverX;

    public abstract EPlayerType CurPlayerType { get; }

    protected static float GravityY => World3D.Gravity.Y;

    /// <summary>
    /// A form without a sound source counts as muted, so code that has checked this may use
    /// mRunningAudio without a null test.
    /// </summary>
    protected bool IsMuted => mRunningAudio is null || mRunningAudio.Mute;

    protected override void OnCreate()
    {
        mRunningAudio = Owner.GetComponent<SoundSource>();
        mRigidbody = Owner.GetComponent<Body>();
        mCollider = Owner.GetComponent<CapsuleCollider>();
        mAniHelper = Owner.GetComponentInChildren<PlayerAniHelper>(includeInactive: true);
        // AddGravity supplies each form's own pull, and the engine's gravity would come on top of
        // it.
        if (mRigidbody is not null)
            mRigidbody.UseGravity = false;
    }

    protected override void OnDestroy() => mAniHelper = null;

    public void Join(ShapeRace race) => Race = race;

    /// <summary>Readies the form for a racer. A form taken again from the pool starts as a fresh one would.</summary>
    public virtual void Init(EControlType controlType)
    {
        mControlType = controlType;
        (mIsRunning, mIsComplete) = (false, false);
        ResetMotion();
        if (mRunningAudio is not null)
            mRunningAudio.Mute = controlType != EControlType.Player;
        TintFor(controlType);
    }

    public void StartRun(float velocityZ)
    {
        mIsRunning = true;
        // Replaces the whole velocity, so sideways and vertical motion are dropped. The start of a
        // race passes 0, a form switch the old form's forward speed.
        if (mRigidbody is not null)
            mRigidbody.Velocity = new Vector3(0, 0, velocityZ);
        if (!IsMuted)
            new OneChannelPlayer(mRunningAudio!).Play();
    }

    public void StopRun()
    {
        mIsRunning = false;
        ResetMotion();
    }

    /// <summary>
    /// Leaves mIsRunning alone, so the racer keeps moving while it hides and its speed can be
    /// handed to the next form. A second call before the animation ends overwrites the target, and
    /// the last form asked for is the one that appears.
    /// </summary>
    public void PlayChangeHideAni(Action<EControlType, EPlayerType> callback, EPlayerType target)
    {
        (mOnChangeHideComplete, mChangeTargetType) = (callback, target);
        mAniHelper?.Play(PlayerAniHelper.HideAni);
        if (!IsMuted)
            mRunningAudio!.Stop();
    }

    public void PlayChangeShowAni() => mAniHelper?.Play(PlayerAniHelper.ShowAni);

    /// <summary>The end of the hide animation: the switch can go on.</summary>
    public void OnHideAniComplete() => mOnChangeHideComplete?.Invoke(mControlType, mChangeTargetType);

    public void OnShowAniComplete() { }

    public Vector3 GetChangePos(EPlayerType target) => Transform.Position;

    protected override void OnPhysicsStep()
    {
        if (!mIsRunning || mCollider is null || Race?.Roads is not { } roads)
            return;
        // With no segment found, the form adds no force in this step, not even gravity, and the
        // body keeps the velocity it has.
        if (roads.GetRoadItemByCollider(mCollider) is not { } road)
            return;
        if (road.mRoadType != mCurRoadType)
        {
            // Runs before mCurRoadType is updated, and only when the kind differs, so two
            // neighbouring segments of one kind count as no change.
            DealRoadChanged(mCurRoadType, road.mRoadType);
            mCurRoadType = road.mRoadType;
        }
        AddGravity(road);
        RunForward(road);
        FixVelocity(road);
    }

    protected virtual void DealRoadChanged(ERoadType oldType, ERoadType newType)
    {
        if (newType != ERoadType.End)
            return;
        // The effect is only for a player who arrives while no rival has finished.
        if (mControlType == EControlType.Player && Race?.World is { } world && !world.IsAIComplete())
            ShowSuccess();
        // Stays set until the next Init. The form runs on past the line, since WorldManager's
        // EndRace stops only racers that are not complete.
        mIsComplete = true;
        if (!IsMuted)
            mRunningAudio!.Stop();
    }

    protected virtual void AddGravity(RoadItem road) => Accelerate(new Vector3(0, GravityY, 0));

    /// <summary>
    /// The speed cap doubles as the acceleration: with a cap of 10, a racer at rest needs about one
    /// second to reach it, friction aside.
    /// </summary>
    protected virtual void RunForward(RoadItem road) => Accelerate(new Vector3(0, 0, GetMaxSpeed(road)));

    protected virtual void FixVelocity(RoadItem road)
    {
        // Takes 5% off per step instead of clamping, so a racer coming fast onto slower ground
        // eases down: with a cap of 6 and the drive left aside, 10 becomes 9.5, then 9.025, until
        // it is under 6.
        if (mRigidbody is { } body && body.Velocity.Z >= GetMaxSpeed(road))
            body.Velocity = body.Velocity with { Z = body.Velocity.Z * BrakeFactor };
    }

    /// <summary>
    /// The arms are tried in order, and the comparison uses the enum's numeric values: a kind above
    /// Slope that no earlier arm names gets 0, which means no drive and steady braking. Reordering
    /// ERoadType would change these speeds.
    /// </summary>
    protected virtual float GetMaxSpeed(RoadItem road) =>
        road.mRoadType switch
        {
            ERoadType.SinglePlank => mMaxSpeedInSinglePlank,
            ERoadType.Elevator => mMaxSpeedInElevator,
            ERoadType.Pool => mMaxSpeedInPool,
            > ERoadType.Slope => 0,
            _ => mMaxSpeedInForward,
        };

    protected void Accelerate(Vector3 acceleration) => mRigidbody?.AddForce(acceleration, ForceKind.Acceleration);

    protected void SetVerticalSpeed(float y)
    {
        if (mRigidbody is { } body)
            body.Velocity = body.Velocity with { Y = y };
    }

    protected void ResetMotion()
    {
        if (mRigidbody is { } body)
            (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
    }

    /// <summary>Straight down from a point, against everything but the racers.</summary>
    protected static bool GroundBelow(Vector3 from, out RayHit hit) =>
        World3D.Raycast(new Ray(from, Vector3.Down), out hit, mask: GameDefine.GroundMask, triggers: false);

    /// <summary>Whether ground lies within that distance below the body's lowest corner.</summary>
    protected bool IsGrounded(float within)
    {
        // The ray starts 0.1 above the corner so that it does not begin inside the ground, and the
        // distance is measured from there: a limit of 0.3 accepts ground less than 0.2 below the
        // corner.
        var from = BodyBounds.Min + new Vector3(0, 0.1f, 0);
        return GroundBelow(from, out var hit) && from.Y - hit.Point.Y < within;
    }

    private void ShowSuccess()
    {
        if (Race?.Pool is not { } pool || pool.Get(SuccessFx) is not { } fx)
            return;
        // Hung beside the racer, not under it, so the effect stays at the finish while the form
        // runs on.
        fx.Transform.SetParent(Transform.Parent);
        fx.Transform.Position = new Vector3(0, 0, Transform.Position.Z);
        pool.Recycle(fx, FxSeconds);
    }

    private void TintFor(EControlType controlType)
    {
        var materials = ListPoolStatic<PlayerMaterial>.Get();
        Owner.GetComponentsInChildren(materials);
        // The racer's enum value picks the material, and a part with too few materials keeps the
        // one it has. Each Init repeats this because a pooled form may still wear another racer's
        // colour.
        foreach (var material in materials)
            if ((int)controlType < material.mMatArr.Length && material.mBodyRenderer is not null)
                material.mBodyRenderer.SharedMaterial = material.mMatArr[(int)controlType];
        ListPoolStatic<PlayerMaterial>.Recycle(materials);
    }
}
