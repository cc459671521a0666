namespace Krin.Engine.Physics;

/// <summary>
/// A dynamic body as ropes see it during one of their steps: it gives way to the particles as its mass allows, and
/// takes the impulses it gathered when the step ends.
/// </summary>
internal sealed class BodyProxy
{
    private Matrix4x4 inverseInertia;
    private Vector3 center;
    private Vector3 linearImpulse;
    private Vector3 angularImpulse;

    public Body Body { get; private set; } = null!;

    public float InverseMass { get; private set; }

    /// <summary>How far the particles have pushed the body so far in the step.</summary>
    private Vector3 pushed;

    /// <summary>Where the body is by now, as far as the step has got, from where it was.</summary>
    public Vector3 Shift => pushed;

    public void Take(Body body)
    {
        Body = body;
        InverseMass = 1 / body.Mass;
        var pose = new Pose(body.Transform.Position, body.Transform.Rotation);
        var turn = Matrix4x4.CreateFromQuaternion(pose.Rotation);
        inverseInertia = Matrix4x4.Transpose(turn) * body.Driver.Mass.InverseInertia(body.Mass) * turn;
        center = body.WorldCenterOfMass;
        (pushed, linearImpulse, angularImpulse) = (default, default, default);
    }

    /// <summary>What the body's mass and inertia weigh against a push at a point along a direction.</summary>
    public float InverseMassAt(Vector3 point, Vector3 direction)
    {
        var arm = Vector3.Cross(point - center, direction);
        return InverseMass + Vector3.Dot(arm, Vector3.TransformNormal(arm, inverseInertia));
    }

    /// <summary>Gives way at once to a correction at a point (an impulse times a substep), as far as its linear motion goes.</summary>
    public void Push(Vector3 correction, Vector3 point)
    {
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
        var freeze = Body.Freeze;
        var free = new Vector3(
            freeze.HasFlag(Freeze.PositionX) ? 0 : 1,
            freeze.HasFlag(Freeze.PositionY) ? 0 : 1,
            freeze.HasFlag(Freeze.PositionZ) ? 0 : 1
        );
        if (pushed * free != Vector3.Zero)
            Body.Transform.Position += pushed * free;
        if (linearImpulse != Vector3.Zero)
            Body.AddForce(linearImpulse / step, ForceKind.Impulse);
        if (angularImpulse != Vector3.Zero)
            Body.AddTorque(angularImpulse / step, ForceKind.Impulse);
    }
}
