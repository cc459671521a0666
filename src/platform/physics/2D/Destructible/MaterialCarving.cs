using Krin.Engine.Rendering;
using NetTopologySuite.Geometries;
using NetTopologySuite.Simplify;
using NetTopologySuite.Triangulate.Polygon;

namespace Krin.Engine.Physics;

/// <summary>The geometry of carving: outlines to areas and back, stamps cut out, and the face filled.</summary>
internal static class MaterialCarving
{
    // A stamp is drawn as a polygon of four times this many sides.
    private const int QuarterCircleSides = 4;
    private const double Unchanged = 1e-7;
    private const double Smoothing = 0.004;

    // Stamps nearer each other than this share of their radius are cut as one: the sliver left between is well under
    // a twentieth of the radius deep.
    private const float ThinningShare = 0.4f;

    private static readonly GeometryFactory Factory =
        NetTopologySuite.NtsGeometryServices.Instance.CreateGeometryFactory();

    /// <summary>
    /// The pieces that are left when the stamps are cut out of the colliders' area, largest first, each a shell and its
    /// holes in the frame's coordinates; none when the stamps take nothing away.
    /// </summary>
    public static IReadOnlyList<Vector2[][]>? Carve(
        PolygonCollider2D[] colliders,
        Transform frame,
        IReadOnlyList<DestructionStamp2D> stamps,
        float leastArea
    )
    {
        var material = Material(colliders, frame);
        if (material.IsEmpty)
            return null;
        var cutter = Cutter(stamps, frame);
        if (!material.EnvelopeInternal.Intersects(cutter.EnvelopeInternal) || !material.Intersects(cutter))
            return null;
        var left = material.Difference(cutter);
        if (Math.Abs(left.Area - material.Area) < Unchanged)
            return null;
        // Many round cuts leave many short edges: those that bend the outline by less than this are dropped.
        left = TopologyPreservingSimplifier.Simplify(left, Smoothing);
        return
        [
            .. Polygons(left)
                .Where(piece => piece.Area >= leastArea)
                .OrderByDescending(piece => piece.Area)
                .Select(Paths),
        ];
    }

