namespace DezeveRera.Kits;

/// <summary>Points on straight, quadratic and cubic curves, one by one or as a list that leaves out the start.</summary>
public static class BezierUtils
{
    public static Vector3 CalculateLineBezierPoint(float t, Vector3 p0, Vector3 p1) => (1 - t) * p0 + t * p1;

    /// <summary>The quadratic curve through a control point.</summary>
    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2) =>
        Bezier.Quadratic(t, p0, p1, p2);

    /// <summary>The cubic curve through two control points.</summary>
    public static Vector3 CalculateThreePowerBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) =>
        Bezier.Cubic(t, p0, p1, p2, p3);

    public static Vector3[] GetLineBeizerList(Vector3 startPoint, Vector3 endPoint, int segmentNum) =>
        Logged(Sample(segmentNum, t => CalculateLineBezierPoint(t, startPoint, endPoint)));

    public static Vector3[] GetCubicBeizerList(
        Vector3 startPoint,
        Vector3 controlPoint,
        Vector3 endPoint,
        int segmentNum
    ) => Sample(segmentNum, t => CalculateCubicBezierPoint(t, startPoint, controlPoint, endPoint));

    /// <summary>The quadratic list, where a count below one gives no points.</summary>
    public static Vector3[] GetBeizerList(Vector3 start, Vector3 control, Vector3 end, int count) =>
        GetCubicBeizerList(start, control, end, Math.Max(0, count));

    public static Vector3[] GetThreePowerBeizerList(
        Vector3 startPoint,
        Vector3 controlPoint1,
        Vector3 controlPoint2,
        Vector3 endPoint,
        int segmentNum
    ) =>
        Logged(
            Sample(
                segmentNum,
                t => CalculateThreePowerBezierPoint(t, startPoint, controlPoint1, controlPoint2, endPoint)
            )
        );

    /// <summary>Point i lies at t = (i + 1) / count: the start is left out and the last point is the end.</summary>
    private static Vector3[] Sample(int segmentNum, Func<float, Vector3> at)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(segmentNum);
        return [.. Enumerable.Range(1, segmentNum).Select(i => at((float)i / segmentNum))];
    }

    private static Vector3[] Logged(Vector3[] points)
    {
        foreach (var point in points)
            Log.Info(point);
        return points;
    }
}
