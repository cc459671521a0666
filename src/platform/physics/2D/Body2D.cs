namespace Krin.Engine.Physics;

/// <summary>Puts its object, with the colliders on it and below it, under the 2D physics. Depth and tilt are left alone.</summary>
public sealed class Body2D : BodyBase
{
    /// <summary>The fastest spin, in radians a second, that a fast-spinning body is stepped for.</summary>
    private const float FastestSpin = 400;

    public float GravityScale
    {
        get;
        set => Set(ref field, Sane.Is(value) || Sane.Refuse(this, value) ? value : field);
    } = 1;

    /// <summary>When off, the body, its colliders and its joints are as if they were not there.</summary>
    public bool Simulated
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Driver.NoteKindChanged();
            if (IsRunning)
                MarkCollidersStale();
        }
    } = true;

    /// <summary>In the body's own axes, unscaled. None leaves it to the colliders.</summary>
    public Vector2? CenterOfMass
    {
        get;
        set => Set(ref field, Sane.Accepts(this, value?.WithZ(0) ?? default) ? value : field);
    }

    /// <summary>Moves a kinematic body too.</summary>
    public Vector2 Velocity
    {
        get => Driver.Velocity.XY;
        set => SetMotion(value.WithZ(0), Driver.Spin);
    }

    /// <summary>In degrees a second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => float.RadiansToDegrees(Driver.Spin.Z);
        set => SetMotion(Driver.Velocity, Vector3.UnitZ * float.DegreesToRadians(value));
    }

    public Vector2 Position
    {
        get => Transform.Position.XY;
        set => Transform.Position = value.WithZ(Transform.Position.Z);
    }

    /// <summary>In degrees, from -180 to 180.</summary>
    public float Angle
    {
        get => float.RadiansToDegrees(Planar.Angle(World.PoseOf(Transform).Rotation));
        set => Transform.Rotation = TurnedTo(value);
    }

    public Vector2 WorldCenterOfMass => Driver.WorldCenter.XY;

    /// <summary>
    /// Whether the body may spin faster than a quarter turn a step, as a thrown blade does: its spin then cuts the step
    /// into parts, so that it turns at its full speed. Off, the library slows such a spin down.
    /// </summary>
    public bool SpinsFast { get; set; }

    internal override Simulation World => Simulation2D.Current;

    internal override float GravityShare => GravityScale;

    internal override bool IsSimulated => Simulated;

    internal override bool HasVelocity => Kind != BodyKind.Static;

    internal override float SpinForSubsteps => SpinsFast ? FastestSpin : 0;

    internal override Vector3? ChosenCenter => CenterOfMass?.WithZ(0);

    public void AddForce(Vector2 force, ForceKind kind = ForceKind.Force) => Push(force.WithZ(0), Vector3.Zero, kind);

    public void AddForceAt(Vector2 force, Vector2 point, ForceKind kind = ForceKind.Force) =>
        PushAt(force.WithZ(0), point.WithZ(0), kind);

    public void AddTorque(float torque, ForceKind kind = ForceKind.Force) =>
        Push(Vector3.Zero, Vector3.UnitZ * torque, kind);

    /// <summary>Travels there in the next step, pushing what is in the way. A dynamic body is stopped by walls.</summary>
    public void MoveTo(Vector2 position)
    {
        if (Sane.Accepts(this, position.WithZ(0)))
            Driver.PositionGoal = position.WithZ(Transform.Position.Z);
    }

    public void TurnTo(float degrees) => Driver.RotationGoal = TurnedTo(degrees);

    private Quaternion TurnedTo(float degrees) =>
        Planar.Rotation(float.DegreesToRadians(degrees - Angle)) * Transform.Rotation;
}
