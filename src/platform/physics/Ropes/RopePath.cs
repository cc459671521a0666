namespace Krin.Engine.Physics;

/// <summary>Turns a drawn path into evenly spaced points.</summary>
public static class RopePath
{
    private const float SamePoint = 1e-6f;

    /// <summary>Points every <paramref name="spacing"/> along the path, with its two ends; a closed path ends short of its start.</summary>
    /// <remarks>
    /// The points are counted before any is made, so that a path too long for its spacing is refused at once, and
    /// each stretch takes at most its own count of steps: a sum that no longer grows in single precision cannot
    /// hold it. The points themselves are placed by the running sum, as the shipped levels were laid.
    /// </remarks>
    /// <exception cref="ArgumentException">The spacing or a point is no finite number, or the path needs more than <see cref="Rope.MostParticles"/> points.</exception>
    public static Vector3[] Resample(ReadOnlySpan<Vector3> path, float spacing, bool closed)
    {
        if (!(spacing > 0 && float.IsFinite(spacing)))
            throw new ArgumentOutOfRangeException(nameof(spacing), $"A spacing of {spacing} lays no rope.");
        foreach (var point in path)
        {
            if (!float.IsFinite(point.X + point.Y + point.Z))
                throw new ArgumentException($"The point {point} of the path is no finite number.", nameof(path));
        }
        if (path.Length == 0)
            return [];
        var corners = closed ? path.Length : path.Length - 1;
        var points = new List<Vector3>(CountedPoints(path, corners, spacing)) { path[0] };
        var left = spacing;
        for (var i = 0; i < corners; i++)
        {
            var (from, to) = (path[i], path[(i + 1) % path.Length]);
            var length = Vector3.Distance(from, to);
            var along = 0f;
            for (var step = StepsWithin(length, left, spacing); step > 0 && length - along >= left; step--)
            {
                along += left;
                points.Add(Vector3.Lerp(from, to, along / length));
                left = spacing;
            }
            left -= length - along;
        }
        FinishEnds(points, path[^1], spacing, closed);
        return [.. points];
    }

    /// <summary>
    /// How many points may fall on a stretch of this length, the first of them this far along: one more than the
    /// count, for the rounding of the sums that place them.
    /// </summary>
    private static long StepsWithin(float length, float first, float spacing) =>
        length < first ? 0 : (long)Math.Floor((length - (double)first) / spacing) + 2;

    /// <summary>The points that the path needs, its ends included; refused beyond what a rope can hold.</summary>
    private static int CountedPoints(ReadOnlySpan<Vector3> path, int corners, float spacing)
    {
        double length = 0;
        for (var i = 0; i < corners; i++)
            length += Vector3.Distance(path[i], path[(i + 1) % path.Length]);
        var count = Math.Floor(length / spacing) + 2;
        if (count > Rope.MostParticles)
        {
            throw new ArgumentException(
                $"A path {length:G4} long at a spacing of {spacing:G4} needs {count:G4} points, more than the {Rope.MostParticles} that a rope holds.",
                nameof(path)
            );
        }
        return (int)count;
    }

    private static void FinishEnds(List<Vector3> points, Vector3 end, float spacing, bool closed)
    {
        if (closed)
        {
            if (points.Count > 1 && Vector3.Distance(points[^1], points[0]) < spacing * 0.5f)
                points.RemoveAt(points.Count - 1);
        }
        else if (Vector3.Distance(points[^1], end) > SamePoint)
        {
            if (points.Count > 1 && Vector3.Distance(points[^1], end) < spacing * 0.5f)
                points[^1] = end;
            else
                points.Add(end);
        }
    }
}
