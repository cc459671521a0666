namespace Krin.Engine.Physics;

/// <summary>
/// A dynamic body, 3D or 2D, as ropes see it during one of their steps: it gives way to the particles as its mass
/// allows, and takes the impulses it gathered when the step ends.
/// </summary>
internal sealed class BodyProxy
{
    private Matrix4x4 inverseInertia;
    private Vector3 center;
    private Vector3 linearImpulse;
    private Vector3 angularImpulse;

    /// <summary>How far the particles have pushed the body so far in the step.</summary>
    private Vector3 pushed;

    public BodyBase Body { get; private set; } = null!;

    public float InverseMass { get; private set; }

    /// <summary>Where the body is by now, as far as the step has got, from where it was.</summary>
    public Vector3 Shift => pushed;

    private bool IsFlat => Body is Body2D;

    public void Take(BodyBase body)
    {
        Body = body;
        InverseMass = 1 / body.Mass;
        var turn = Matrix4x4.CreateFromQuaternion(body.World.PoseOf(body.Transform).Rotation);
        inverseInertia = Matrix4x4.Transpose(turn) * body.Driver.Mass.InverseInertia(body.Mass) * turn;
        center = body.Driver.WorldCenter;
        (pushed, linearImpulse, angularImpulse) = (default, default, default);
    }

    /// <summary>What the body's mass and inertia weigh against a push at a point along a direction.</summary>
    public float InverseMassAt(Vector3 point, Vector3 direction)
    {
        if (IsFlat)
            (point, direction) = (point.WithZ(center.Z), direction.WithZ(0));
        var arm = Vector3.Cross(point - center, direction);
        if (IsFlat)
            arm = new Vector3(0, 0, arm.Z);
        return InverseMass + Vector3.Dot(arm, Vector3.TransformNormal(arm, inverseInertia));
    }

    /// <summary>Gives way at once to a correction at a point (an impulse times a substep), as far as its linear motion goes.</summary>
    public void Push(Vector3 correction, Vector3 point)
    {
        if (IsFlat)
            (correction, point) = (correction.WithZ(0), point.WithZ(center.Z));
        linearImpulse += correction;
        angularImpulse += Vector3.Cross(point - center, correction);
        pushed += correction * InverseMass;
    }

    /// <summary>
    /// Moves the body as far as the particles pushed it, with the speed that covers that distance in one step: the
    /// body does not move between the substeps, so the substeps' speeds would add up to far too much.
    /// </summary>
    public void Deliver(float step)
    {
        if (Body == null || !Body.IsRunning || Body.Kind != BodyKind.Dynamic)
            return;
        var shift = pushed * Unfrozen(Body.Freeze);
        if (shift != Vector3.Zero)
            Body.Transform.Position += shift;
        switch (Body)
        {
            case Body solid:
                solid.AddForce(linearImpulse / step, ForceKind.Impulse);
                solid.AddTorque(angularImpulse / step, ForceKind.Impulse);
                break;
            case Body2D flat:
                flat.AddForce(linearImpulse.XY / step, ForceKind.Impulse);
                flat.AddTorque(angularImpulse.Z / step, ForceKind.Impulse);
                break;
        }
    }

    private static Vector3 Unfrozen(Freeze freeze) =>
        new(
            freeze.HasFlag(Freeze.PositionX) ? 0 : 1,
            freeze.HasFlag(Freeze.PositionY) ? 0 : 1,
            freeze.HasFlag(Freeze.PositionZ) ? 0 : 1
        );
}
