using Krin.Engine.Rendering;

namespace Krin.Engine.Physics;

/// <summary>
/// Breaks its object's mesh into pieces that fly apart from a point. Its object is hidden, not destroyed, so that what
/// refers to it keeps working. Pieces are cut from a convex mesh; each cut halves the largest piece that may still be cut.
/// </summary>
public sealed class MeshShatter : Component
{
    private const float PieceLife = 6;
    private const float BurstSpeed = 4;

    public int Cuts { get; set; } = 5;

    /// <summary>How many times a piece may be cut again.</summary>
    public int GenerationLimit { get; set; } = 6;

    public Color FillColor { get; set; } = Color.White;

    /// <summary>Where in the texture the cut faces take their picture from, as a share of its size.</summary>
    public Vector2 TargetStart { get; set; }

    public Vector2 TargetSize { get; set; } = Vector2.One;

    /// <summary>The layer of the pieces; none keeps the object's own.</summary>
    public int? PieceLayer { get; set; }

    /// <summary>The pieces of the last shatter, until they are gone.</summary>
    public IReadOnlyList<SceneObject> Pieces { get; private set; } = [];

    public bool IsShattered { get; private set; }

    /// <summary>Drawn from the shared source when the component is made, so that when it breaks, and what breaks before it, changes nothing else.</summary>
    private RandomStream? random;

    protected override void OnCreate() => random = new RandomStream((long)Rng.Shared.NextBits());

    /// <summary>False, with nothing changed, when there is no mesh to break.</summary>
    public bool Shatter(Vector3 point)
    {
        var renderer = Owner.GetComponent<MeshRenderer>();
        if (IsShattered || renderer?.Mesh is not { VertexCount: > 0 } mesh)
            return false;
        var pieces = Cut(MeshPiece.Of(mesh), Transform.InverseTransformPoint(point));
        Pieces = [.. pieces.Select((piece, index) => Spawn(piece, index, renderer, point))];
        IsShattered = true;
        Owner.SetActive(false);
        return true;
    }

    private List<MeshPiece> Cut(MeshPiece whole, Vector3 localPoint)
    {
        var pieces = new List<MeshPiece> { whole };
        var face = new CutFace(FillColor, TargetStart, TargetSize);
        for (int cut = 0; cut < Cuts; cut++)
        {
            var piece = pieces
                .Where(p => p.Generation < GenerationLimit)
                .OrderByDescending(p => p.Size)
                .FirstOrDefault();
            if (piece is null)
                break;
            // The first cut passes through the point of impact; later ones through the piece they halve.
            var through = cut == 0 ? localPoint : piece.Centre;
            var normal = random!.OnUnitSphere;
            if (piece.Split(new Plane(normal, -Vector3.Dot(normal, through)), face) is not { } halves)
                continue;
            pieces.Remove(piece);
            pieces.AddRange([halves.Front, halves.Back]);
        }
        return pieces;
    }

    private SceneObject Spawn(MeshPiece piece, int index, MeshRenderer source, Vector3 impact)
    {
        var centre = piece.Centre;
        var made = new SceneObject($"{Owner.Name} Piece {index + 1}")
        {
            Layer = PieceLayer ?? Owner.Layer,
            Tag = Owner.Tag,
        };
        made.Transform.SetParent(Transform.Parent);
        made.Transform.Position = Transform.TransformPoint(centre);
        made.Transform.Rotation = Transform.Rotation;
        made.Transform.LocalScale = Transform.LocalScale;
        made.AddComponent(
            new MeshRenderer(piece.ToMesh(made.Name, centre), [.. source.SharedMaterials.OfType<Material>()])
        );
        made.AddComponent(new MeshCollider { IsConvex = true });
        var body = made.AddComponent<Body>();
        var away = made.Transform.Position - impact;
        body.Velocity = (away.LengthSquared() > 0 ? Vector3.Normalize(away) : Vector3.Up) * BurstSpeed;
        made.Destroy(PieceLife);
        return made;
    }
}
