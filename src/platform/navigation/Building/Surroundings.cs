using Krin.Engine.Physics;
using NetTopologySuite.Geometries;

namespace Krin.Engine.Navigation;

/// <summary>What a build knows about all its sources at once, and the part of it that one cell depends on.</summary>
internal sealed class Surroundings
{
    /// <summary>Faces as close together as this are one ground.</summary>
    private const float SameHeight = 0.02f;

    private readonly List<int> found = [];
    private readonly bool[] exposed;
    private readonly (Vector3 From, Vector3 To)[] openEdges;
    private readonly (int Area, Geometry Outline)[] volumes;

    public Surroundings(Face[] faces, BuildInput input)
    {
        (Ground, Settings) = (new Ground(faces), input.Settings);
        if (input.Bounds is { } bounds)
            Bounds = new Envelope(Regions.At(bounds.Min), Regions.At(bounds.Max));
        exposed = Array.ConvertAll(faces, IsExposed);
        openEdges = [.. Ground.OpenEdges()];
        volumes =
        [
            .. input
                .Volumes.Select(volume => (volume.Area, Outline: volume.OutlineOn(Ground, Settings)))
                .Where(volume => volume.Outline is not null)
                .Select(volume => (volume.Area, volume.Outline!)),
        ];
    }

    public Ground Ground { get; }

    public NavSettings Settings { get; }

    /// <summary>None builds everywhere.</summary>
    public Envelope? Bounds { get; }

    /// <summary>
    /// How far beyond a cell its plan must look: the walkers' radius, by which walls and drops push the mesh back, and
    /// a little more for the gaps that are closed and the outlines that are simplified.
    /// </summary>
    public float Margin => MathF.Max(0, Settings.AgentRadius) + 0.5f;

    /// <summary>The area that holds ground, within the bounds.</summary>
    public Envelope Area()
    {
        var area = new Envelope();
        foreach (var face in Ground.Faces)
        {
            area.ExpandToInclude(Regions.At(face.A));
            area.ExpandToInclude(Regions.At(face.B));
            area.ExpandToInclude(Regions.At(face.C));
        }
        return Bounds is { } bounds ? area.Intersection(bounds) : area;
    }

    /// <summary>Everything that the plan of one cell is made from: while it stays the same, so does the plan.</summary>
    public CellSample Near(Cell cell)
    {
        var window = Window(cell);
        var reach = window.Copy();
        reach.ExpandBy(FloorPlan.Crack * 2);
        var extent = new Extent(
            new((float)reach.MinX, float.MinValue, (float)reach.MinY),
            new((float)reach.MaxX, float.MaxValue, (float)reach.MaxY)
        );
        Ground.FindMeeting(extent, found);
        found.Sort();
        return new CellSample(
            [.. found.Select(index => (Ground.Faces[index], exposed[index]))],
            [.. openEdges.Where(edge => reach.Intersects(Regions.At(edge.From), Regions.At(edge.To)))],
            [.. volumes.Where(volume => reach.Intersects(volume.Outline.EnvelopeInternal))]
        );
    }

    /// <summary>The cell grown by the margin: inside the cell, what lies beyond the window makes no difference.</summary>
    public Envelope Window(Cell cell)
    {
        var window = cell.Envelope;
        window.ExpandBy(Margin);
        return Bounds is { } bounds ? window.Intersection(bounds) : window;
    }

    public bool IsSteep(Face face) => face.Normal.Y < MathF.Cos(float.DegreesToRadians(Settings.MaxSlope)) - 1e-4f;

    private bool IsExposed(Face face) => !(Ground.TopAt(face.Center.XZ)?.Height > face.Center.Y + SameHeight);
}

/// <summary>The faces, open edges and volumes near one cell, with whether each face lies open to the sky.</summary>
internal sealed record CellSample(
    (Face Face, bool IsExposed)[] Faces,
    (Vector3 From, Vector3 To)[] OpenEdges,
    (int Area, Geometry Outline)[] Volumes
)
{
    public bool IsSameAs(CellSample other) =>
        Faces.AsSpan().SequenceEqual(other.Faces)
        && OpenEdges.AsSpan().SequenceEqual(other.OpenEdges)
        && Volumes.Length == other.Volumes.Length
        && Volumes
            .Zip(other.Volumes)
            .All(pair => pair.First.Area == pair.Second.Area && pair.First.Outline.EqualsExact(pair.Second.Outline));
}
