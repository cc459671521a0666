namespace Krin.Engine.UI;

/// <summary>Text in the scene, in its transform's xy plane. It wraps only at line feeds.</summary>
public sealed class Text3D : Renderer
{
    private readonly TextLayout layout = new();
    private readonly UIMesh quads = new();
    private readonly MeshUpload upload = new();
    private (string, TextSettings, float, int) builtFor;

    public string Text { get; set; } = "";

    /// <summary>None stands for the default family.</summary>
    public Font? Font { get; set; }

    /// <summary>The size that size tags are measured against.</summary>
    public int FontSize { get; set; } = 48;

    /// <summary>How large text of <see cref="FontSize"/> is, in local units.</summary>
    public float Height { get; set; } = 1;
    public FontStyle Style { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>The point of the text that lies on the transform; it also aligns the lines.</summary>
    public Alignment Alignment { get; set; } = Alignment.Centre;
    public float LineSpacing { get; set; } = 1;
    public bool RichText { get; set; } = true;

    /// <summary>The glyph quads, brought up to date.</summary>
    public Mesh Mesh
    {
        get
        {
            while (builtFor != Wanted)
                Build();
            return upload.Mesh;
        }
    }

    public override Bounds Bounds => Mesh.Bounds.Transformed(Transform.LocalToWorld);

    private TextSettings Settings =>
        new()
        {
            Font = Font,
            Size = FontSize,
            Style = Style,
            Alignment = Alignment,
            LineSpacing = LineSpacing,
            RichText = RichText,
            Color = Color.WithAlpha(1),
            HorizontalOverflow = true,
            VerticalOverflow = true,
        };

    private (string, TextSettings, float, int) Wanted => (Text, Settings, Height, GlyphAtlas.Instance.Version);

    protected override void Submit(DrawList list)
    {
        var mesh = Mesh;
        GlyphAtlas.Instance.Paint();
        AddMesh(list, mesh, Transform.LocalToWorld, Color.White.WithAlpha(Color.A), GlyphAtlas.Instance.Texture);
    }

    // New glyphs may move the atlas, which must happen before the canvases are built and not while they are drawn.
    protected override void OnLateFrame() => _ = Mesh;

    protected override void OnDestroy() => upload.Release();

    private void Build()
    {
        builtFor = Wanted;
        layout.Generate(Text ?? "", Settings);
        quads.Clear();
        quads.AddQuads(layout.Vertices);
        upload.Clear();
        upload.Add(quads, Matrix4x4.CreateScale(Height / Math.Max(1, FontSize)), Color.White, VertexChannels.None);
        upload.Finish();
    }
}
