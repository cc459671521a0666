using NetTopologySuite.Geometries;
using NetTopologySuite.Simplify;

namespace Krin.Engine.Navigation;

/// <summary>Where a walker's centre may go within one cell, and the areas there, before obstacles are cut out.</summary>
internal sealed class CellPlan
{
    private const float CliffSampling = 0.2f;
    private const float OutlineTolerance = 0.01f;

    private readonly Surroundings around;
    private readonly Envelope window;
    private readonly List<(int Area, Geometry Outline)> zones = [];

    public CellPlan(Cell cell, CellSample sample, Surroundings around)
    {
        (Cell, Sample, this.around, window) = (cell, sample, around, around.Window(cell));
        var faces = sample.Faces;
        foreach (
            var marked in faces
                .Where(face => face.Face.Area != NavAreas.Walkable && face.IsExposed)
                .GroupBy(face => face.Face.Area)
        )
            zones.Add((marked.Key, Cover(marked.Select(face => face.Face))));
        zones.AddRange(sample.Volumes);

        var region = Cover(faces.Select(face => face.Face).Where(face => !around.IsSteep(face)))
            .Grown(FloorPlan.Crack / 2)
            .Grown(-FloorPlan.Crack / 2);
        region = region.Without(Barriers()).Grown(-MathF.Max(0, around.Settings.AgentRadius));
        var inside = Box(cell.Envelope);
        Region = Regions.Areal(TopologyPreservingSimplifier.Simplify(region, OutlineTolerance)).ClippedTo(inside);
        Zones =
        [
            .. zones
                .Where(zone => zone.Area != NavAreas.NotWalkable && zone.Outline.Intersects(inside))
                .Select(zone => (zone.Area, zone.Outline.ClippedTo(inside))),
        ];
    }

    public Cell Cell { get; }

    public CellSample Sample { get; }

    public Geometry Region { get; }

    /// <summary>Where two overlap, the later holds.</summary>
    public (int Area, Geometry Outline)[] Zones { get; }

    private static Geometry Box(Envelope envelope) => GeometryFactory.Default.ToGeometry(envelope);

    /// <summary>
    /// The region under some faces, within the window. Only their open edges can border it, and those are few.
    /// </summary>
    private Geometry Cover(IEnumerable<Face> faces)
    {
        var covering = new Ground([.. faces]);
        var patches = Regions.Patches(
            covering
                .OpenEdges()
                .Select(edge => Regions.LineWithin(edge.From, edge.To, window))
                .OfType<Geometry>()
                .Append(Box(window).Boundary)
        );
        return Regions.Merged(
            patches.Where(patch => covering.TopAt(Regions.ToPlane(patch.InteriorPoint.Coordinate)) is not null)
        );
    }

    private Geometry Barriers() =>
        Regions.Union([
            Cover(Sample.Faces.Where(face => face.IsExposed && around.IsSteep(face.Face)).Select(face => face.Face)),
            .. zones.Where(zone => zone.Area == NavAreas.NotWalkable).Select(zone => zone.Outline),
            .. Sample.OpenEdges.SelectMany(Cliffs).Select(line => line.Grown(OutlineTolerance)),
        ]);

    /// <summary>
    /// The stretches of an edge beyond which the ground drops by more than a step. The edge is sampled along its
    /// whole length, as in every other cell, but only inside the window.
    /// </summary>
    private IEnumerable<Geometry> Cliffs((Vector3 From, Vector3 To) edge)
    {
        var along = (edge.To - edge.From).XZ;
        var outward = along.Normalized.Perpendicular * FloorPlan.Crack;
        var samples = (int)MathF.Ceiling(along.Length() / CliffSampling);
        int? start = null;
        for (var i = 0; i <= samples; i++)
        {
            if (i < samples && Drops(At(i + 0.5f)))
                start ??= i;
            else if (start is { } first)
            {
                yield return Regions.Line(At(first), At(i));
                start = null;
            }
        }

        Vector3 At(float sample) => Vector3.Lerp(edge.From, edge.To, sample / samples);

        bool Drops(Vector3 point) =>
            window.Contains(Regions.At(point))
            && around.Ground.TopAt(point.XZ + outward)?.Height < point.Y - around.Settings.StepHeight;
    }
}
