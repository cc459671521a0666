using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>A label that can cut the glyphs overflowing its rectangle and end in three dots instead.</summary>
[Patchable]
public class UIText : Label
{
    private const string Dots = "...";
    private const float Slack = 0.01f;

    public bool ellipsis;
    public readonly TextLayout textGenerator = new();

    /// <summary>The settings for the dots.</summary>
    public TextSettings textSettings;

    public void RefreshUnderLineSetting() =>
        textSettings = Settings with { HorizontalOverflow = true, BestFit = false };

    /// <summary>Adds a generator's quads, moved by an offset.</summary>
    public void PopulateMesh(IList<UIVertex> vertices, UIMesh toFill, Vector3 offset) =>
        toFill.AddQuads([.. vertices.Select(vertex => vertex with { Position = vertex.Position + offset })]);

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshUnderLineSetting();
    }

    protected override void BuildMesh(UIMesh mesh)
    {
        base.BuildMesh(mesh);
        int fitting = Layout.Quads.Count;
        while (ellipsis && fitting > 0 && !Fits(Layout.Quads[fitting - 1]))
            fitting--;
        if (fitting == Layout.Quads.Count)
            return;

        // The last glyph that fits goes too, to make room for the dots.
        int kept = Math.Max(0, fitting - 1);
        mesh.Clear();
        mesh.AddQuads(Layout.Vertices[..(4 * kept)]);
        RefreshUnderLineSetting();
        textGenerator.Generate(Dots, textSettings with { Size = Layout.FontSize });
        PopulateMesh(
            textGenerator.Vertices.ToArray(),
            mesh,
            new Vector3(Layout.Quads[kept].Origin - textGenerator.Quads[0].Origin, 0)
        );
    }

    private bool Fits(QuadPlace quad) =>
        quad.Origin.X + quad.Advance <= LayoutRect.Rect.XMax + Slack
        && (quad.Line == 0 || quad.Origin.Y >= LayoutRect.Rect.Y);
}
