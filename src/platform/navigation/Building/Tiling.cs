using Krin.Engine.Physics;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Prepared;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Triangulate.Polygon;

namespace Krin.Engine.Navigation;

/// <summary>Cuts the obstacles out of a plan and the rest into triangles, each within one area.</summary>
internal static class Tiling
{
    public static Floor Cut(FloorPlan plan, Footprint[] obstacles)
    {
        var holes = obstacles.Select(obstacle => obstacle.OutlineOn(plan.Ground, plan.Settings)).OfType<Geometry>();
        var region = plan.Region.Without(Regions.Union(holes.Select(hole => hole.Grown(plan.Settings.AgentRadius))));

        var tiles = new List<Tile>();
        var walkable = PreparedGeometryFactory.Prepare(region);
        foreach (var patch in Regions.Patches(plan.Zones.Select(zone => zone.Outline).Prepend(region)))
        {
            var inside = patch.InteriorPoint;
            if (!walkable.Intersects(inside))
                continue;
            var area = plan.Zones.LastOrDefault(zone => zone.Outline.Intersects(inside)).Area;
            // Ear clipping is several times quicker than a Delaunay triangulation, and the funnel pulls paths as
            // taut through thin triangles as through round ones.
            foreach (var triangle in PolygonExtracter.GetPolygons(PolygonTriangulator.Triangulate(patch)))
            {
                var corners = Convex2D.Polygon([.. triangle.Coordinates[..3].Select(Regions.ToPlane)]).Points;
                tiles.Add(new Tile(corners, area));
            }
        }
        return new Floor(tiles, plan.Ground);
    }
}
