using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Operation.Overlay;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Operation.Polygonize;

namespace Krin.Engine.Navigation;

/// <summary>Operations on regions of the x-z plane, in the forms that rounding errors cannot break.</summary>
internal static class Regions
{
    /// <summary>Corners are snapped to this many places in a unit, so that they stay apart in single precision.</summary>
    private const double PlacesPerUnit = 1000;
    private const double MitreLimit = 1.5;

    public static Coordinate At(Vector3 point) => new(point.X, point.Z);

    public static Vector2 ToPlane(Coordinate point) => new((float)point.X, (float)point.Y);

    public static Geometry Line(Vector3 from, Vector3 to) => new LineString([At(from), At(to)]);

    /// <returns>The part of a line inside a box, or none.</returns>
    public static Geometry? LineWithin(Vector3 from, Vector3 to, Envelope box)
    {
        var (start, end) = (At(from), At(to));
        var (enter, leave) = (0.0, 1.0);
        var (dx, dz) = (end.X - start.X, end.Y - start.Y);
        foreach (
            var (along, room) in (ReadOnlySpan<(double, double)>)
                [
                    (-dx, start.X - box.MinX),
                    (dx, box.MaxX - start.X),
                    (-dz, start.Y - box.MinY),
                    (dz, box.MaxY - start.Y),
                ]
        )
        {
            if (along == 0 && room < 0)
                return null;
            if (along < 0)
                enter = Math.Max(enter, room / along);
            else if (along > 0)
                leave = Math.Min(leave, room / along);
        }
        if (enter >= leave)
            return null;
        return new LineString([Point(enter), Point(leave)]);

        Coordinate Point(double t) =>
            t == 0 ? start
            : t == 1 ? end
            : new(start.X + dx * t, start.Y + dz * t);
    }

    public static Geometry Hull(params ReadOnlySpan<Vector3> points)
    {
        var coordinates = new Coordinate[points.Length];
        for (var i = 0; i < points.Length; i++)
            coordinates[i] = At(points[i]);
        return GeometryFactory.Default.CreateMultiPointFromCoords(coordinates).ConvexHull();
    }

    public static Geometry Union(IEnumerable<Geometry> parts) => OverlayNGRobust.Union(parts.ToList()) ?? Polygon.Empty;

    /// <summary>The union of patches that meet side to side and do not overlap, as those of <see cref="Patches"/> do.</summary>
    public static Geometry Merged(IEnumerable<Geometry> patches) =>
        patches.ToArray() is { Length: > 0 } all
            ? CoverageUnion.Union(GeometryFactory.Default.BuildGeometry(all))
            : Polygon.Empty;

    public static Geometry Without(this Geometry region, Geometry other) =>
        Areal(OverlayNGRobust.Overlay(region, other, SpatialFunction.Difference));

    public static Geometry ClippedTo(this Geometry region, Geometry other) =>
        Areal(OverlayNGRobust.Overlay(region, other, SpatialFunction.Intersection));

    /// <summary>Corners stay sharp, which costs the mesh one vertex where a round one would cost several.</summary>
    public static Geometry Grown(this Geometry region, double distance) =>
        region.Buffer(distance, new BufferParameters(1, EndCapStyle.Square, JoinStyle.Mitre, MitreLimit));

    /// <summary>The regions that some borders enclose. Neighbouring ones share their corners exactly.</summary>
    public static IEnumerable<Geometry> Patches(IEnumerable<Geometry> borders)
    {
        var lines = new MultiLineString([
            .. borders.SelectMany(border => LinearComponentExtracter.GetLines(border, true)).Cast<LineString>(),
        ]);
        if (lines.IsEmpty)
            return [];
        var polygonizer = new Polygonizer();
        polygonizer.Add(
            OverlayNG.Overlay(lines, LineString.Empty, SpatialFunction.Union, new PrecisionModel(PlacesPerUnit))
        );
        return polygonizer.GetPolygons();
    }

    public static Geometry Areal(Geometry geometry) =>
        new MultiPolygon([
            .. PolygonExtracter.GetPolygons(geometry).Cast<Polygon>().Where(polygon => !polygon.IsEmpty),
        ]);
}
