using Krin.Engine.Physics;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Prepared;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Triangulate.Polygon;

namespace Krin.Engine.Navigation;

/// <summary>One cell's plan with the obstacles cut out, split into patches of one area each, and their triangles.</summary>
internal sealed class CellCut
{
    private readonly CellPlan plan;
    private readonly Geometry[] holes;
    private double[]? bordersUsed;
    private (Vector2[] Corners, int Area)[] triangles = [];

    public CellCut(CellPlan plan, Geometry[] holes)
    {
        (this.plan, this.holes) = (plan, holes);
        var region = plan.Region.Without(Regions.Union(holes));
        var walkable = PreparedGeometryFactory.Prepare(region);
        var patches = new List<(Polygon, int)>();
        foreach (var patch in Regions.Patches(plan.Zones.Select(zone => zone.Outline).Prepend(region)))
        {
            var inside = patch.InteriorPoint;
            if (walkable.Intersects(inside))
                patches.Add(((Polygon)patch, plan.Zones.LastOrDefault(zone => zone.Outline.Intersects(inside)).Area));
        }
        Patches = [.. patches];
    }

    public (Polygon Outline, int Area)[] Patches { get; }

    public bool IsOf(CellPlan other, Geometry[] otherHoles) =>
        plan == other
        && holes.Length == otherHoles.Length
        && holes.Zip(otherHoles).All(pair => pair.First.EqualsExact(pair.Second));

    /// <summary>New tiles, which share their sides along the cell's borders with the neighbouring cells' tiles.</summary>
    public IEnumerable<Tile> Tiles(CellBorders borders)
    {
        var around = borders.Around(plan.Cell);
        if (!around.AsSpan().SequenceEqual(bordersUsed))
            (bordersUsed, triangles) = (
                around,
                [.. Patches.SelectMany(patch => Triangulate(borders.Joined(patch.Outline), patch.Area))]
            );
        return triangles.Select(triangle => new Tile(triangle.Corners, triangle.Area));
    }

    // Ear clipping is several times quicker than a Delaunay triangulation, and the funnel pulls paths as taut
    // through thin triangles as through round ones.
    private static IEnumerable<(Vector2[], int)> Triangulate(Polygon patch, int area) =>
        PolygonExtracter
            .GetPolygons(PolygonTriangulator.Triangulate(patch))
            .Select(triangle => Convex2D.Polygon([.. triangle.Coordinates[..3].Select(Regions.ToPlane)]).Points)
            .Where(corners => Planar.Area(corners) > 0)
            .Select(corners => (corners, area));
}
