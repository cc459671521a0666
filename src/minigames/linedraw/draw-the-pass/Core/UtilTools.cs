namespace RuviRuvezidu;

/// <summary>Lines, planes and arcs.</summary>
public static class UtilTools
{
    /// <summary>Where the line through both points meets the plane; with <paramref name="isLimit"/>, on the segment between them.</summary>
    /// <remarks>A line parallel to the plane meets it nowhere, and gives <paramref name="endPos"/>.</remarks>
    public static Vector3 CalculateLineIntersectPanelPoint(
        Vector3 startPos,
        Vector3 endPos,
        Vector3 planeNormal,
        Vector3 pointOnPlane,
        bool isLimit = false
    )
    {
        float across = Vector3.Dot(planeNormal, startPos - endPos);
        if (across == 0)
            return endPos;
        float t = Vector3.Dot(planeNormal, pointOnPlane - endPos) / across;
        if (isLimit)
            t = Maths.Clamp01(t);
        return endPos + (startPos - endPos) * t;
    }

    /// <summary>The same in the plane: where the line through both points meets the line through <paramref name="pointOnPlane"/>.</summary>
    public static Vector2 CalculateLineIntersectPanelPoint(
        Vector2 startPos,
        Vector2 endPos,
        Vector2 planeNormal,
        Vector2 pointOnPlane,
        bool isLimit = false
    ) =>
        CalculateLineIntersectPanelPoint(
                new Vector3(startPos, 0),
                new Vector3(endPos, 0),
                new Vector3(planeNormal, 0),
                new Vector3(pointOnPlane, 0),
                isLimit
            )
            .AsVector2();

    public static Vector3 GetBezierPoint(float t, Vector3 start, Vector3 center, Vector3 end) =>
        (1 - t) * (1 - t) * start + 2 * t * (1 - t) * center + t * t * end;

    /// <summary>An arc raised by <paramref name="height"/> at its middle, without its start point.</summary>
    public static Vector3[] GetBezierPath(Vector3 startPoint, Vector3 endPoint, float height, int resolution = 10) =>
        GetBezierPath(startPoint, endPoint, Vector3.Up * height, resolution);

    public static Vector3[] GetBezierPath(
        Vector3 startPoint,
        Vector3 endPoint,
        Vector3 offsetHeight,
        int resolution = 10
    )
    {
        var center = (startPoint + endPoint) / 2 + offsetHeight;
        return
        [
            .. Enumerable
                .Range(0, Math.Max(0, resolution))
                .Select(i => GetBezierPoint((i + 1f) / resolution, startPoint, center, endPoint)),
        ];
    }

    /// <summary>The position on the ground.</summary>
    public static Vector3 Ground(Vector3 position) => position with { Y = 0 };
}
