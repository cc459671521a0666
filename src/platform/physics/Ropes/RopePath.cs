namespace Krin.Engine.Physics;

/// <summary>Turns a drawn path into evenly spaced points.</summary>
public static class RopePath
{
    private const float SamePoint = 1e-6f;

    /// <summary>Points every <paramref name="spacing"/> along the path, with its two ends; a closed path ends short of its start.</summary>
    public static Vector3[] Resample(ReadOnlySpan<Vector3> path, float spacing, bool closed)
    {
        if (path.Length == 0)
            return [];
        var points = new List<Vector3> { path[0] };
        var left = spacing;
        var corners = closed ? path.Length : path.Length - 1;
        for (var i = 0; i < corners; i++)
        {
            var (from, to) = (path[i], path[(i + 1) % path.Length]);
            var length = Vector3.Distance(from, to);
            var along = 0f;
            while (length - along >= left)
            {
                along += left;
                points.Add(Vector3.Lerp(from, to, along / length));
                left = spacing;
            }
            left -= length - along;
        }
        if (closed)
        {
            if (points.Count > 1 && Vector3.Distance(points[^1], points[0]) < spacing * 0.5f)
                points.RemoveAt(points.Count - 1);
        }
        else if (Vector3.Distance(points[^1], path[^1]) > SamePoint)
        {
            if (points.Count > 1 && Vector3.Distance(points[^1], path[^1]) < spacing * 0.5f)
                points[^1] = path[^1];
            else
                points.Add(path[^1]);
        }
        return [.. points];
    }
}
