namespace ZiDerOdeDare;

/// <summary>The answer to whether a point lies over the ground.</summary>
public sealed class landResult
{
    public bool hasBorder;
    public bool overLand;
    public float leftBorder;
    public float rightBorder;
    public int type = -1;

    public override string ToString() => $"{{ hasBorder: {hasBorder} overLand: {overLand} }}";
}

// Whether a point is over the ground of the level.
public sealed partial class LevelRecord
{
    /// <summary>Ground of these types is scenery, never floor.</summary>
    private static bool IsFloor(Polygon polygon) => polygon.mType is not (3 or 4);

    public landResult OverLand(float x, float z)
    {
        foreach (var polygon in polygons)
        {
            if (IsFloor(polygon) && ContainsPoint(polygon.pointList, x, z))
                return new()
                {
                    overLand = true,
                    hasBorder = polygon.hasBorder,
                    leftBorder = polygon.mLeftBorder,
                    rightBorder = polygon.mRightBorder,
                    type = polygon.mType,
                };
        }
        return new();
    }

    /// <summary>
    /// An even-odd crossing test. A point on a corner or on a sloped edge is outside; one on a horizontal edge is
    /// inside when the edge reaches past it on the left.
    /// </summary>
    public static bool ContainsPoint(IReadOnlyList<float> polygon, float x, float y)
    {
        int count = polygon.Count / 2 * 2;
        if (count < 2)
            return false;
        float lastX = polygon[count - 2] - x;
        float lastY = polygon[count - 1] - y;
        if (lastX == 0 && lastY == 0)
            return false;

        bool rising = false;
        float previousY = lastY;
        for (int i = 0; i < count; i += 2)
        {
            float vx = polygon[i] - x;
            float vy = polygon[i + 1] - y;
            if (vx == 0 && vy == 0)
                return false;
            if (vy != previousY)
                rising = previousY < vy;
            previousY = vy;
        }

        int crossings = 0;
        float x0 = lastX;
        float y0 = lastY;
        for (int i = 0; i < count; i += 2)
        {
            float x1 = polygon[i] - x;
            float y1 = polygon[i + 1] - y;
            if (CrossesLine(x0, y0, x1, y1, ref rising, ref crossings) is { } onEdge)
                return onEdge;
            (x0, y0) = (x1, y1);
        }
        return (crossings & 1) != 0;
    }

    // Counts one edge; answers at once when the point lies on it.
    private static bool? CrossesLine(float x0, float y0, float x1, float y1, ref bool rising, ref int crossings)
    {
        if ((y0 < 0 && y1 < 0) || (y0 > 0 && y1 > 0) || (x0 < 0 && x1 < 0))
            return null;
        if (y0 == y1)
            return Math.Min(x0, x1) < 0 ? true : null;
        float crossing = x0 - y0 * (x1 - x0) / (y1 - y0);
        if (crossing == 0)
            return false;
        // A crossing through a corner is counted by both edges: once is enough where the outline goes on the same way.
        if (crossing > 0)
            crossings += y0 == 0 && (rising ? y1 > y0 : y1 < y0) ? 0 : 1;
        rising = y0 < y1;
        return null;
    }
}
