namespace RadiVoduz;

/// <summary>A wheel group under a cart's wheel model: its wheels and the axle that they drive.</summary>
public sealed class WheelMgr : Component
{
    [NotSaved]
    public List<WheelCtrl> wheels = [];

    [NotSaved]
    public Transform? axis;

    [NotSaved]
    public CharactorCtrl? playerCtrl;

    protected override void OnCreate()
    {
        playerCtrl = Owner.GetComponentInParent<CharactorCtrl>();
        foreach (var child in Transform.Children)
        {
            if (child.Owner.GetComponent<WheelCtrl>() is { } wheel)
                wheels.Add(wheel);
            else
                axis = child;
        }
    }
}

/// <summary>
/// Drives one axle forward once a drawn piece hangs on it: eases its speed up, lifts it over steps ahead, caps its
/// speed, breaks off for good when it is torn too far from the seat, and brings the cart to a halt after the race.
/// </summary>
public sealed class WheelCtrl : Component, IWheelsPart
{
    private const float BreakMargin = 2;
    private const float StepRayDrop = 0.1f;
    private const float StepRayLength = 1.2f;
    private const float StepLift = 0.5f;
    private const float EnemyStepBoost = 1.5f;
    private const float TurnDegrees = 2;
    private const float Creeping = 0.01f;
    private const float GroundMemory = 0.1f;

    /// <summary>How far from its axle a piece may be and still belong to the wheel, for telling the ground.</summary>
    private const float WheelReach = 2;

    /// <summary>How far an axle may be from its seat; each wheel's start sets it for all.</summary>
    public const float StartBreakDistance = 4;

    /// <summary>The standing race's break distance, for scripts and tests; the wheels read their own race's.</summary>
    public static float BREAK_DISTANCE => RadiVoduzEnter.Instance.Race?.BreakDistance ?? StartBreakDistance;

    public CarType carType;
    public Axis? axis;

    private WheelsRace? race;

    public void Join(WheelsRace race) => this.race = race;

    [NotSaved]
    public Transform? modelWheel;

    [NotSaved]
    public Body? rig;

    [NotSaved]
    public WheelMgr? wheelMgr;

    [NotSaved]
    public float speed;

    [NotSaved]
    public bool isGround;

    [NotSaved]
    public float groundTimer;

    public float groundTime = 0.5f;

    [NotSaved]
    public bool canCrash;

    [NotSaved]
    public bool broken;

    public float stopTime = 1.2f;

    [NotSaved]
    public float stopTimer;

    [NotSaved]
    public float OriZ;

    [NotSaved]
    public bool stopCar;

    protected override void OnCreate()
    {
        wheelMgr = Owner.GetComponentInParent<WheelMgr>();
        rig = Transform.Parent?.Find("Axis")?.Owner.GetComponent<Body>();
        axis ??= rig?.Owner.GetComponent<Axis>();
        modelWheel = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
    }

    protected override void OnFirstFrame()
    {
        if (wheelMgr?.playerCtrl is { } cart && rig is not null && race is not null)
            race.BreakDistance = Vector3.Distance(cart.Transform.Position, rig.Position) + BreakMargin;
    }

    /// <summary>One drive step.</summary>
    public void WheelMove(float moveSpeed, float maxSpeed)
    {
        if (axis is not { connectedRigs.Count: > 0 } || broken || rig is null)
            return;
        speed = MathF.Max(speed, moveSpeed * 0.5f);
        speed = Maths.Lerp(speed, moveSpeed, Math.Clamp(Time.FixedStep, 0, 1));
        if (!isGround)
            return;
        var velocity = rig.Velocity;
        var from = rig.Position + Vector3.Down * StepRayDrop;
        foreach (var hit in World3D.RaycastAll(new Ray(from, Vector3.Forward), StepRayLength, triggers: false))
        {
            if (hit.Collider.Owner.Tag != Course.GroundTag)
                continue;
            velocity += Vector3.Up * speed * StepLift;
            if (carType == CarType.Enemy)
                maxSpeed *= EnemyStepBoost;
        }
        velocity = (Vector3.Forward * speed).WithY(velocity.Y);
        rig.Velocity = velocity.Length() > maxSpeed ? velocity.Normalized * maxSpeed : velocity;
    }

    protected override void OnPhysicsStep()
    {
        var manager = race?.Manager;
        if (manager is { isRunning: true } && !broken)
        {
            if (carType == CarType.Player && !Input.PointerHeld)
                speed = Maths.Lerp(speed, 0, Math.Clamp(Time.FixedStep, 0, 1));
            modelWheel?.Rotate(new Vector3(0, 0, speed * Time.FixedStep * TurnDegrees));
        }
        // The seat is the cart's body that moves; the holder above it stays where the cart started.
        if (wheelMgr?.playerCtrl is { } cart && (cart.chairPlayer ?? cart.chair) is { } seat && rig is not null)
            broken |= Vector3.Distance(rig.Position, seat.Position) > (race?.BreakDistance ?? StartBreakDistance);
        SenseGround();
    }

    protected override void OnFrame()
    {
        groundTimer += Time.Delta;
        if (!isGround && groundTimer > groundTime)
            canCrash = true;
        if (race?.Manager is { isRunning: false, gameOver: true })
            SlowToHalt();
    }

    /// <summary>The wheel stands on the ground while one of the drawn pieces round its axle does.</summary>
    private void SenseGround()
    {
        var touching = rig is not null && wheelMgr?.playerCtrl is { } cart && IsAnyGrounded(cart.Balls, rig.Position);
        if (touching && !isGround && canCrash && carType == CarType.Player)
        {
            race?.Play("CarCrash");
            canCrash = false;
        }
        if (touching)
            groundTimer = 0;
        isGround = touching;
    }

    private static bool IsAnyGrounded(IReadOnlyList<BallCtrl> balls, Vector3 axle)
    {
        for (var i = 0; i < balls.Count; i++)
        {
            if (
                balls[i].SinceGround < GroundMemory
                && Vector3.Distance(balls[i].Transform.Position.WithX(axle.X), axle) < WheelReach
            )
                return true;
        }
        return false;
    }

    private void SlowToHalt()
    {
        if (rig is null || rig.Velocity.Z <= Creeping)
            return;
        stopTimer += Time.Delta;
        if (!stopCar)
            (stopCar, OriZ) = (true, rig.Velocity.Z);
        rig.Velocity = rig.Velocity.WithZ(Maths.Lerp(OriZ, 0, Math.Clamp(stopTimer / stopTime, 0, 1)));
    }
}
