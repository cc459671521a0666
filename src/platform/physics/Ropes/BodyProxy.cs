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

    /// <summary>Takes an impulse at a point, and gives way at once as far as its linear motion goes.</summary>
    public void Push(Vector3 impulse, Vector3 point, float substep)
    {
        linearImpulse += impulse;
        angularImpulse += Vector3.Cross(point - center, impulse);
        pushed += impulse * InverseMass * substep;
    }

    public void Deliver()
    {
        if (Body == null || !Body.IsRunning || Body.Kind != BodyKind.Dynamic)
            return;
        // The body goes where the particles pushed it and keeps the speed they gave it; the body's own step
        // carries it on from there.
        if (pushed != Vector3.Zero)
            Body.Transform.Position += pushed;
        if (linearImpulse != Vector3.Zero)
            Body.AddForce(linearImpulse, ForceKind.Impulse);
        if (angularImpulse != Vector3.Zero)
            Body.AddTorque(angularImpulse, ForceKind.Impulse);
    }
}
