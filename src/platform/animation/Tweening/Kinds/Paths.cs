namespace Krin.Engine.Motion;

/// <summary>The line that a path tween follows, for code that moves things along it step by step itself.</summary>
public static class Paths
{
    /// <summary>Points along the line through <paramref name="waypoints"/>, evenly spaced by distance, the ends included.</summary>
    /// <param name="resolution">Samples a leg that a curved line is measured by.</param>
    public static Vector3[] Sample(IReadOnlyList<Vector3> waypoints, int count, PathKind kind, int resolution = 10)
    {
        if (waypoints.Count < 2 || count < 2)
            return [.. waypoints.Take(Math.Max(count, 1))];
        var route = new Route([.. waypoints], kind, resolution, isClosed: false);
        return [.. Enumerable.Range(0, count).Select(i => route.At(route.Length * i / (count - 1)))];
    }
}
