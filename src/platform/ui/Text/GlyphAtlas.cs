using SkiaSharp;

namespace Krin.Engine.UI;

/// <summary>
/// The one texture that holds every glyph in use, as distance fields: a glyph is kept once and is sharp at any size.
/// Measuring a glyph only reserves its cell; it is painted when something is really drawn.
/// </summary>
internal sealed class GlyphAtlas : EngineModule<GlyphAtlas>
{
    /// <summary>The room around a glyph's ink, at size 1.</summary>
    public const float Margin = (float)Spread / EmPixels;

    private const int EmPixels = 48;
    private const int Spread = 5;
    private const int FirstSize = 512;
    private const int LargestSize = 4096;

    // Keeps the corner at texture coordinate zero empty, which quad boxes rely on.
    private const int Gap = 1;

    private readonly Typefaces typefaces = new(EmPixels);
    private readonly Dictionary<(string, FontStyle, int), Glyph> glyphs = [];
    private readonly List<(Glyph Glyph, SKFont Face, ushort Id)> entries = [];
    private readonly List<Shelf> shelves = [];
    private int painted;
    private int size = FirstSize;

    /// <summary>Changes when texture coordinates handed out before no longer hold.</summary>
    public int Version { get; private set; }

    public Texture Texture { get; } =
        new(1, 1, TextureFormat.Alpha)
        {
            Name = "Glyphs",
            IsDistanceField = true,
            Wrap = TextureWrap.Clamp,
        };

    public Glyph Get(string family, FontStyle style, int code)
    {
        if (!glyphs.TryGetValue((family, style, code), out var glyph))
        {
            glyph = Measure(typefaces.Find(family, style, code));
            glyphs[(family, style, code)] = glyph;
        }
        return glyph;
    }

    public Rect UvOf(Glyph glyph) => new(glyph.Cell.Min / size, glyph.Cell.Size / size);

    /// <summary>Paints the glyphs that the texture still lacks.</summary>
    public void Paint()
    {
        if (Texture.Width != size)
            GrowTexture();
        if (painted == entries.Count)
            return;
        for (; painted < entries.Count; painted++)
            Paint(entries[painted].Glyph, entries[painted].Face, entries[painted].Id);
        Texture.Apply();
    }

    private Glyph Measure((SKFont Face, ushort Id) found)
    {
        Span<float> advance = stackalloc float[1];
        Span<SKRect> ink = stackalloc SKRect[1];
        found.Face.GetGlyphWidths([found.Id], advance, ink);
        float width = advance[0] / EmPixels;
        if (ink[0].IsEmpty)
            return new Glyph(width, default, default);

        var min = Vector2.Round(new Vector2(ink[0].Left, -ink[0].Bottom)) - new Vector2(Spread);
        var max = Vector2.Round(new Vector2(ink[0].Right, -ink[0].Top)) + new Vector2(Spread);
        var glyph = new Glyph(width, new Rect(min / EmPixels, (max - min) / EmPixels), Reserve(max - min));
        entries.Add((glyph, found.Face, found.Id));
        return glyph;
    }

    private Rect Reserve(Vector2 cell)
    {
        while (true)
        {
            // A shelf takes only cells of about its own height, so that little room is lost above them.
            var shelf = shelves.Find(shelf =>
                cell.Y <= shelf.Height && cell.Y > shelf.Height * 0.7f && shelf.Used + cell.X <= size
            );
            float top = shelves is [.., var last] ? last.Bottom + last.Height + Gap : Gap;
            if (shelf == null && top + cell.Y <= size && Gap + cell.X <= size)
                shelves.Add(shelf = new Shelf(top, cell.Y));
            if (shelf != null)
            {
                shelf.Used += cell.X + Gap;
                return new Rect(new Vector2(shelf.Used - cell.X - Gap, shelf.Bottom), cell);
            }
            MakeRoom();
        }
    }

    /// <summary>Doubles the atlas or, at its largest, starts afresh; the texts on show then ask for their glyphs again.</summary>
    private void MakeRoom()
    {
        Version++;
        if (size < LargestSize)
        {
            size *= 2;
            return;
        }
        glyphs.Clear();
        entries.Clear();
        shelves.Clear();
        painted = 0;
        Texture.Bytes.Clear();
    }

    private void GrowTexture()
    {
        int oldSize = Texture.Width;
        byte[] old = [.. Texture.Bytes];
        Texture.Resize(size, size);
        for (int row = 0; row < oldSize; row++)
            old.AsSpan(row * oldSize, oldSize).CopyTo(Texture.Bytes[(row * size)..]);
    }

    private void Paint(Glyph glyph, SKFont face, ushort id)
    {
        using var path = face.GetGlyphPath(id);
        if (path == null)
            return;
        var outline = new GlyphOutline(path);
        var firstCentre = glyph.Quad.Min * EmPixels + new Vector2(0.5f);
        for (int y = 0; y < glyph.Cell.Height; y++)
        {
            var row = Texture.Bytes[(((int)glyph.Cell.Y + y) * size + (int)glyph.Cell.X)..];
            for (int x = 0; x < glyph.Cell.Width; x++)
                row[x] = (byte)
                    Math.Clamp(128 + 128 * outline.DistanceAt(firstCentre + new Vector2(x, y)) / Spread, 0, 255);
        }
    }

    private sealed record Shelf(float Bottom, float Height)
    {
        public float Used { get; set; } = Gap;
    }
}
