namespace Krin.Content.DriftIntoTheBay;

/// <summary>Distances on the ground, where only x and z count.</summary>
internal static class Geometry
{
    public static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    public static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var way = to - from;
        float length = way.LengthSquared();
        float share = length == 0 ? 0 : Math.Clamp(Vector2.Dot(point - from, way) / length, 0, 1);
        return Vector2.Distance(point, from + way * share);
    }

    public static float DistanceToPolyline(Vector2 point, IReadOnlyList<Vector2> line)
    {
        float nearest = float.PositiveInfinity;
        for (int i = 1; i < line.Count; i++)
            nearest = MathF.Min(nearest, DistanceToSegment(point, line[i - 1], line[i]));
        return nearest;
    }

    /// <summary>The yaw whose right is this way along the ground.</summary>
    public static float YawOfRight(Vector3 way) => MathF.Atan2(-way.Z, way.X) * Maths.RadiansToDegrees;
}
