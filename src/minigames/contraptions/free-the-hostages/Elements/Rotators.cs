namespace DuZuziraDoveviz;

/// <summary>Something that turns by itself or is driven by others; angular speeds are about the world z axis.</summary>
public interface ISelfRotator
{
    float curSpeed { get; }
    bool RotateSelf { get; set; }
    float RotateSelfSpeed { get; set; }
    HashSet<ISelfRotator> Drives { get; set; }
    void RotateByOther(float speed);
}

/// <summary>What gears and rotors share: turning by themselves or at their fastest driver's speed, but never while anything is dragged.</summary>
public abstract class Rotator : EleMono, ISelfRotator
{
    public const string GearTag = "Coin";

    public bool hasSfx;
    public EleMonoProgress? triggerEle;
    public bool rotateSelf;
    public float rotateSelfSpeed;

    [NotSaved]
    public bool rotateSelfInit;

    [NotSaved]
    public bool canRotate;

    // Drivers are kept in the order they were added, so that among equal speeds the first one wins.
    [NotSaved]
    private readonly List<ISelfRotator> order = [];

    [NotSaved]
    private HashSet<ISelfRotator> drives = [];

    public float curSpeed => rb?.AngularVelocity.Z ?? 0;

    public bool RotateSelf
    {
        get => rotateSelf;
        set => rotateSelf = value;
    }

    public float RotateSelfSpeed
    {
        get => rotateSelfSpeed;
        set => rotateSelfSpeed = value;
    }

    public HashSet<ISelfRotator> Drives
    {
        get => drives;
        set => drives = value;
    }

    public void AddDriver(ISelfRotator driver)
    {
        if (!ReferenceEquals(driver, this) && drives.Add(driver))
            order.Add(driver);
    }

    public void RemoveDriver(ISelfRotator driver)
    {
        drives.Remove(driver);
        order.Remove(driver);
    }

    public void RotateByOther(float speed)
    {
        if (!CanRotate2 || rb == null)
            return;
        rb.Freeze &= ~Freeze.RotationZ;
        rb.AngularVelocity = new Vector3(0, 0, speed);
    }

    /// <summary>Whether it may turn: not while it, or anything else, is dragged.</summary>
    public bool CanRotate2 => canRotate && Game?.Mgr<UIInputMgr>()?.dragging == null;

    public float speedMult => triggerEle != null ? triggerEle.value * 0.7f + 0.3f : 1;

    /// <summary>The driver turning fastest, the first added among equals.</summary>
    protected ISelfRotator? Fastest()
    {
        order.RemoveAll(driver => !drives.Contains(driver));
        foreach (var driver in drives)
            if (!order.Contains(driver))
                order.Add(driver);
        return order.OrderByDescending(driver => Math.Abs(driver.curSpeed)).FirstOrDefault();
    }

    protected void ClearDrives()
    {
        drives.Clear();
        order.Clear();
    }

    protected void Stop() => rb?.AngularVelocity = Vector3.Zero;

    protected void HookDrags(Ele2_Draggable? part)
    {
        if (part == null)
            return;
        part.onSetAsDragging += () =>
        {
            Stop();
            canRotate = false;
        };
        part.onSetAsNotDragging += () => canRotate = true;
    }

    protected void HookTrigger()
    {
        rotateSelfInit = rotateSelf;
        if (triggerEle == null)
            return;
        triggerEle.onReachEnd += () =>
        {
            Stop();
            rotateSelf = false;
        };
        triggerEle.onBecameNotEnd += () => rotateSelf = rotateSelfInit;
    }

    protected bool Running => Feel.IsRunning(this);
}

/// <summary>A gear: it turns by itself, or against the fastest meshing gear while some gear of its train turns by itself.</summary>
public sealed class Ele_Gear : Rotator, ITriggerStay
{
    private const float SoundGap = 0.3f;
    private const float TimerCap = 2;

    [NotSaved]
    public Ele2_Draggable? Draggable;

    [NotSaved]
    public Freeze defaultConstraints;

    [NotSaved]
    public float gearTimer;

    [NotSaved]
    public bool hasOne;

    [NotSaved]
    public List<ISelfRotator> allRotators = [];

    public void OnTriggerStay(Collider other)
    {
        if (other.Owner.Tag != GearTag || other.Owner.GetComponent<ISelfRotator>() is not { } rotator)
            return;
        if (rotator is Ele_Rotor || rotator == (ISelfRotator)this)
            return;
        if (rotator is Rotator driven)
            driven.AddDriver(this);
        else
            rotator.Drives.Add(this);
    }

    protected override IEnumerator Setup()
    {
        yield return Base();
        Draggable = GetComponent<Ele2_Draggable>();
        HookDrags(Draggable);
        canRotate = true;
        defaultConstraints = rb?.Freeze ?? Freeze.None;
        HookTrigger();
    }