    public static void Prepare()
    {
        Vector2[][] square =
        [
            [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
        ];
        var cutter = Factory.CreateMultiPointFromCoords([new Coordinate(0.5, 0.5)]).Buffer(0.2, QuarterCircleSides);
        var left = Material(square, Matrix4x4.Identity).Difference(cutter);
        foreach (var piece in Polygons(left))
            _ = ConstrainedDelaunayTriangulator.Triangulate(piece);
    }

    public static float Area(Vector2[][] paths) =>
        paths.Length == 0 ? 0 : (float)Material(paths, Matrix4x4.Identity).Area;

    /// <summary>Fills the mesh with the area of the paths, in the face's frame at its depth 0, seen from either side.</summary>
    public static void FillFace(Vector2[][] paths, Transform from, Transform face, Mesh mesh)
    {
        var toFace = from.LocalToWorld * face.WorldToLocal;
        var area = Material(paths, Matrix4x4.Identity);
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        foreach (var piece in Polygons(area))
        foreach (var triangle in Polygons(ConstrainedDelaunayTriangulator.Triangulate(piece)))
        {
            int start = vertices.Count;
            var corners = triangle.Shell.Coordinates;
            for (var i = 0; i < 3; i++)
                vertices.Add(Flat(Vector3.Transform(new Vector3((float)corners[i].X, (float)corners[i].Y, 0), toFace)));
            indices.AddRange([start, start + 1, start + 2, start, start + 2, start + 1]);
        }
        mesh.Clear();
        mesh.SetVertices(vertices.ToArray());
        mesh.SetNormals(Enumerable.Repeat(Vector3.Back, vertices.Count).ToArray());
        mesh.SetUvs(0, vertices.Select(vertex => new Vector2(vertex.X, vertex.Y)).ToArray());
        mesh.SetTriangles(indices.ToArray());
        mesh.RecalculateBounds();
    }

    private static Vector3 Flat(Vector3 point) => point with { Z = 0 };

    /// <summary>The area of every path of every collider, where paths inside others are holes.</summary>
    private static Geometry Material(PolygonCollider2D[] colliders, Transform frame)
    {
        Geometry? area = null;
        foreach (var collider in colliders.Where(collider => collider.Paths.Length > 0))
        {
            var own = Material(collider.Paths, collider.Transform.LocalToWorld * frame.WorldToLocal);
            area = area is null ? own : area.SymmetricDifference(own);
        }
        return area ?? Factory.CreatePolygon();
    }

    private static Geometry Material(Vector2[][] paths, Matrix4x4 toFrame)
    {
        var rings = paths.Where(path => path.Length >= 3).Select(path => Ring(path, toFrame)).ToArray();
        if (rings.Length == 0)
            return Factory.CreatePolygon();
        // As this kit writes them, the first path is the outside and the others are holes in it.
        var direct = Factory.CreatePolygon(rings[0], rings[1..]);
        if (direct.IsValid)
            return direct;
        Geometry area = Factory.CreatePolygon();
        foreach (var ring in rings)
            // A path that crosses itself is mended into the area that it means.
            area = area.SymmetricDifference(Factory.CreatePolygon(ring).Buffer(0));
        return area;
    }

    private static LinearRing Ring(Vector2[] path, Matrix4x4 toFrame)
    {
        var coordinates = new Coordinate[path.Length + 1];
        for (var i = 0; i < path.Length; i++)
        {
            var point = Vector3.Transform(new Vector3(path[i], 0), toFrame);
            coordinates[i] = new Coordinate(point.X, point.Y);
        }
        coordinates[^1] = coordinates[0].Copy();
        return Factory.CreateLinearRing(coordinates);
    }

    private static Geometry Cutter(IReadOnlyList<DestructionStamp2D> stamps, Transform frame)
    {
        var toFrame = frame.WorldToLocal;
        float scale = Vector3.TransformNormal(Vector3.UnitX, toFrame).Length();
        var grouped = stamps.GroupBy(stamp => stamp.Radius);
        Geometry cutter = Factory.CreatePolygon();
        foreach (var group in grouped)
        {
            var centres = Thinned(
                    group.Select(stamp => Vector3.Transform(stamp.Transform.Position, toFrame)),
                    group.Key * scale
                )
                .Select(point => new Coordinate(point.X, point.Y))
                .ToArray();
            cutter = cutter.Union(Circles(centres, group.Key * scale));
        }
        return cutter;
    }

    private static Geometry Circles(Coordinate[] centres, float radius)
    {
        const int Sides = QuarterCircleSides * 4;
        var circles = new Geometry[centres.Length];
        for (var i = 0; i < centres.Length; i++)
        {
            var corners = new Coordinate[Sides + 1];
            for (var side = 0; side < Sides; side++)
            {
                double angle = side * 2 * Math.PI / Sides;
                corners[side] = new Coordinate(
                    centres[i].X + radius * Math.Cos(angle),
                    centres[i].Y + radius * Math.Sin(angle)
                );
            }
            corners[^1] = corners[0].Copy();
            circles[i] = Factory.CreatePolygon(corners);
        }
        return NetTopologySuite.Operation.Union.CascadedPolygonUnion.Union(circles);
    }

    /// <summary>
    /// The stamps without those that stand within a share of a radius of one kept: circles so close together take
    /// away all but a sliver of what the kept ones take, and each one more makes the cut costlier.
    /// </summary>
    private static List<Vector3> Thinned(IEnumerable<Vector3> centres, float radius)
    {
        float least = radius * ThinningShare;
        var kept = new List<Vector3>();
        foreach (var centre in centres)
            if (!kept.Exists(other => Vector2.DistanceSquared(other.AsVector2(), centre.AsVector2()) < least * least))
                kept.Add(centre);
        return kept;
    }

    private static IEnumerable<Polygon> Polygons(Geometry geometry)
    {
        for (var i = 0; i < geometry.NumGeometries; i++)
            if (geometry.GetGeometryN(i) is Polygon { IsEmpty: false } polygon)
                yield return polygon;
    }

    private static Vector2[][] Paths(Polygon polygon) => [Path(polygon.Shell), .. polygon.Holes.Select(Path)];

    private static Vector2[] Path(LineString ring)
    {
        var corners = ring.Coordinates;
        return [.. corners[..^1].Select(corner => new Vector2((float)corner.X, (float)corner.Y))];
    }
}
