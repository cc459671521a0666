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

    /// <summary>How far beyond its edges a point still counts as lying on the triangle.</summary>
    private const float EdgeTolerance = 1e-4f;

    public bool IsDynamic => false;

    /// <summary>Whether a point in the mesh's own frame lies over the triangle, seen along its normal.</summary>
    public bool Holds(Vector3 point)
    {
        var triangle = Mesh.Indices[Index];
        Vector3 a = Mesh.Vertices[triangle.IndexA];
        Vector3 b = Mesh.Vertices[triangle.IndexB];
        Vector3 c = Mesh.Vertices[triangle.IndexC];
        var normal = Vector3.Cross(b - a, c - a);
        var area = normal.Length();
        if (area == 0)
            return false;
        var slack = EdgeTolerance * area;
        return Vector3.Dot(Vector3.Cross(b - a, point - a), normal) >= -slack * Vector3.Distance(a, b)
            && Vector3.Dot(Vector3.Cross(c - b, point - b), normal) >= -slack * Vector3.Distance(b, c)
            && Vector3.Dot(Vector3.Cross(a - c, point - c), normal) >= -slack * Vector3.Distance(c, a);
    }
}
