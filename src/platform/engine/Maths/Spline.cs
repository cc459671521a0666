namespace Krin.Engine;

/// <summary>A control point of a <see cref="Spline"/>, in world space, with a size for whatever is built along it.</summary>
[Saveable]
public record struct SplinePoint(Vector3 Position, float Size = 1);

/// <summary>
/// A smooth curve through control points in world space (Catmull-Rom). A percent from 0 to 1 runs over the pieces
/// between points, an equal share each. Its samples are rebuilt when the points change, or at once on
/// <see cref="Rebuild"/>.
/// </summary>
public sealed class Spline : Component
{
    private const int SamplesAPiece = 16;

    /// <summary>The finest accuracy a search for a percent may ask for.</summary>
    public const float FinestAccuracy = 1f / (1 << 24);

    [Saved]
    private List<SplinePoint> points = [];

    private Vector3[]? samples;

    public int PointCount => points.Count;

    public IReadOnlyList<SplinePoint> Points => points;

    /// <summary>Sets a point; an index past the end adds points, copies of the last, up to it.</summary>
    public void SetPoint(int index, Vector3 position, float size = 1)
    {
        while (points.Count <= index)
            points.Add(points.Count > 0 ? points[^1] : new SplinePoint(position, size));
        points[index] = new SplinePoint(position, size);
        samples = null;
    }

    public void Rebuild() => samples = Sample();

    /// <summary>The point at a percent of the curve.</summary>
    public Vector3 Evaluate(float percent)
    {
        if (points.Count == 0)
            return Transform.Position;
        if (points.Count == 1)
            return points[0].Position;
        int pieces = points.Count - 1;
        float along = Math.Clamp(percent, 0, 1) * pieces;
        int piece = Math.Min((int)along, pieces - 1);
        return CatmullRom(piece, along - piece);
    }

    /// <summary>The length of the curve between two percents.</summary>
    public float CalculateLength(float from = 0, float to = 1)
    {
        var curve = samples ??= Sample();
        if (curve.Length < 2 || to <= from)
            return 0;
        float last = curve.Length - 1;
        float length = 0;
        var previous = At(curve, from * last);
        for (int i = (int)MathF.Floor(from * last) + 1; i < to * last; i++)
        {
            length += Vector3.Distance(previous, curve[i]);
            previous = curve[i];
        }
        return length + Vector3.Distance(previous, At(curve, to * last));
    }

    /// <summary>
    /// The percent at which so much length from the start is reached, found within the accuracy by halving; −1 when the
    /// length is negative or longer than the curve. From the end, it is the length before the end that is reached.
    /// </summary>
    public float PercentAtLength(float length, float accuracy, bool fromEnd = false)
    {
        float total = CalculateLength();
        if (length < 0 || total < length)
            return -1;
        return SearchPercent(
            percent => CalculateLength(0, percent),
            total,
            fromEnd ? total - length : length,
            accuracy
        );
    }

    /// <summary>
    /// The percent at which a length from the start is reached, for any measure of the length up to a percent that
    /// grows with it; −1 when the length is negative or longer than the total. Accuracy finer than the spacing of
    /// single-precision numbers just below 1, or of 0 or below, could never be reached, so it is taken as that spacing.
    /// </summary>
    public static float SearchPercent(Func<float, float> lengthTo, float total, float length, float accuracy)
    {
        if (length < 0 || total < length)
            return -1;
        accuracy = MathF.Max(accuracy, FinestAccuracy);
        float left = 0,
            right = 1,
            percent = 0.5f;
        while (MathF.Abs(right - left) > accuracy)
        {
            float measured = lengthTo(percent);
            if (measured == length)
                break;
            if (measured < length)
                (left, percent) = (percent, (percent + right) / 2);
            else
                (right, percent) = (percent, (percent + left) / 2);
        }
        return percent;
    }

    private Vector3[] Sample()
    {
        if (points.Count < 2)
            return [.. points.Select(point => point.Position)];
        int count = (points.Count - 1) * SamplesAPiece + 1;
        return [.. Enumerable.Range(0, count).Select(i => Evaluate((float)i / (count - 1)))];
    }

    private static Vector3 At(Vector3[] curve, float index)
    {
        int below = Math.Min((int)MathF.Floor(index), curve.Length - 2);
        return Vector3.Lerp(curve[below], curve[below + 1], index - below);
    }

    private Vector3 CatmullRom(int piece, float t)
    {
        var p1 = points[piece].Position;
        var p2 = points[piece + 1].Position;
        var p0 = piece > 0 ? points[piece - 1].Position : 2 * p1 - p2;
        var p3 = piece + 2 < points.Count ? points[piece + 2].Position : 2 * p2 - p1;
        float t2 = t * t;
        float t3 = t2 * t;
        return 0.5f
            * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }
}
