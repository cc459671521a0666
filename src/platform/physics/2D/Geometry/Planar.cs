/*
 * Carries a plane angle into a rotation about z and back, builds the 2D matrix of a pose, and
 * measures outlines with a cross product.
 */
namespace Krin.Engine.Physics;

/// <summary>Between poses in space and poses in the x-y plane. Angles are in radians.</summary>
internal static class Planar
{
    public static Quaternion Rotation(float angle) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);

    /// <summary>
    /// When W is negative both parts change sign, which is the same rotation, so the result stays
    /// within -π to π: a rotation made from 3π/2 comes back as -π/2.
    /// </summary>
    public static float Angle(Quaternion rotation) =>
        2 * MathF.Atan2(rotation.W < 0 ? -rotation.Z : rotation.Z, MathF.Abs(rotation.W));

    public static Pose At(Vector2 position, float angle = 0) => new(position.WithZ(0), Rotation(angle));

    public static Matrix3x2 Matrix(Pose pose)
    {
        // The parts hold the half angle's sine and cosine, so the double-angle identities give the
        // matrix without trigonometry, provided the rotation is a unit one about z.
        var (z, w) = (pose.Rotation.Z, pose.Rotation.W);
        var (cosine, sine) = (w * w - z * z, 2 * z * w);
        return new Matrix3x2(cosine, sine, -sine, cosine, pose.Position.X, pose.Position.Y);
    }

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Positive for a counter-clockwise outline.</summary>
    public static float Area(ReadOnlySpan<Vector2> outline)
    {
        var doubled = 0f;
        for (var i = 2; i < outline.Length; i++)
            doubled += Cross(outline[i - 1] - outline[0], outline[i] - outline[0]);
        return doubled / 2;
    }
}
