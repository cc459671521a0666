namespace Krin.Base;

/// <summary>Plane geometry for the scripts.</summary>
[Patchable]
public static class Vector2Extension
{
    private const float SameLineTolerance = 0.00001f;
    private const float SamePointSquaredDistance = 1e-10f;

    public static float Cross(Vector2 self, Vector2 other) => self.X * other.Y - self.Y * other.X;

    /// <summary>Whether two segments cross. Parallel ones, and those that share an end, do not.</summary>
    public static bool Intersects(Vector2 a1, Vector2 a2, Vector2 b1, Vector2 b2, out Vector2 intersection)
    {
        intersection = Vector2.Zero;
        if (IsSamePoint(b1, a1) || IsSamePoint(b1, a2) || IsSamePoint(b2, a1) || IsSamePoint(b2, a2))
            return false;

        var (alongA, alongB) = (a2 - a1, b2 - b1);
        var denominator = Cross(alongA, alongB);
        if (MathF.Abs(denominator) <= float.Epsilon || AreOnOneSide(a1, a2, b1, b2) || AreOnOneSide(b1, b2, a1, a2))
            return false;

        var t = (double)Cross(b1 - a1, alongB) / denominator;
        intersection = a1 + new Vector2((float)(t * alongA.X), (float)(t * alongA.Y));
        return true;
    }

    /// <summary>Turns counter-clockwise.</summary>
    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180));
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    public static bool SameLine(Vector2 a, Vector2 b) => MathF.Abs(Cross(a, b)) < SameLineTolerance;

    public static bool SameDirection(Vector2 a, Vector2 b) => SameLine(a, b) && Vector2.Dot(a, b) > 0;

    /// <summary>The point on the ground plane.</summary>
    public static Vector3 GetVector3(Vector2 v) => new(v.X, 0, v.Y);

    private static bool IsSamePoint(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < SamePointSquaredDistance;

    private static bool AreOnOneSide(Vector2 from, Vector2 to, Vector2 p, Vector2 q) =>
        (double)Cross(to - from, p - from) * Cross(to - from, q - from) > 0;
}
