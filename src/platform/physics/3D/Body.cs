namespace Krin.Engine.Physics;

/// <summary>Puts its object, with the colliders on it and below it, under the 3D physics.</summary>
public sealed class Body : BodyBase
{
    public bool UseGravity
    {
        get;
        set => Set(ref field, value);
    } = true;

    /// <summary>Off, the body still moves and holds its joints, but its colliders meet nothing and nothing meets them.</summary>
    public bool DetectsCollisions
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            foreach (var collider in Owner.GetComponentsInChildren<ColliderBase>())
                collider.Reattach();
        }
    } = true;

    /// <summary>
    /// Whether a continuous force wakes the body from its sleep. Off, a body held down by a steady force of its own
    /// comes to rest as it does under gravity alone; impulses, velocity changes and contacts still wake it.
    /// </summary>
    public bool WokenByForces { get; set; } = true;

    /// <summary>In radians a second.</summary>
    public float MaxAngularSpeed
    {
        get;
        set => field = Sane.AcceptsAmount(this, value) ? value : field;
    } = 50;

    /// <summary>
    /// How fast, in units a second, contacts may push the body out of what it overlaps. A piece that breaks off a
    /// packed structure then slides free instead of shooting away.
    /// </summary>
    public float MaxDepenetrationVelocity
    {
        get;
        set => field = Sane.AcceptsAmount(this, value) ? value : field;
    } = float.PositiveInfinity;

    /// <summary>
    /// How many velocity iterations the solver gives the contacts and joints of the island of bodies that this one
    /// touches or is jointed to, when that is more than the world's <see cref="PhysicsSettings.SolverIterations"/>:
    /// a heavy body that pushes light ones, or the top of a stack, holds them more firmly. None, the default, leaves
    /// the island at the world's count, and so does a count at or below it.
    /// </summary>
    public int? SolverIterations
    {
        get;
        set => Set(ref field, IsIterationCount(value) ? value : field);
    }

    /// <summary>In the body's own axes, unscaled. None leaves it to the colliders.</summary>
    public Vector3? CenterOfMass
    {
        get;
        set => Set(ref field, Sane.Accepts(this, value ?? default) ? value : field);
    }

    /// <summary>Always zero for a body that is not dynamic.</summary>
    public Vector3 Velocity
    {
        get => Driver.Velocity;
        set => SetMotion(value, Driver.Spin);
    }

    /// <summary>In radians a second.</summary>
    public Vector3 AngularVelocity
    {
        get => Driver.Spin;
        set => SetMotion(Driver.Velocity, value);
    }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    public Vector3 WorldCenterOfMass => Driver.WorldCenter;

    internal override Simulation World => Simulation3D.Current;

    internal override bool MeetsOthers => DetectsCollisions;

    internal override float GravityShare => UseGravity ? 1 : 0;

    internal override float SpinLimit => MaxAngularSpeed;

    internal override bool ForcesWake => WokenByForces;

    internal override Vector3? ChosenCenter => CenterOfMass;

    internal override int? OwnIterations => SolverIterations;

    internal override float DepenetrationLimit =>
        MathF.Min(MaxDepenetrationVelocity, Simulation3D.Current.Settings.MaxDepenetrationVelocity);

    public void AddForce(Vector3 force, ForceKind kind = ForceKind.Force) => Push(force, Vector3.Zero, kind);

    public void AddLocalForce(Vector3 force, ForceKind kind = ForceKind.Force) => AddForce(Rotation * force, kind);

    public void AddForceAt(Vector3 force, Vector3 point, ForceKind kind = ForceKind.Force) =>
        PushAt(force, point, kind);

    public void AddTorque(Vector3 torque, ForceKind kind = ForceKind.Force) => Push(Vector3.Zero, torque, kind);

    /// <summary>Pushes the body's nearest point away from a centre, the less the nearer it is to the radius.</summary>
    /// <param name="radius">Zero reaches everywhere at full force.</param>
    /// <param name="lift">Lowers the point from which the push seems to come, to throw things upward.</param>
    public void AddExplosionForce(
        float force,
        Vector3 center,
        float radius,
        float lift = 0,
        ForceKind kind = ForceKind.Force
    )
    {
        if (!Sane.Accepts(this, center))
            return;
        var point = ClosestPoint(center);
        var share = radius > 0 ? 1 - Vector3.Distance(point, center) / radius : 1;
        if (share <= 0)
            return;

        if (point.IsNear(center))
            point = WorldCenterOfMass;
        var direction = (point - center + Vector3.Up * lift).Normalized;
        AddForceAt((direction == Vector3.Zero ? Vector3.Up : direction) * force * share, point, kind);
    }

    public Vector3 VelocityAt(Vector3 point) => VelocityOfPoint(point);

    /// <summary>Travels there in the next step, pushing what is in the way. A dynamic body is stopped by walls.</summary>
    public void MoveTo(Vector3 position)
    {
        if (Sane.Accepts(this, position))
            Driver.PositionGoal = position;
    }

    public void TurnTo(Quaternion rotation) => Driver.RotationGoal = rotation;

    private bool IsIterationCount(int? count) =>
        count is null or (>= 1 and <= Simulation.MostIterations)
        || Sane.Refuse(this, count.GetValueOrDefault(), nameof(SolverIterations));

    private Vector3 ClosestPoint(Vector3 point)
    {
        var center = WorldCenterOfMass;
        return Driver
            .Colliders.Where(collider => collider.IsSolid)
            .Select(collider => ((Collider)collider).ClosestPoint(point))
            .DefaultIfEmpty(center)
            .MinBy(each => Vector3.DistanceSquared(each, point));
    }
}
