using Krin.Engine.Physics;

namespace Krin.Engine.Navigation;

/// <summary>The sources seen from above: at each place only the highest face counts. Not for two threads at once.</summary>
internal sealed class Ground
{
    private readonly ExtentTable table = new();
    private readonly List<int> found = [];

    public Ground(Face[] faces)
    {
        Faces = faces;
        foreach (var face in faces)
            table.Add(Extent.Of([face.A.WithY(0), face.B.WithY(0), face.C.WithY(0)]));
    }

    public Face[] Faces { get; }

    /// <summary>The faces whose extent, seen from above, meets another.</summary>
    public void FindMeeting(Extent extent, List<int> found) => table.FindMeeting(extent, found);

    public static Vector3 Lift(Vector2 point, float height = 0) => new(point.X, height, point.Y);

    /// <param name="reach">Also looks this far to the sides, to bridge the cracks between sources.</param>
    public float? HeightAt(Vector2 point, float reach) =>
        TopAt(point)?.Height
        ?? TopAt(point + Vector2.One * reach)?.Height
        ?? TopAt(point - Vector2.One * reach)?.Height
        ?? TopAt(point + Vector2.One.Perpendicular * reach)?.Height
        ?? TopAt(point - Vector2.One.Perpendicular * reach)?.Height;

    /// <summary>The edges at which a face has no neighbour: only there can the ground end or its height jump.</summary>
    public IEnumerable<(Vector3 From, Vector3 To)> OpenEdges()
    {
        var edges = Faces.SelectMany(face => face.Edges).ToList();
        var all = edges.ToHashSet();
        return edges.Where(edge => !all.Contains((edge.To, edge.From)));
    }

    public (Face Face, float Height)? TopAt(Vector2 point)
    {
        (Face Face, float Height)? top = null;
        table.FindMeeting(Extent.Around(Lift(point), Vector3.Zero), found);
        foreach (var index in found)
        {
            if (Faces[index].HeightAt(point) is { } height && !(height < top?.Height))
                top = (Faces[index], height);
        }
        return top;
    }
}
