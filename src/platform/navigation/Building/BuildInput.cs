using Krin.Engine.Physics;
using Krin.Engine.Rendering;

namespace Krin.Engine.Navigation;

/// <summary>A source as it was at one moment.</summary>
internal readonly record struct SourceShape(Mesh Mesh, int Version, Matrix4x4 Place, int Area);

/// <summary>What a build starts from. Comparing two is cheap, so that asking for a build every frame is too.</summary>
internal sealed class BuildInput(NavSettings settings, Bounds? bounds)
{
    private readonly SourceShape[] sources =
    [
        .. NavModule.Instance.Sources.Select(source => source.Shape).OfType<SourceShape>(),
    ];

    public NavSettings Settings { get; } = Checked(settings);

    public Bounds? Bounds { get; } = bounds;

    public Footprint[] Volumes { get; } = [.. NavModule.Instance.Volumes.Select(volume => volume.Footprint)];

    public bool IsSameAs(BuildInput? other) =>
        other is not null
        && Settings == other.Settings
        && Bounds == other.Bounds
        && sources.SequenceEqual(other.sources)
        && Volumes.SequenceEqual(other.Volumes);

    private static NavSettings Checked(NavSettings settings) =>
        settings.Fault() is { } fault ? throw new ArgumentException($"Refused: {fault}.", nameof(settings)) : settings;

    /// <summary>Copies out the faces that look upward, so that the rest of the build can leave the main thread.</summary>
    public Face[] ReadFaces()
    {
        var faces = new List<Face>();
        foreach (var (mesh, _, place, area) in sources)
        {
            var vertices = Array.ConvertAll(mesh.Vertices, vertex => Vector3.Transform(vertex, place));
            if (!Array.TrueForAll(vertices, Sane.Is))
            {
                Log.Warning($"The navigation source '{mesh.Name}' is left out: a vertex is not a usable number.");
                continue;
            }
            var (second, third) = place.GetDeterminant() < 0 ? (2, 1) : (1, 2);
            faces.AddRange(
                mesh.Triangles.Chunk(3)
                    .Select(at => new Face(vertices[at[0]], vertices[at[second]], vertices[at[third]], area))
            );
        }
        return
        [
            .. faces.Where(face =>
                face.LooksUp && (Bounds?.Intersects(Engine.Bounds.Around([face.A, face.B, face.C])) ?? true)
            ),
        ];
    }
}
