namespace DaruRarEreva;

/// <summary>Points along a curve through one control point.</summary>
public static class BezierUtils
{
    /// <summary>The quadratic curve from <paramref name="p0"/> to <paramref name="p2"/>, bent toward <paramref name="p1"/>.</summary>
    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        float u = 1 - t;
        return u * u * p0 + 2 * u * t * p1 + t * t * p2;
    }

    /// <summary>So many evenly stepped points of the curve, its end included and its start left out.</summary>
    public static Vector3[] GetBeizerList(Vector3 start, Vector3 control, Vector3 end, int count) =>
        [
            .. Enumerable
                .Range(1, Math.Max(0, count))
                .Select(i => CalculateCubicBezierPoint((float)i / count, start, control, end)),
        ];
}
