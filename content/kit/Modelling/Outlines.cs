/*
 * Supplies ready outlines and prepares any outline for filling. Shapes.Extrusion passes its points
 * through Clockwise first and then hands the result to Triangulate, whose corner tests rely on
 * that winding. The triangles come back as indices into the points, so the caller must keep the
 * same array in the same order.
 */
namespace Krin.Content;

/// <summary>Closed outlines in a plane.</summary>
public static class Outlines
{
    /// <summary>With a point straight up.</summary>
    public static Vector2[] Star(float radius, int points = 5, float innerShare = 0.5f) =>
        [
            .. Shapes
                .Arc(Vector2.Zero, radius, 90, 450, points * 2)
                .SkipLast(1)
                .Select((point, i) => i % 2 == 0 ? point : point * innerShare),
        ];

    /// <summary>One unit long, pointing up.</summary>
    public static Vector2[] Arrow =>
        [
            new(0, 0.5f),
            new(0.42f, 0),
            new(0.17f, 0),
            new(0.17f, -0.5f),
            new(-0.17f, -0.5f),
            new(-0.17f, 0),
            new(-0.42f, 0),
        ];

    /// <summary>
    /// The cross products around the loop sum to twice the signed area, which is negative for a
    /// clockwise outline. Arrow keeps its order, while Star, traced anticlockwise by Arc, is
    /// reversed.
    /// </summary>
    internal static Vector2[] Clockwise(IReadOnlyList<Vector2> outline) =>
        outline.Select((point, i) => Cross(point, outline[(i + 1) % outline.Count])).Sum() < 0
            ? [.. outline]
            : [.. outline.Reverse()];

    /// <summary>Clips the ears of a clockwise outline.</summary>
    internal static List<(int A, int B, int C)> Triangulate(Vector2[] points)
    {
        var left = Enumerable.Range(0, points.Length).ToList();
        var triangles = new List<(int, int, int)>();
        while (left.Count >= 3)
        {
            // When no corner passes, FirstOrDefault gives 0, so one corner still goes in each
            // round and the loop ends. Three or more points give two triangles fewer than points.
            int ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(CornerAt(i)));
            triangles.Add(CornerAt(ear));
            left.RemoveAt(ear);
        }
        return triangles;

        (int, int, int) CornerAt(int i) =>
            (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        // A negative turn marks a convex corner. Another point blocks the ear when it lies inside
        // the triangle or on its border, hence the <= tests.
        bool IsEar((int A, int B, int C) corner) =>
            Turn(corner.A, corner.B, corner.C) < 0
            && !left.Except([corner.A, corner.B, corner.C])
                .Any(other =>
                    Turn(corner.A, corner.B, other) <= 0
                    && Turn(corner.B, corner.C, other) <= 0
                    && Turn(corner.C, corner.A, other) <= 0
                );

        float Turn(int a, int b, int c) => Cross(points[b] - points[a], points[c] - points[a]);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
