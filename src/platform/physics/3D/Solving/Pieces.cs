using System.Runtime.CompilerServices;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Krin.Engine.Physics;

/// <summary>A shape of the library that knows which collider it stands for.</summary>
internal interface IPiece
{
    Collider Collider { get; }

    bool IsDynamic { get; }
}

internal sealed class ConvexPiece : RigidBodyShape, IPiece
{
    private readonly Collider collider;
    private readonly Convex convex;
    private readonly Pose offset;
    private readonly bool isTurned;
    private readonly Extent core;

    /// <summary>
    /// A hull's points where the body has them, so that its furthest point, which the library asks for many times over
    /// for every pair that may touch, needs no turn into the collider's frame and back.
    /// </summary>
    private readonly Vector3[] placed;

    private readonly Vector3 placedCenter;
    private readonly PointLanes lanes;
    private readonly bool hasLanes;

    public ConvexPiece(Collider collider, Convex convex, Pose offset)
    {
        (this.collider, this.convex, this.offset) = (collider, convex, offset);
        isTurned = !offset.Rotation.IsIdentity;
        core = convex.Extent.Grown(-convex.Radius);
        placed = new Vector3[convex.Points.Length];
        for (var i = 0; i < placed.Length; i++)
            placed[i] = offset.ToWorld(convex.Points[i]);
        placedCenter = offset.ToWorld(convex.Center);
        hasLanes = PointLanes.Hold(placed.Length);
        if (hasLanes)
            lanes = new PointLanes(placed);
        IsDynamic = collider.IsDynamic;
    }

    public Collider Collider => collider;

    public bool IsDynamic { get; }

    // The library asks for it many times over for every pair that may touch, from the first step. Turning a direction
    // by the piece's rotation rounds as the processor's fused multiply-add does, which code compiled ahead of time for
    // any processor cannot hold, and the unoptimised form would run through a game's first seconds.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void SupportMap(in JVector direction, out JVector result)
    {
        if (hasLanes)
            result = lanes.Furthest(direction, placedCenter);
        else if (placed.Length > 0)
            result = Convex.Furthest(placed, direction, placedCenter);
        else
            result = isTurned
                ? offset.ToWorld(convex.Support(offset.TurnBack(direction)))
                : convex.Support(direction) + offset.Position;
    }

    public override void GetCenter(out JVector point) => point = placedCenter;

    /// <summary>
    /// A hull's box is that of its points where the body has them: the turned box around the hull, much wider for a
    /// tumbling piece, would bring the library to test pairs that cannot touch.
    /// </summary>
    // The library asks for it for every shape of every awake body in every step; as with the furthest point, the code
    // compiled ahead of time leaves it out.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var body = new Pose(position, orientation);
        var extent =
            placed.Length > 0
                ? PlacedExtent(body)
                : core.At(new Pose(body.ToWorld(offset.Position), body.Rotation * offset.Rotation))
                    .Grown(convex.Radius);
        box = new JBoundingBox(extent.Min, extent.Max);
    }

    private Extent PlacedExtent(Pose body)
    {
        var turn = Matrix4x4.CreateFromQuaternion(body.Rotation);
        var (min, max) = (new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));
        foreach (var point in placed)
        {
            var turned = Vector3.TransformNormal(point, turn);
            (min, max) = (Vector3.Min(min, turned), Vector3.Max(max, turned));
        }
        return new Extent(body.Position + min, body.Position + max);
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
