namespace Krin.Engine.UI;

/// <summary>Text over everything else for the current frame only, for developer read-outs that have no scene objects.</summary>
public static class ImmediateUI
{
    /// <param name="area">In pixels, with y running down from the top of the screen. The text may overflow it.</param>
    public static void Label(Rect area, string text, float size, Color color) =>
        Overlay.Instance.Add(
            text,
            new TextSettings
            {
                Area = new Rect(area.X, Screen.Height - area.YMax, area.Width, area.Height),
                Size = size,
                Color = color,
                HorizontalOverflow = true,
                VerticalOverflow = true,
            }
        );

    private sealed class Overlay : EngineModule<Overlay>, IDrawSource
    {
        private readonly TextLayout layout = new();
        private readonly UIMesh quads = new();
        private readonly MeshUpload upload = new();
        private readonly List<(string Text, TextSettings Settings)> labels = [];
        private int frame;

        public Overlay() => Graphics.AddOverlay(this);

        public void Add(string text, TextSettings settings)
        {
            if (frame != Time.Frame)
                labels.Clear();
            frame = Time.Frame;
            labels.Add((text, settings));
            // Claims its glyphs now, so that the atlas does not grow in the middle of drawing.
            layout.PreferredWidth(text, settings);
        }

        public void Submit(DrawList list)
        {
            if (frame != Time.Frame)
                return;
            quads.Clear();
            foreach (var (text, settings) in labels)
            {
                layout.Generate(text, settings);
                quads.AddQuads(layout.Vertices);
            }
            upload.Clear();
            upload.Add(quads, Matrix4x4.Identity, Color.White, VertexChannels.None);
            upload.Finish();
            GlyphAtlas.Instance.Paint();
            list.Begin(new Placement(default, SortingLayers.Names.Count, short.MaxValue, long.MaxValue));
            list.Add(
                new Draw(upload.Mesh, Material.DefaultSprite, Matrix4x4.Identity)
                {
                    Texture = GlyphAtlas.Instance.Texture,
                }
            );
        }
    }
}
