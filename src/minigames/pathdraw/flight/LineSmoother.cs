namespace Krin.MiniGames.PathDraw.Flight;

/// <summary>Fills a polyline with points of a cubic curve through all of its points, wherever two lie far apart.</summary>
public static class LineSmoother
{
    /// <summary>Far more than a stroke across the screen needs; two points further apart are joined straight.</summary>
    public const int MostStepsBetweenPoints = 1000;

    /// <summary>Writes the input points and the curve points between them into the buffer, which grows by doubling.</summary>
    /// <returns>How many points were written; the buffer is always longer than that.</returns>
    public static int SmoothLine(int count, Vector3[] points, float segmentSize, ref Vector3[] buffer)
    {
        if (count <= 0)
            return 0;
        int written = 0;
        for (int i = 0; i < count; i++)
        {
            Append(ref buffer, ref written, points[i]);
            if (i == count - 1)
                break;
            int steps = StepsBetween(points[i], points[i + 1], segmentSize);
            for (int j = 1; j < steps && steps >= 2; j++)
                Append(ref buffer, ref written, PointAt(count, points, i, (float)j / steps));
        }
        return written;
    }

    private static int StepsBetween(Vector3 from, Vector3 to, float segmentSize)
    {
        float steps = Vector3.Distance(from, to) / segmentSize;
        if (steps <= MostStepsBetweenPoints)
            return (int)steps;
        Log.Warning($"The line from {from} to {to} is not smoothed: it would take {steps} points of {segmentSize}.");
        return 0;
    }

    private static void Append(ref Vector3[] buffer, ref int written, Vector3 point)
    {
        buffer[written++] = point;
        if (written == buffer.Length)
            Array.Resize(ref buffer, written * 2);
    }

    /// <summary>The Hermite curve between keys i and i + 1, each tangent the mean of the slopes to its neighbours.</summary>
    private static Vector3 PointAt(int count, Vector3[] points, int i, float u)
    {
        var (from, to) = (points[i], points[i + 1]);
        var (fromTangent, toTangent) = (Tangent(count, points, i), Tangent(count, points, i + 1));
        float u2 = u * u;
        float u3 = u2 * u;
        return from * (2 * u3 - 3 * u2 + 1)
            + fromTangent * (u3 - 2 * u2 + u)
            + to * (-2 * u3 + 3 * u2)
            + toTangent * (u3 - u2);
    }

    private static Vector3 Tangent(int count, Vector3[] points, int i)
    {
        if (i == 0)
            return points[1] - points[0];
        if (i == count - 1)
            return points[i] - points[i - 1];
        return (points[i + 1] - points[i - 1]) * 0.5f;
    }
}
