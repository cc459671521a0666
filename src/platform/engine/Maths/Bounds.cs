/*
 * Describes a box by its centre and full size, and answers questions about points, rays and other
 * boxes. Min and Max are worked out anew at each use, and the methods that grow a box go through
 * them and back by FromMinMax. Its faces belong to the box in the tests for points and overlap.
 */
namespace Krin.Engine;

/// <summary>A box along the axes.</summary>
[Saveable]
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 Extents => Size / 2f;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2f, max - min);

    /// <summary>The smallest box that holds the points; of no size at the origin if there are none.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            return default;
        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return FromMinMax(min, max);
    }

    /// <summary>
    /// A default box is a point at the origin, so growing one from there always keeps the origin
    /// inside; Around starts from the first point instead.
    /// </summary>
    public readonly Bounds Including(Vector3 point) => FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public readonly Bounds Including(Bounds other) =>
        FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    /// <summary>
    /// Clamping returns a point within the limits unchanged, so exact comparison is enough.
    /// </summary>
    public readonly bool Contains(Vector3 point) => ClosestPoint(point) == point;

    public readonly bool Intersects(Bounds other) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(Center - other.Center), Extents + other.Extents);

    /// <summary>How far along the ray it first meets the box (nought when it starts inside), or none when it misses.</summary>
    public readonly float? Entered(Ray ray)
    {
        // The ray is inside the box where its stretches between the three pairs of faces overlap.
        // Starting near at 0 drops what lies behind the origin.
        float near = 0;
        float far = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float start = ray.Origin[axis];
            float direction = ray.Direction[axis];
            // A ray that runs along the faces never crosses them, and dividing by its direction
            // would blow up: it misses if it starts outside this pair, else the pair sets no
            // limit.
            if (MathF.Abs(direction) < 1e-6f)
            {
                if (start < Min[axis] || start > Max[axis])
                    return null;
                continue;
            }
            float enter = (Min[axis] - start) / direction;
            float leave = (Max[axis] - start) / direction;
            // A negative direction meets the Max face first, hence the inner Min and Max. With
            // faces at -1 and 1, a start of 5 and a direction of -1, enter is 6 and leave is 4, so
            // near becomes 4.
            near = MathF.Max(near, MathF.Min(enter, leave));
            far = MathF.Min(far, MathF.Max(enter, leave));
            if (near > far)
                return null;
        }
        return near;
    }

    /// <summary>The box's eight corners.</summary>
    public readonly Vector3[] Corners()
    {
        var corners = new Vector3[8];
        // The three low bits pick Max over Min for x, y and z: corner 5 is Max.X, Min.Y, Max.Z.
        for (int corner = 0; corner < corners.Length; corner++)
            corners[corner] = new Vector3(
                (corner & 1) == 0 ? Min.X : Max.X,
                (corner & 2) == 0 ? Min.Y : Max.Y,
                (corner & 4) == 0 ? Min.Z : Max.Z
            );
        return corners;
    }

    /// <summary>The box around this one after the transformation.</summary>
    public readonly Bounds Transformed(in Matrix4x4 matrix)
    {
        // Taking absolute values adds up the reach of the box's sides along each axis, whichever
        // way they turn. A quarter turn about z makes a size of (2, 4, 6) into (4, 2, 6). The
        // matrix's move affects the centre alone.
        var size = Vector4.Abs(matrix.X) * Size.X + Vector4.Abs(matrix.Y) * Size.Y + Vector4.Abs(matrix.Z) * Size.Z;
        return new(Vector3.Transform(Center, matrix), size.AsVector3());
    }
}
