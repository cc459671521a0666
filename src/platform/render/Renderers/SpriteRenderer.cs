namespace Krin.Engine.Rendering;

/// <summary>Shows a sprite in its transform's xy plane.</summary>
public sealed class SpriteRenderer : Renderer
{
    private Mesh? sized;
    private (Sprite?, SpriteDrawMode, Vector2) sizedFor;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>The size in its own units when sliced or tiled.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public override Bounds Bounds => (Sprite != null ? MeshOf(Sprite).Bounds : default).Transformed(Matrix);

    private Matrix4x4 Matrix =>
        FlipX || FlipY
            ? Matrix4x4.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, 1) * Transform.LocalToWorld
            : Transform.LocalToWorld;

    protected override void Submit(DrawList list)
    {
        if (Sprite != null && Color.A > 0)
            AddMesh(list, MeshOf(Sprite), Matrix, Color, Sprite.Texture ?? Texture.Missing);
    }

    protected override void OnDestroy() => sized?.DestroyNow();

    private Mesh MeshOf(Sprite sprite)
    {
        if (DrawMode == SpriteDrawMode.Simple)
            return sprite.Mesh;
        if (sized is null || sizedFor != (sprite, DrawMode, Size))
            SpriteGeometry.Build(sprite, DrawMode, Vector2.Abs(Size), sized ??= new Mesh(sprite.Name));
        sizedFor = (sprite, DrawMode, Size);
        return sized;
    }
}

/// <summary>How a sprite fills its renderer: at its own size, with its middle stretched, or with its middle repeated.</summary>
public enum SpriteDrawMode
{
    Simple,
    Sliced,
    Tiled,
}
