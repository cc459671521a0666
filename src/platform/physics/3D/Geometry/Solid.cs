using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Krin.Engine.Physics;

/// <summary>A collider's form with its scale applied: one convex piece, or many triangles. Immutable.</summary>
internal sealed class Solid
{
    private const int MostHullPoints = 64;
    private const int HullSampling = 2;

    /// <summary>The least measure that a form counts as having when it is weighed.</summary>
    private const float Thinnest = 0.01f;

    public Solid(Convex piece)
    {
        Parts = [piece];
        Extent = piece.Extent;
    }

    /// <param name="corners">Three to a triangle.</param>
    /// <param name="sources">For each triangle, its number in the mesh that it came from.</param>
    public Solid(Vector3[] corners, int[] sources)
    {
        (Corners, Sources) = (corners, sources);
        Parts = [.. Enumerable.Range(0, sources.Length).Select(i => new Convex(corners.AsMemory(3 * i, 3)))];
        Extent = Extent.Of(corners);
        Table = new ExtentTable();
        foreach (var part in Parts)
            Table.Add(part.Extent);
    }

    public Convex[] Parts { get; }

    public Extent Extent { get; }

    public Vector3[] Corners { get; } = [];

    public int[] Sources { get; } = [];

    /// <summary>The boxes of the triangles; none for a convex form.</summary>
    public ExtentTable? Table { get; }

    public bool IsConvex => Table is null;

    /// <summary>Hulls and meshes weigh as the boxes around them.</summary>
    public MassShare Mass
    {
        get
        {
            var size = Vector3.Max(Extent.Size, new Vector3(Thinnest));
            var volume = size.X * size.Y * size.Z;
            var piece = Parts[0];
            if (piece.Radius == 0)
                return MassShare.Spreading(volume, Extent.Center, size * size / 12);

            var (radius, length) = (piece.Radius, 2 * piece.Half.Length());
            var rounded = MathF.PI * radius * radius * (radius * 4 / 3 + length);
            return MassShare.Spreading(rounded, piece.Center, size * size / 20 + piece.Half * piece.Half * 2 / 15);
        }
    }

    public static Convex HullOf(IEnumerable<Vector3> points)
    {
        Vector3[] distinct = [.. points.Distinct()];
        if (distinct.Length <= MostHullPoints)
            return new Convex(distinct);
        var sampled = ShapeHelper.SampleHull(distinct.Select(point => (JVector)point), HullSampling);
        return new Convex(sampled.Select(point => (Vector3)point).ToArray());
    }
}
