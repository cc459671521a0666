using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Krin.Engine.Physics;

/// <summary>A shape of the library that knows which collider it stands for.</summary>
internal interface IPiece
{
    Collider Collider { get; }

    bool IsDynamic { get; }
}

internal sealed class ConvexPiece(Collider collider, Convex convex, Pose offset) : RigidBodyShape, IPiece
{
    private readonly bool isTurned = !offset.Rotation.IsIdentity;
    private readonly Extent core = convex.Extent.Grown(-convex.Radius);

    public Collider Collider => collider;

    public bool IsDynamic { get; } = collider.IsDynamic;

    public override void SupportMap(in JVector direction, out JVector result) =>
        result = isTurned
            ? offset.ToWorld(convex.Support(offset.TurnBack(direction)))
            : convex.Support(direction) + offset.Position;

    public override void GetCenter(out JVector point) => point = offset.ToWorld(convex.Center);

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var body = new Pose(position, orientation);
        var extent = core.At(new Pose(body.ToWorld(offset.Position), body.Rotation * offset.Rotation))
            .Grown(convex.Radius);
        box = new JBoundingBox(extent.Min, extent.Max);
    }
}

internal sealed class TrianglePiece(Collider collider, TriangleMesh mesh, int index)
    : TriangleShape(mesh, index),
        IPiece
{
    public Collider Collider => collider;

    public bool IsDynamic => false;
}
