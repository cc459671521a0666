namespace Krin.MiniGames.Marbles;

/// <summary>A path on the board, measured along its length from the start to the hole.</summary>
public sealed class Track
{
    private readonly Vector2[] points;
    private readonly float[] distances;

    public Track(IReadOnlyList<Vector2> points)
    {
        if (points.Count < 2)
            throw new ArgumentException("A track needs two points at least.", nameof(points));
        this.points = [.. points];
        distances = new float[points.Count];
        for (int i = 1; i < points.Count; i++)
            distances[i] = distances[i - 1] + Vector2.Distance(points[i - 1], points[i]);
    }

    public float Length => distances[^1];

    public IReadOnlyList<Vector2> Points => points;

    /// <summary>The point at so far along; before the start the track runs on straight backwards.</summary>
    public Vector2 PointAt(float distance)
    {
        int segment = SegmentAt(distance);
        float share = (distance - distances[segment]) / (distances[segment + 1] - distances[segment]);
        return Vector2.Lerp(points[segment], points[segment + 1], share);
    }

    /// <summary>The direction of travel at so far along.</summary>
    public Vector2 DirectionAt(float distance)
    {
        int segment = SegmentAt(distance);
        return Vector2.Normalize(points[segment + 1] - points[segment]);
    }

    private int SegmentAt(float distance)
    {
        int index = Array.BinarySearch(distances, distance);
        int segment = index >= 0 ? index : ~index - 1;
        return Math.Clamp(segment, 0, points.Length - 2);
    }
}
