using static Krin.Base.Vector2Extension;

namespace Krin.Base;

/// <summary>Tests on convex polygons.</summary>
[Patchable]
public static class MathUtil
{
    /// <summary>Whether a convex polygon runs counter-clockwise.</summary>
    public static bool IsConvexCCW(List<Vector2> polygon)
    {
        var n = polygon.Count;
        return n > 2
            && Enumerable
                .Range(0, n)
                .Any(k => Cross(polygon[(k + 1) % n] - polygon[k], polygon[(k - 1 + n) % n] - polygon[k]) > 0);
    }

    /// <summary>Finds by halving the triangle of the fan at the first corner that could hold the point.</summary>
    public static bool IsInConvex(Vector2 point, List<Vector2> convex)
    {
        if (convex.Count < 3)
            throw new ArgumentException("Convex length must be equal or greater than 3!");

        var origin = convex[0];
        var toPoint = point - origin;
        var winding = Cross(convex[1] - origin, convex[^1] - origin) > 0;
        if (IsBeforeSpoke(1) || Cross(toPoint, convex[^1] - origin) < 0 == winding)
            return false;

        // A point on the last spoke lies before none, and belongs to the last triangle.
        var (low, high) = (2, convex.Count - 1);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = IsBeforeSpoke(middle) ? (low, middle) : (middle + 1, high);
        }
        return Cross(point - convex[low - 1], convex[low] - convex[low - 1]) < 0 == winding;

        bool IsBeforeSpoke(int corner) => Cross(toPoint, convex[corner] - origin) > 0 == winding;
    }
}
