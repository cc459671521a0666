using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Krin.Engine.Physics;

/// <summary>
/// A convex piece of a shape: the hull of some points, or a box rounded by a radius. The second kind covers boxes,
/// spheres (no box) and capsules (a box of one dimension).
/// </summary>
internal readonly struct Convex : ISupportMappable
{
    private readonly ReadOnlyMemory<Vector3> points;

    public Convex(Vector3 center, Vector3 half, float radius = 0) => (Center, Half, Radius) = (center, half, radius);

    public Convex(ReadOnlyMemory<Vector3> points)
    {
        this.points = points;
        foreach (var point in points.Span)
            Center += point / points.Length;
    }

    public Vector3 Center { get; }

    public Vector3 Half { get; }

    public float Radius { get; }

    public ReadOnlySpan<Vector3> Points => points.Span;

    public bool IsSphere => points.IsEmpty && Half == Vector3.Zero;

    public bool IsBox => points.IsEmpty && Radius == 0;

    public Extent Extent => points.IsEmpty ? Extent.Around(Center, Half).Grown(Radius) : Extent.Of(Points);

    public static Convex Sphere(float radius) => new(Vector3.Zero, Vector3.Zero, radius);

    public Convex Grown(float margin) => new(Center, Half, Radius + margin);

    /// <summary>The point that lies furthest in a direction.</summary>
    public Vector3 Support(Vector3 direction)
    {
        if (!points.IsEmpty)
            return FurthestPoint(direction);

        // Component by component: the vector form is a call that code compiled ahead of time cannot make.
        var corner =
            Center
            + new Vector3(
                MathF.CopySign(Half.X, direction.X),
                MathF.CopySign(Half.Y, direction.Y),
                MathF.CopySign(Half.Z, direction.Z)
            );
        return Radius > 0 && direction.Length() is > 0 and var length ? corner + direction * (Radius / length) : corner;
    }

    void ISupportMappable.SupportMap(in JVector direction, out JVector result) => result = Support(direction);

    void ISupportMappable.GetCenter(out JVector point) => point = Center;

    /// <summary>The first of some points that lies furthest in a direction, or a fallback where none compares.</summary>
    public static Vector3 Furthest(ReadOnlySpan<Vector3> points, Vector3 direction, Vector3 fallback)
    {
        var (furthest, best) = (fallback, float.NegativeInfinity);
        foreach (var point in points)
        {
            var reach = Vector3.Dot(point, direction);
            if (reach > best)
                (furthest, best) = (point, reach);
        }
        return furthest;
    }

    private Vector3 FurthestPoint(Vector3 direction) => Furthest(Points, direction, Center);
}
