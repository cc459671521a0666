/*
 * Finds a partner for a magnet, starts joins and splits, and keeps a joined magnet in place.
 * CheckTrigger searches around the magnet and passes a match of the same kind to AbsorbTo. The
 * moving side does the work, so a static magnet hands both AbsorbTo and Split over to a moving
 * partner. The shared state is otherMagAbsorbed, set on both sides when a join begins and cleared
 * when a split has finished. Physics steps place a magnet that follows without a hinge, and late
 * frames ease renderParent after it.
 */
namespace DuZuziraDoveviz;

/// <summary>The kind of a magnet; only magnets of one kind join.</summary>
public enum EMagnet
{
    None = 0,
    Ball = 1,
    Pin = 2,
    Claw = 3,
}

/// <summary>
/// A magnet on a part's body. A moving one that comes near a static one of its kind is pulled onto its snap point and
/// hinged to it there; pulling it away, overloading the hinge or certain pieces split them again.
/// </summary>
public sealed partial class Ele2_Magnet : RuvMono, IJointBreak
{
    /// <summary>
    /// One bit for each of the layers 12 to 17.
    /// </summary>
    public const int SearchLayers = (1 << 12) | (1 << 13) | (1 << 14) | (1 << 15) | (1 << 16) | (1 << 17);
    private const int MaxHits = 15;
    private const float RelockSeconds = 1.1f;
    private const float PullForce = 300;
    private const float AbsorbSeconds = 0.3f;
    private const float SplitSeconds = 0.05f;
    private const float SplitShare = 0.6f;
    private const float Arrived = 0.1f;
    private const int SettleFrames = 3;

    // The magnet's own buffer for a check, which nothing outside the check reads.
    private readonly Collider[] hits = new Collider[MaxHits];

    public bool onDraggingSplit2;
    public Ele2_Magnet? tutTargetMag;
    public EventList onTutTargetMag = new();
    public Transform? renderParent;
    public Transform? colParent;
    public Transform? renderMoveTar;
    public float renderMoveTarLerper = 10;
    public Transform? posTran;
    public Body? trueCenter;
    public float breakForce3 = 500;
    public float overlapRadius1 = 0.5f;
    public Body? rb;
    public EMagnet magnetType;
    public bool isMagnetStatic;
    public bool effectRota;
    public Ele2_Magnet? initMag;
    public bool addJoint = true;
    public bool movePosAndRota = true;
    public bool follow;

    [NotSaved]
    public Ele2_Magnet? otherMagAbsorbed;

    [NotSaved]
    public List<Collider> toIgnore = [];

    [NotSaved]
    public HingeJoint? tempFixedJoint;

    [NotSaved]
    public Ele2_JointConnect? temoJointConnect;

    [NotSaved]
    public RigidbodyConstraintsRuv PreConstraints;

    [NotSaved]
    public bool preUseG;

    [NotSaved]
    public float preDrag,
        preMass;

    /// <summary>
    /// Starts far in the past, so that RelockSeconds does not hold back the first join: at time 0
    /// the gap is already 999.
    /// </summary>
    [NotSaved]
    public float timer = -999;

    [NotSaved]
    public Action<Ele2_Magnet, Ele2_Magnet>? onAbsorbTo,
        onSplit;

    [NotSaved]
    public bool canFollow;

    /// <summary>
    /// True from the start of a join, before any hinge exists, until CompleteSplit has run its
    /// handlers.
    /// </summary>
    public bool isAbsorbing => otherMagAbsorbed != null;

    /// <summary>The position that counts as the magnet's centre.</summary>
    public Vector3 Center => (trueCenter ?? rb)?.Position ?? Transform.Position;

    public void CheckTrigger()
    {
        if (isAbsorbing)
            return;
        int count = World3D.OverlapSphere(Transform.Position, overlapRadius1, hits, SearchLayers);
        // The loop ends as soon as a hit joins, so one check makes at most one join.
        for (int i = 0; i < count && !isAbsorbing; i++)
            CheckTriggerEnter(hits[i]);
        Array.Clear(hits);
    }

    public void CheckTriggerEnter(Collider hit)
    {
        if (isAbsorbing || hit.Body is not { } body || body == rb)
            return;
        if (body.GetComponent<Ele2_Magnet>() is { } other && other.magnetType == magnetType)
            AbsorbTo(other);
    }

    public void AbsorbTo(Ele2_Magnet other)
    {
        if (other == null)
            return;
        if (isMagnetStatic && !other.isMagnetStatic)
        {
            other.AbsorbTo(this);
            return;
        }
        if (!isMagnetStatic && other.isMagnetStatic && !BeginAbsorb(other))
            return;
        Feel.Sound(this, "ball_connected");
        Feel.Haptic(this, HapticType.LightImpact);
    }

