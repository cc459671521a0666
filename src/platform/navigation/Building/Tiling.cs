using NetTopologySuite.Geometries;

namespace Krin.Engine.Navigation;

/// <summary>
/// Cuts the obstacles out of a plan and the rest into triangles, each within one area. Remembers its last cut, so
/// that the cells whose plan, obstacles and borders stayed the same keep their triangles.
/// </summary>
internal sealed class Tiling
{
    private Dictionary<Cell, CellCut> cuts = [];

    public Floor Cut(FloorPlan plan, Footprint[] obstacles)
    {
        var holes = obstacles
            .Select(obstacle => obstacle.OutlineOn(plan.Ground, plan.Settings))
            .OfType<Geometry>()
            .Select(hole => hole.Grown(plan.Settings.AgentRadius))
            .ToArray();
        var next = new Dictionary<Cell, CellCut>();
        foreach (var (cell, cellPlan) in plan.Cells)
        {
            var envelope = cell.Envelope;
            Geometry[] near = [.. holes.Where(hole => hole.EnvelopeInternal.Intersects(envelope))];
            next[cell] =
                cuts.TryGetValue(cell, out var old) && old.IsOf(cellPlan, near) ? old : new CellCut(cellPlan, near);
        }
        cuts = next;

        var borders = new CellBorders(next.Values.SelectMany(cut => cut.Patches).Select(patch => patch.Outline));
        return new Floor([.. next.Values.SelectMany(cut => cut.Tiles(borders))], plan.Ground);
    }
}