    protected override void OnPhysicsStep()
    {
        if (rb == null)
            return;
        rb.Freeze = defaultConstraints;
        if (rotateSelf)
        {
            if (CanRotate2)
            {
                rb.Freeze &= ~Freeze.RotationZ;
                rb.AngularVelocity = new Vector3(0, 0, rotateSelfSpeed * speedMult);
            }
        }
        else if (Drives.Count > 0 && hasOne && Fastest() is { } driver)
            RotateByOther(-(driver.curSpeed * speedMult));
        if (!CanRotate2 || !Running)
            Stop();
        float speed = rb.AngularVelocity.Length();
        if (hasSfx && speed > 1)
        {
            hasSfx = false;
            Feel.Sound(this, "锁链转动", 3);
        }
        if (gearTimer > SoundGap && speed > 1.5f && Drives.Count > 0)
        {
            Feel.Sound(this, "齿轮吻合", 2, force: false);
            gearTimer = 0;
        }
        ClearDrives();
    }

    protected override void OnLateFrame()
    {
        if (gearTimer < TimerCap)
            gearTimer += Time.Delta;
        hasOne = false;
        allRotators = [];
        Visit(this);
        hasOne = allRotators.Any(rotator => rotator.RotateSelf);
    }

    private void Visit(ISelfRotator rotator)
    {
        if (allRotators.Contains(rotator))
            return;
        allRotators.Add(rotator);
        foreach (var driver in rotator.Drives.ToArray())
            Visit(driver);
    }
}

/// <summary>A rotor: it turns by itself, or against the fastest rotor that a bar couples to it.</summary>
public sealed class Ele_Rotor : Rotator
{
    public HingeJoint? canConnected;
    public RigidbodyConstraintsRuv defaultConstraints;
    public RigidbodyConstraintsRuv rotateConstraints;
    public RigidbodyConstraintsRuv dragConstraints;

    /// <summary>Works out the three constraint sets from the body's flags, as the level builder stores them.</summary>
    public void Author()
    {
        rb ??= GetComponentInChildren<Body>();
        if (rb == null)
            return;
        defaultConstraints = RigidbodyConstraintsRuvStatic.ConvertToRuv(rb.Freeze);
        rotateConstraints = defaultConstraints & ~RigidbodyConstraintsRuv.FreezeRotationZ;
        dragConstraints =
            defaultConstraints & ~(RigidbodyConstraintsRuv.FreezePositionX | RigidbodyConstraintsRuv.FreezePositionY);
        canConnected?.ConnectedBody = rb;
    }

    protected override IEnumerator Setup()
    {
        canRotate = true;
        yield return Base();
        draggable = GetComponent<Ele2_Draggable>();
        HookDrags(draggable);
        if (magnet != null)
        {
            magnet.onAbsorbTo += (absorbed, _) => Log.Info(absorbed.Owner.Name);
            magnet.onSplit += (_, _) => { };
        }
        HookTrigger();
    }

    protected override void OnPhysicsStep()
    {
        if (rb == null)
            return;
        rb.Freeze = RigidbodyConstraintsRuvStatic.RuvConvert(defaultConstraints);
        if (Drives.Count > 0 && !rotateSelf && Fastest() is { } driver)
            RotateByOther(-(driver.curSpeed * speedMult));
        bool dragged = draggable is { isDragging: true };
        if (dragged)
            rb.Freeze = RigidbodyConstraintsRuvStatic.RuvConvert(dragConstraints);
        if (rotateSelf && CanRotate2)
        {
            if (!dragged)
                rb.Freeze = RigidbodyConstraintsRuvStatic.RuvConvert(rotateConstraints);
            rb.AngularVelocity = new Vector3(0, 0, rotateSelfSpeed * speedMult);
        }
        if (!CanRotate2)
            Stop();
        ClearDrives();
        if (!Running)
            Stop();
        if (hasSfx && rb.AngularVelocity.Length() > 1)
        {
            hasSfx = false;
            Feel.Sound(this, "chain_rotate", 3);
        }
    }
}

/// <summary>A pin that sits on a rotor at an angle and a distance; bars join two pins to couple their rotors.</summary>
public sealed class Ele_RotarBar : EleMono
{
    public Joint? joint;
    public Body? connectedTo;
    public float angle;
    public float distance;

    /// <summary>The rotor that the pin sits on.</summary>
    public ISelfRotator? Rotator => connectedTo?.GetComponent<ISelfRotator>();

    /// <summary>Places the pin on its rotor, as the level builder does.</summary>
    public void Author()
    {
        joint ??= GetComponent<Joint>();
        if (connectedTo != null)
            joint?.ConnectedBody = connectedTo;
        else if (joint?.ConnectedBody is { } body)
            connectedTo = body;
        if (connectedTo == null)
            return;
        float radians = angle * MathF.PI / 180;
        Transform.Position =
            connectedTo.Transform.Position + new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0) * distance;
    }
}
