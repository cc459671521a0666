namespace Krin.Engine.Physics;

/// <summary>What 2D and 3D bodies share. The state lives here and is lent to the solver for each step.</summary>
public abstract class BodyBase : Component
{
    private const float LightestMass = 1e-6f;

    private protected BodyBase() => Driver = new BodyDriver(this);

    public BodyKind Kind
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (!HasVelocity)
                Driver.SetMotion(Vector3.Zero, Vector3.Zero);
            Driver.NoteKindChanged();
        }
    }

    public bool IsKinematic
    {
        get => Kind == BodyKind.Kinematic;
        set => Kind = value ? BodyKind.Kinematic : BodyKind.Dynamic;
    }

    public float Mass
    {
        get;
        set
        {
            if (value == 0 && TakesZeroMass)
                value = LightestMass;
            if (Sane.AcceptsAmount(this, value) && (value >= LightestMass || Sane.Refuse(this, value)))
                Set(ref field, value);
        }
    } = 1;

    /// <summary>
    /// Whether a mass of 0 is taken, as the lightest mass there is, rather than refused: for pieces whose weight the
    /// level does not care about.
    /// </summary>
    public bool TakesZeroMass { get; set; }

    /// <summary>The share of its velocity that the body loses in a second, roughly.</summary>
    public float Drag
    {
        get;
        set => field = Sane.AcceptsAmount(this, value) ? value : field;
    }

    public float AngularDrag
    {
        get;
        set => field = Sane.AcceptsAmount(this, value) ? value : field;
    } = 0.05f;

    public Freeze Freeze
    {
        get;
        set
        {
            Set(ref field, value);
            Driver.SetMotion(Driver.Velocity, Driver.Spin);
        }
    }

    public bool FreezesRotation
    {
        get => Freeze.HasFlag(Freeze.Rotation);
        set => Freeze = value ? Freeze | Freeze.Rotation : Freeze & ~Freeze.Rotation;
    }

    /// <summary>Whether the whole way of each step is checked, so that a fast body passes through nothing.</summary>
    public bool Continuous
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>
    /// Whether a dynamic body travels with its parent's move through the step, by velocity as the parent's own walls
    /// do, rather than being placed anew. Off by default, so that a body's step is as it always was; a ball inside a
    /// maze that the game turns by its transform sets it, so that it keeps its place between the walls, and so does a rider
    /// put on a tweened platform, which the platform then does not drag along a second time.
    /// </summary>
    public bool RidesParent { get; set; }

    /// <summary>A sleeping body has come to rest: its velocity is exactly zero and it costs no time.</summary>
    public bool IsSleeping => Driver.IsSleeping;

    internal BodyDriver Driver { get; }

    internal abstract Simulation World { get; }

    internal abstract float GravityShare { get; }

    internal virtual bool IsSimulated => true;

    internal virtual bool MeetsOthers => true;

    internal virtual float SpinLimit => float.MaxValue;

    /// <summary>How fast the body's spin may carry it round, for the bodies whose spin divides the step.</summary>
    internal virtual float SpinForSubsteps => 0;

    /// <summary>The centre of mass in the body's unscaled frame, where it is not left to the colliders.</summary>
    internal virtual Vector3? ChosenCenter => null;

    /// <summary>The fastest that contacts may push the body out of an overlap, in units a second.</summary>
    internal virtual float DepenetrationLimit => float.PositiveInfinity;

    /// <summary>The velocity iterations that the body asks of the solver, where it does not leave them to the world.</summary>
    internal virtual int? OwnIterations => null;

    /// <summary>Whether a continuous force wakes a sleeping body.</summary>
    internal virtual bool ForcesWake => true;

    internal virtual bool HasVelocity => Kind == BodyKind.Dynamic;

    /// <summary>
    /// Switches the body to or from kinematic and stops it, so that a body taken out of the simulation's hands holds
    /// still where it is, unlike <see cref="IsKinematic"/>, which lets a kinematic body keep its velocity.
    /// </summary>
    public void SetKinematic(bool kinematic)
    {
        IsKinematic = kinematic;
        Driver.SetMotion(Vector3.Zero, Vector3.Zero);
    }

    public void Wake() => Driver.Wake();

    public void Sleep() => Driver.Sleep();

    /// <summary>The velocity of the body's point there, in the world.</summary>
    internal Vector3 VelocityOfPoint(Vector3 point) =>
        Driver.Velocity + Vector3.Cross(Driver.Spin, point - Driver.WorldCenter);

    /// <summary>In radians a second, about the world's axes; a 2D body turns about z alone.</summary>
    internal Vector3 Spin => Driver.Spin;

    internal void Accelerate(Vector3 linear, Vector3 angular) => Push(linear, angular, ForceKind.Acceleration);

    internal void Halt() => SetMotion(Vector3.Zero, Vector3.Zero);

    protected override void OnEnable()
    {
        Driver.Join(World);
        MarkCollidersStale();
    }

    protected override void OnDisable()
    {
        Driver.Leave();
        MarkCollidersStale();
    }

    private protected void MarkCollidersStale()
    {
        foreach (var collider in Owner.GetComponentsInChildren<ColliderBase>())
            collider.MarkStale();
    }

    private protected void Set<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Driver.NoteMassChanged();
    }

    private protected void SetMotion(Vector3 velocity, Vector3 spin)
    {
        if (HasVelocity && Sane.Accepts(this, velocity, "velocity") && Sane.Accepts(this, spin, "angular velocity"))
            Driver.SetMotion(velocity, spin);
    }

    private protected void Push(Vector3 force, Vector3 torque, ForceKind kind)
    {
        if (
            Kind != BodyKind.Dynamic
            || !Sane.Accepts(this, force, "a force")
            || !Sane.Accepts(this, torque, "a torque")
        )
            return;
        if (kind is ForceKind.Force or ForceKind.Impulse)
            (force, torque) = (force / Mass, Driver.SpinFrom(torque));

        if (kind is ForceKind.Force or ForceKind.Acceleration)
            Driver.Accelerate(force, torque, wakes: ForcesWake);
        else
            SetMotion(Driver.Velocity + force, Driver.Spin + torque);
    }

    private protected void PushAt(Vector3 force, Vector3 point, ForceKind kind)
    {
        if (kind is ForceKind.Acceleration or ForceKind.VelocityChange)
            (force, kind) = (force * Mass, kind == ForceKind.Acceleration ? ForceKind.Force : ForceKind.Impulse);
        Push(force, Vector3.Cross(point - Driver.WorldCenter, force), kind);
    }
}
