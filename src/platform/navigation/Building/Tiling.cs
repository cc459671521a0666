using System.Runtime.InteropServices;
using NetTopologySuite.Geometries;

namespace Krin.Engine.Navigation;

/// <summary>
/// Cuts the obstacles out of a plan and the rest into triangles, each within one area. Remembers its last cut, so
/// that the cells whose plan, obstacles and borders stayed the same keep their triangles, and the obstacles that
/// stayed where they were keep their holes.
/// </summary>
internal sealed class Tiling
{
    private Dictionary<Cell, CellCut> cuts = [];

    // The holes of the last cut by the footprints that made them, for the plan that they were made on: a cut mostly
    // follows one obstacle that came, moved or went, and outlining every other one again would give the same holes.
    private Dictionary<Footprint, Geometry?> holesOf = new(SameBits.Instance);
    private FloorPlan? holesPlan;

    public Floor Cut(FloorPlan plan, Footprint[] obstacles)
    {
        var holes = Holes(plan, obstacles);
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

    private Geometry[] Holes(FloorPlan plan, Footprint[] obstacles)
    {
        var kept = plan == holesPlan ? holesOf : [];
        var made = new Dictionary<Footprint, Geometry?>(SameBits.Instance);
        var holes = new List<Geometry>(obstacles.Length);
        foreach (var obstacle in obstacles)
        {
            if (!made.TryGetValue(obstacle, out var hole))
            {
                if (!kept.TryGetValue(obstacle, out hole))
                    hole = obstacle.OutlineOn(plan.Ground, plan.Settings)?.Grown(plan.Settings.AgentRadius);
                made[obstacle] = hole;
            }
            if (hole is not null)
                holes.Add(hole);
        }
        (holesOf, holesPlan) = (made, plan);
        return [.. holes];
    }

    /// <summary>
    /// Footprints equal to the bit, so that a hole is kept only for one that would outline exactly as it did: equal
    /// numbers such as 0 and -0 may still round apart on the way.
    /// </summary>
    private sealed class SameBits : IEqualityComparer<Footprint>
    {
        public static readonly SameBits Instance = new();

        public bool Equals(Footprint a, Footprint b)
        {
            var (first, second) = (a.Place, b.Place);
            return a.IsRound == b.IsRound && a.Area == b.Area && Bits(in first).SequenceEqual(Bits(in second));
        }

        public int GetHashCode(Footprint footprint)
        {
            var place = footprint.Place;
            var hash = new HashCode();
            hash.AddBytes(Bits(in place));
            hash.Add(footprint.IsRound);
            hash.Add(footprint.Area);
            return hash.ToHashCode();
        }

        private static ReadOnlySpan<byte> Bits(in Matrix4x4 place) =>
            MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in place));
    }
}
