using System.Runtime.InteropServices;
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Overlay;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Operation.Polygonize;

namespace Krin.Engine.Physics;

/// <summary>
/// Flat outlines, convex or concave, as closed lists of corners without holes: the point test, area and centre, a
/// fan of triangles to draw them with, and cutting one with a straight stroke.
/// </summary>
public static class Polygon2D
{
    // Corners closer than this are one, and a piece thinner than this much area is no piece.
    private const float SamePoint = 1e-5f;
    private const float LeastArea = 1e-6f;

    private static readonly Vector2[] PreparedSquare = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

    /// <summary>Whether the point lies inside the outline; a point on its edge may go either way.</summary>
    public static bool Contains(ReadOnlySpan<Vector2> outline, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            var (a, b) = (outline[i], outline[j]);
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y))
                inside = !inside;
        }
        return inside;
    }

    /// <summary>Positive for corners in counter-clockwise order.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> outline)
    {
        var doubled = 0f;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
            doubled += outline[j].X * outline[i].Y - outline[i].X * outline[j].Y;
        return doubled / 2;
    }

    /// <summary>The centre of the area, which for a concave outline may lie outside it.</summary>
    public static Vector2 Centroid(ReadOnlySpan<Vector2> outline)
    {
        var (sum, doubled) = (Vector2.Zero, 0f);
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            float cross = outline[j].X * outline[i].Y - outline[i].X * outline[j].Y;
            (sum, doubled) = (sum + (outline[j] + outline[i]) * cross, doubled + cross);
        }
        return MathF.Abs(doubled) < LeastArea ? Average(outline) : sum / (3 * doubled);
    }

    /// <summary>
    /// The pieces into which a straight stroke from one point to another cuts the outline, counter-clockwise; none when
    /// it cuts nothing. Only where the stroke runs inside from one edge to another is there a cut: a stroke that ends
    /// inside leaves that part whole, and one along an edge cuts nothing. A concave outline may fall into more than two.
    /// </summary>
    public static IReadOnlyList<Vector2[]> Slice(ReadOnlySpan<Vector2> outline, Vector2 from, Vector2 to)
    {
        if (outline.Length < 3 || Vector2.Distance(from, to) < SamePoint || CrossingCount(outline, from, to) < 2)
            return [];
        var factory = NetTopologySuite.NtsGeometryServices.Instance.CreateGeometryFactory();
        var shape = factory.CreatePolygon([.. Closed(outline)]);
        if (!shape.IsValid)
            return [];
        var stroke = factory.CreateLineString([new Coordinate(from.X, from.Y), new Coordinate(to.X, to.Y)]);
        // Noding the whole stroke with the edges puts every crossing exactly on both. Faces close only where the stroke
        // joins edge to edge: where it stops inside it is a dangle, and drops out; faces outside the shape are left out.
        var lines = OverlayNGRobust.Overlay(shape.Boundary, stroke, SpatialFunction.Union);
        var faces = new Polygonizer();
        faces.Add(lines);
        var pieces = faces
            .GetPolygons()
            .OfType<Polygon>()
            .Where(face => face.Area > LeastArea && shape.Contains(face.InteriorPoint))
            .Select(face => Tidy(face.Shell.Coordinates))
            .Where(piece => piece.Length >= 3)
            .ToArray();
        return pieces.Length >= 2 ? pieces : [];
    }

    /// <summary>
    /// Cuts a square once. The first cut loads and readies much of the geometry library's code, which takes longer than
    /// a frame; a game that cuts calls this while it loads, so that the player's first cut costs no more than the next.
    /// </summary>
    public static void Prepare() => Slice(PreparedSquare, new(-1, 0.5f), new(2, 0.5f));

    /// <summary>Corner indices, three a triangle, that fill a simple outline in either order.</summary>
    public static int[] Triangulate(ReadOnlySpan<Vector2> outline)
    {
        var corners = outline.ToArray();
        var left = Enumerable.Range(0, corners.Length).ToList();
        if (SignedArea(corners) < 0)
            left.Reverse();
        var triangles = new List<int>();
        while (left.Count > 3)
        {
            int ear = FindEar(corners, left);
            if (ear < 0)
                break;
            triangles.AddRange(left[(ear + left.Count - 1) % left.Count], left[ear], left[(ear + 1) % left.Count]);
            left.RemoveAt(ear);
        }
        if (left.Count == 3)
            triangles.AddRange(left[0], left[1], left[2]);
        return [.. triangles];
    }

    private static int FindEar(Vector2[] corners, List<int> left)
    {
        for (var i = 0; i < left.Count; i++)
        {
            var (a, b, c) = (
                corners[left[(i + left.Count - 1) % left.Count]],
                corners[left[i]],
                corners[left[(i + 1) % left.Count]]
            );
            if (Cross(b - a, c - b) <= 0)
                continue;
            if (
                !left.Any(k => corners[k] != a && corners[k] != b && corners[k] != c && InTriangle(corners[k], a, b, c))
            )
                return i;
        }
        // Only a degenerate rest is left: take any corner so as to finish.
        return left.Count > 3 ? 0 : -1;
    }

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>How many edges the stroke meets: a cut needs two at least, which spares the costly part most strokes.</summary>
    private static int CrossingCount(ReadOnlySpan<Vector2> outline, Vector2 from, Vector2 to)
    {
        var count = 0;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
            if (Meets(from, to, outline[j], outline[i]))
                count++;
        return count;
    }

    private static bool Meets(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float d1 = Cross(b - a, c - a),
            d2 = Cross(b - a, d - a);
        float d3 = Cross(d - c, a - c),
            d4 = Cross(d - c, b - c);
        return d1 * d2 <= 0 && d3 * d4 <= 0;
    }

    private static IEnumerable<Coordinate> Closed(ReadOnlySpan<Vector2> outline)
    {
        var coordinates = new List<Coordinate>(outline.Length + 1);
        foreach (var corner in outline)
            coordinates.Add(new Coordinate(corner.X, corner.Y));
        coordinates.Add(coordinates[0].Copy());
        return coordinates;
    }

    /// <summary>Counter-clockwise corners without the closing repeat, without doubles and without straight-through points.</summary>
    private static Vector2[] Tidy(Coordinate[] ring)
    {
        var corners = ring[..^1].Select(c => new Vector2((float)c.X, (float)c.Y)).ToList();
        for (var changed = true; changed && corners.Count >= 3; )
        {
            changed = false;
            for (var i = 0; i < corners.Count && corners.Count >= 3; i++)
            {
                var (before, here, after) = (
                    corners[(i + corners.Count - 1) % corners.Count],
                    corners[i],
                    corners[(i + 1) % corners.Count]
                );
                bool same = Vector2.Distance(before, here) < SamePoint;
                bool straight = MathF.Abs(Cross(here - before, after - here)) < SamePoint * SamePoint;
                if (same || straight && Vector2.Dot(here - before, after - here) > 0)
                {
                    corners.RemoveAt(i);
                    changed = true;
                }
            }
        }
        if (SignedArea(CollectionsMarshal.AsSpan(corners)) < 0)
            corners.Reverse();
        return [.. corners];
    }

    private static Vector2 Average(ReadOnlySpan<Vector2> outline)
    {
        var sum = Vector2.Zero;
        foreach (var corner in outline)
            sum += corner;
        return outline.Length == 0 ? sum : sum / outline.Length;
    }
}
