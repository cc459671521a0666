using Krin.Engine.Rendering;
using NetTopologySuite.Geometries;
using NetTopologySuite.Triangulate.Polygon;

namespace Krin.Engine.Physics;

/// <summary>The geometry of carving: outlines to areas and back, stamps cut out, and the face filled.</summary>
internal static class MaterialCarving
{
    // A stamp is drawn as a polygon of four times this many sides.
    private const int QuarterCircleSides = 4;
    private const double Unchanged = 1e-7;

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
        return
        [
            .. Polygons(left)
                .Where(piece => piece.Area >= leastArea)
                .OrderByDescending(piece => piece.Area)
                .Select(Paths),
        ];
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
        Geometry area = Factory.CreatePolygon();
        foreach (var collider in colliders)
            area = area.SymmetricDifference(
                Material(collider.Paths, collider.Transform.LocalToWorld * frame.WorldToLocal)
            );
        return area;
    }

    private static Geometry Material(Vector2[][] paths, Matrix4x4 toFrame)
    {
        Geometry area = Factory.CreatePolygon();
        foreach (var path in paths.Where(path => path.Length >= 3))
        {
            var ring = path.Select(point => Vector3.Transform(new Vector3(point, 0), toFrame))
                .Select(point => new Coordinate(point.X, point.Y))
                .Append(new Coordinate(0, 0))
                .ToArray();
            ring[^1] = ring[0].Copy();
            // A path that crosses itself is mended into the area that it means.
            area = area.SymmetricDifference(Factory.CreatePolygon(ring).Buffer(0));
        }
        return area;
    }

    private static Geometry Cutter(IReadOnlyList<DestructionStamp2D> stamps, Transform frame)
    {
        var toFrame = frame.WorldToLocal;
        float scale = Vector3.TransformNormal(Vector3.UnitX, toFrame).Length();
        var grouped = stamps.GroupBy(stamp => stamp.Radius);
        Geometry cutter = Factory.CreatePolygon();
        foreach (var group in grouped)
        {
            var centres = group
                .Select(stamp => Vector3.Transform(stamp.Transform.Position, toFrame))
                .Select(point => new Coordinate(point.X, point.Y))
                .ToArray();
            cutter = cutter.Union(
                Factory.CreateMultiPointFromCoords(centres).Buffer(group.Key * scale, QuarterCircleSides)
            );
        }
        return cutter;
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
