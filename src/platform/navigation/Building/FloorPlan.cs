using NetTopologySuite.Geometries;
using NetTopologySuite.Simplify;

namespace Krin.Engine.Navigation;

/// <summary>Where a walker's centre may go on some ground, and the areas there, before obstacles are cut out.</summary>
internal sealed class FloorPlan
{
    /// <summary>Gaps up to this wide between sources are closed.</summary>
    public const float Crack = 0.04f;

    private const float CliffSampling = 0.2f;
    private const float OutlineTolerance = 0.01f;
    private const float SameHeight = 0.02f;

    public FloorPlan(Face[] faces, BuildInput input)
    {
        (Ground, Settings) = (new Ground(faces), input.Settings);
        foreach (
            var marked in faces
                .Where(face => face.Area != NavAreas.Walkable && IsExposed(face))
                .GroupBy(face => face.Area)
        )
            Zones.Add((marked.Key, Cover(marked)));
        foreach (var volume in input.Volumes)
        {
            if (volume.OutlineOn(Ground, Settings) is Polygon outline)
                Zones.Add((volume.Area, outline));
        }

        var region = Cover(faces.Where(face => !IsSteep(face))).Grown(Crack / 2).Grown(-Crack / 2);
        if (input.Bounds is { } bounds)
            region = region.ClippedTo(
                GeometryFactory.Default.ToGeometry(new Envelope(Regions.At(bounds.Min), Regions.At(bounds.Max)))
            );
        region = region.Without(Barriers()).Grown(-MathF.Max(0, Settings.AgentRadius));
        Region = Regions.Areal(TopologyPreservingSimplifier.Simplify(region, OutlineTolerance));
        Zones.RemoveAll(zone => zone.Area == NavAreas.NotWalkable);
    }

    public Ground Ground { get; }

    public NavSettings Settings { get; }

    public Geometry Region { get; }

    /// <summary>Where two overlap, the later holds.</summary>
    public List<(int Area, Geometry Outline)> Zones { get; } = [];

    /// <summary>The region under some faces. Only their open edges can border it, and those are few.</summary>
    private static Geometry Cover(IEnumerable<Face> faces)
    {
        var covering = new Ground([.. faces]);
        var patches = Regions.Patches(covering.OpenEdges().Select(edge => Regions.Line(edge.From, edge.To)));
        return Regions.Union(
            patches.Where(patch => covering.TopAt(Regions.ToPlane(patch.InteriorPoint.Coordinate)) is not null)
        );
    }

    private Geometry Barriers() =>
        Regions.Union([
            Cover(Ground.Faces.Where(face => IsSteep(face) && IsExposed(face))),
            .. Zones.Where(zone => zone.Area == NavAreas.NotWalkable).Select(zone => zone.Outline),
            .. Ground.OpenEdges().SelectMany(Cliffs).Select(line => line.Grown(OutlineTolerance)),
        ]);

    private bool IsSteep(Face face) => face.Normal.Y < MathF.Cos(float.DegreesToRadians(Settings.MaxSlope)) - 1e-4f;

    private bool IsExposed(Face face) => !(Ground.TopAt(face.Center.XZ)?.Height > face.Center.Y + SameHeight);

    /// <summary>The stretches of an edge beyond which the ground drops by more than a step.</summary>
    private IEnumerable<Geometry> Cliffs((Vector3 From, Vector3 To) edge)
    {
        var along = (edge.To - edge.From).XZ;
        var outward = along.Normalized.Perpendicular * Crack;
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

        bool Drops(Vector3 point) => Ground.TopAt(point.XZ + outward)?.Height < point.Y - Settings.StepHeight;
    }
}
