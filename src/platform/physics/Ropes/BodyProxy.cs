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
    private Vector3 velocityChange;

    public Body Body { get; private set; } = null!;

    public float InverseMass { get; private set; }

    /// <summary>How far the body would have moved so far in the step.</summary>
    public Vector3 Shift { get; private set; }

    public void Take(Body body)
    {
        Body = body;
        InverseMass = 1 / body.Mass;
        var pose = new Pose(body.Transform.Position, body.Transform.Rotation);
        var turn = Matrix4x4.CreateFromQuaternion(pose.Rotation);
        inverseInertia = Matrix4x4.Transpose(turn) * body.Driver.Mass.InverseInertia(body.Mass) * turn;
        center = body.WorldCenterOfMass;
        (Shift, velocityChange, linearImpulse, angularImpulse) = (default, default, default, default);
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
        velocityChange += impulse * InverseMass;
        Shift += impulse * InverseMass * substep;
    }

    /// <summary>The body keeps moving at the speed that the rope gave it.</summary>
    public void Coast(float substep) => Shift += velocityChange * substep;

    public void Deliver()
    {
        if (Body == null || !Body.IsRunning || Body.Kind != BodyKind.Dynamic)
            return;
        if (linearImpulse != Vector3.Zero)
            Body.AddForce(linearImpulse, ForceKind.Impulse);
        if (angularImpulse != Vector3.Zero)
            Body.AddTorque(angularImpulse, ForceKind.Impulse);
    }
}
