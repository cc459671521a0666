/*
 * Bounds regions of space with immutable boxes: unions grow from Empty through With, on which Of
 * and Swept rest, and Meets tests two boxes for overlap.
 */
namespace Krin.Engine.Physics;

/// <summary>An axis-aligned box by its corners, which unlike <see cref="Bounds"/> can be empty.</summary>
internal readonly record struct Extent(Vector3 Min, Vector3 Max)
{
    /// <summary>
    /// The corners are inverted, so that With returns the other box unchanged and a union needs no
    /// special first case.
    /// </summary>
    public static Extent Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public bool IsEmpty => Min.X > Max.X;

    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    public static Extent Around(Vector3 center, Vector3 half) => new(center - half, center + half);

    public static Extent Of(ReadOnlySpan<Vector3> points)
    {
        var extent = Empty;
        foreach (var point in points)
            extent = extent.With(new Extent(point, point));
        return extent;
    }

    public Extent With(Extent other) => new(Vector3.MinNative(Min, other.Min), Vector3.MaxNative(Max, other.Max));

    public Extent Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public Extent Swept(Vector3 move) => With(new Extent(Min + move, Max + move));

    /// <summary>
    /// Inclusive on all three axes, so boxes that only share a face meet.
    /// </summary>
    public bool Meets(Extent other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public Extent At(Pose pose)
    {
        var half = Size / 2;
        var axes = Matrix4x4.CreateFromQuaternion(pose.Rotation);
        // Each turned axis adds its absolute share, so the result encloses the turned box: halves
        // (2, 1, 1) turned 45° about Z reach 0.707 · 2 + 0.707 · 1 ≈ 2.12 along X.
        var reach =
            Vector3.Abs(axes.X.AsVector3()) * half.X
            + Vector3.Abs(axes.Y.AsVector3()) * half.Y
            + Vector3.Abs(axes.Z.AsVector3()) * half.Z;
        return Around(pose.Position + Vector3.TransformNormal(Center, axes), reach);
    }
}
