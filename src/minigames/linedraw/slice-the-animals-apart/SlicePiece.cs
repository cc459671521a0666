namespace ZudaVevoze;

/// <summary>A flat piece that cuts can split: its outline, drawn as a lit face over a darker side.</summary>
public sealed class SlicePiece : Component
{
    // The side shows below and to the right of the face, as the thickness of a slab lit from the top left.
    private static readonly Vector3 SideOffset = new(0.05f, -0.08f, 0.05f);
    private const float TopLight = 0.18f;
    private const float SideShade = 0.42f;

    /// <summary>The corners in the object's own plane.</summary>
    public Vector2[] outline = [];
    public Color color = Color.White;

    /// <summary>Whatever the piece is drawn with; white, as the colours are in the vertices.</summary>
    public Material? material;

    /// <summary>The corners where the piece now lies in the world's plane.</summary>
    public Vector2[] WorldOutline
    {
        get
        {
            var place = Transform.LocalToWorld;
            return Array.ConvertAll(outline, corner => Flat(Vector3.Transform(new Vector3(corner, 0), place)));
        }
    }

    /// <summary>Whether a point of the world's plane lies on the piece.</summary>
    public bool Contains(Vector2 point) => Polygon2D.Contains(WorldOutline, point);

    protected override void OnCreate() => Draw();

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    private void Draw()
    {
        if (outline.Length < 3 || GetComponent<MeshRenderer>() is not null)
            return;
        var faceMaterial = material ?? Material.Default;
        Owner.AddComponent(new MeshRenderer(Slab(color, Vector3.Zero, TopLight), faceMaterial));
        var side = new SceneObject("Side", Transform);
        side.Transform.LocalPosition = Vector3.Zero;
        side.AddComponent(
            new MeshRenderer(Slab(Color.Lerp(color, Color.Black, SideShade), SideOffset, 0), faceMaterial)
        );
    }

    /// <summary>The outline filled, facing the camera, lighter towards its top.</summary>
    private Mesh Slab(Color tint, Vector3 offset, float lighten)
    {
        var builder = new MeshBuilder();
        var (low, high) = (outline.Min(c => c.Y), outline.Max(c => c.Y));
        foreach (var corner in outline)
        {
            float height = high > low ? (corner.Y - low) / (high - low) : 0;
            var shade = Color.Lerp(tint, Color.White, lighten * height);
            builder.AddVertex(new Vector3(corner, 0) + offset, -Vector3.UnitZ, corner, shade);
        }
        var triangles = Polygon2D.Triangulate(outline);
        // Seen from the camera, a face winds clockwise.
        for (int i = 0; i + 2 < triangles.Length; i += 3)
            builder.AddTriangle(triangles[i], triangles[i + 2], triangles[i + 1]);
        return builder.ToMesh("Piece");
    }
}