    /// <summary>Splits from the partner. Called on the static side, it is the joining side that splits, for only it recorded its body's settings.</summary>
    public void Split(Ele2_Magnet? other)
    {
        if (other == null)
            return;
        if (isMagnetStatic && !other.isMagnetStatic)
        {
            other.Split(this);
            return;
        }
        timer = Time.Elapsed;
        Log.Info($"Split- {rb?.Owner.Name} : {other.rb?.Owner.Name}");
        var away = Vector3.Normalize(Center - other.Center);
        // Centres at the same point give no direction, and normalizing then yields a non-finite X,
        // so the part goes straight up instead.
        if (!float.IsFinite(away.X))
            away = Vector3.UnitY;
        float reach = other.overlapRadius1 * SplitShare;
        var from = Center;
        // The push is 0.6 of the partner's radius, so 0.3 for a radius of 0.5, and is held within
        // bounds: from x 2.1 pushed straight right, 2.4 becomes 2.2.
        var target = new Vector3(
            Math.Clamp(from.X + away.X * reach, -2.2f, 2.2f),
            Math.Clamp(from.Y + away.Y * reach, -0.1f, 6.7f),
            from.Z
        );
        renderMoveTar = colParent;
        // The record goes before StopGroup walks the group, so that the walk no longer crosses to
        // the partner through this link.
        if (other.rb != null && rb != null)
            ConnectInfo.RemoveJoint(other.rb, rb);
        if (addJoint && !follow && !other.follow)
            DropJoint();
        SetSolidColliders(false);
        StopGroup();
        if (rb != null)
            RbMoveTo(rb, target, PullForce, SplitSeconds, () => CompleteSplit(other));
        Feel.Sound(this, "ball_connected");
        Feel.Haptic(this, HapticType.LightImpact);
    }

    /// <summary>
    /// The transform is read again as the move runs, so a snap point that moves is tracked; the
    /// other overload keeps one fixed point.
    /// </summary>
    public void RbMoveTo(Body body, Transform target, float force, float duration, Action onDone) =>
        StartRoutine(Move(body, () => target.Position, force, duration, onDone, says: true));

    public void RbMoveTo(Body body, Vector3 target, float force, float duration, Action onDone) =>
        StartRoutine(Move(body, () => target, force, duration, onDone, says: false));

    public void OnJointBreak(JointBase joint)
    {
        if (!isAbsorbing)
            return;
        Log.Info($"{Owner.Name} break : {joint.BreakForce}");
        // The broken joint is forgotten first, so that DropJoint does not destroy it a second
        // time.
        if (joint == tempFixedJoint)
            tempFixedJoint = null;
        Split(otherMagAbsorbed);
    }

    protected override void OnEnable()
    {
        trueCenter ??= rb;
        posTran ??= rb?.Transform;
        // Set-up runs once even when the magnet is enabled again; a second run would multiply
        // breakForce3 by the mass again and add the same colliders twice.
        if (!started)
        {
            started = true;
            StartRoutine(Setup());
        }
    }

    protected override void OnPhysicsStep()
    {
        if (!follow || otherMagAbsorbed is not { } partner || !canFollow || rb == null)
            return;
        (rb.Velocity, rb.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        var snap = partner.posTran ?? partner.Transform;
        if (partner.effectRota)
            rb.Rotation = Transform.Rotation = snap.Rotation;
        // The shift makes colParent, not the magnet's origin, land on the snap point: with
        // colParent 0.5 to the right and the snap point at x 2, the magnet goes to 1.5.
        var offset = colParent is null ? Vector3.Zero : colParent.Position - Transform.Position;
        Transform.Position = snap.Position - offset;
        rb.Position = Transform.Position;
    }

    protected override void OnLateFrame()
    {
        if (renderParent == null || renderMoveTar == null || colParent == null)
            return;
        // At a rate of 10, a frame of 0.02 seconds closes a fifth of the gap; the clamp keeps a
        // long frame from overshooting.
        float share = Math.Clamp(Time.Delta * renderMoveTarLerper, 0, 1);
        var goal = new Vector3(renderMoveTar.Position.X, renderMoveTar.Position.Y, colParent.Position.Z);
        renderParent.Position = Vector3.Lerp(renderParent.Position, goal, share);
        renderParent.Rotation = Quaternion.Slerp(renderParent.Rotation, renderMoveTar.Rotation, share);
    }
}
