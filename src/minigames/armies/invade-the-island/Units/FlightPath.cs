namespace IslandWar;

/// <summary>
/// A curve from a start to an end that leaves the start towards one control point and comes into the end from
/// another, walked by distance so that a shot flies it at an even speed.
/// </summary>
public sealed class FlightPath
{
    private const int Samples = 24;

    private readonly Vector3[] points = new Vector3[Samples + 1];
    private readonly float[] distances = new float[Samples + 1];

    public FlightPath(Vector3 start, Vector3 leaving, Vector3 coming, Vector3 end)
    {
        for (var i = 0; i <= Samples; i++)
        {
            points[i] = Cubic(start, leaving, coming, end, i / (float)Samples);
            if (i > 0)
                distances[i] = distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        }
    }

    /// <summary>A straight way.</summary>
    public static FlightPath Line(Vector3 start, Vector3 end) => new(start, start, end, end);

    public float Length => distances[^1];

    public Vector3 End => points[^1];

    public Vector3 At(float distance)
    {
        if (distance >= Length)
            return End;
        if (distance <= 0)
            return points[0];
        var after = Array.BinarySearch(distances, distance);
        if (after >= 0)
            return points[after];
        after = ~after;
        var share = (distance - distances[after - 1]) / (distances[after] - distances[after - 1]);
        return Vector3.Lerp(points[after - 1], points[after], share);
    }

    private static Vector3 Cubic(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t)
    {
        var u = 1 - t;
        return u * u * u * a + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * d;
    }
}
