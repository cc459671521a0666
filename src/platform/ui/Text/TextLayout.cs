using System.Runtime.InteropServices;

namespace Krin.Engine.UI;

/// <summary>
/// Lays a string out as quads over the glyph atlas: four vertices, clockwise from the upper left, for each visible
/// character and each quad box, and none for blanks, breaks and tags.
/// </summary>
public sealed class TextLayout
{
    // The same for every family, so that a line keeps its height when a fallback supplies a character.
    private const float Ascent = 0.93f;
    private const float Descent = 0.25f;
    private const int SpacesInTab = 4;

    // A box sized to its preferred size must hold its text in spite of rounding.
    private const float Slack = 0.01f;

    private readonly RichText markup = new();
    private readonly List<Placed> placed = [];
    private readonly List<Line> lines = [];
    private readonly List<UIVertex> vertices = [];
    private readonly List<QuadPlace> quads = [];
    private List<StyledCharacter> characters = [];
    private TextSettings settings;
    private Vector2 size;
    private bool splitsWord;

    public ReadOnlySpan<UIVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>One for each four vertices.</summary>
    public IReadOnlyList<QuadPlace> Quads => quads;

    /// <summary>The lines shown by the last <see cref="Generate"/>.</summary>
    public int LineCount => lines.Count;

    /// <summary>The size that was used, which best fit may have chosen.</summary>
    public float FontSize => settings.Size;

    /// <summary>The width of the longest line when nothing wraps.</summary>
    public float PreferredWidth(string text, TextSettings settings) =>
        Measure(text, settings with { HorizontalOverflow = true }).X;

    /// <summary>The height of all lines at the width of the settings' area.</summary>
    public float PreferredHeight(string text, TextSettings settings) => Measure(text, settings).Y;

    public void Generate(string text, TextSettings settings)
    {
        if (settings.BestFit)
            settings.Size = BestSize(text, settings);
        Measure(text, settings);
        if (!settings.VerticalOverflow)
            DropLinesBelowArea();
        PlaceLines();
        BuildQuads();
    }

    /// <summary>The place, as a box without width, of a caret standing before a character of the source string.</summary>
    public Rect CaretAt(int index)
    {
        int at = characters.FindIndex(character => character.Index >= index);
        if (at < 0)
            at = characters.Count;
        var line = lines[Math.Max(0, lines.FindLastIndex(candidate => candidate.Start <= at))];
        float x =
            at < line.End ? placed[at].X
            : line.End > line.Start ? placed[line.End - 1].Right
            : 0;
        return new Rect(line.Origin.X + x, line.Origin.Y - line.Below, 0, line.Above + line.Below);
    }

    private int BestSize(string text, TextSettings limits)
    {
        int low = Math.Max(1, limits.MinSize);
        for (int high = limits.MaxSize; low < high; )
        {
            int middle = (low + high + 1) / 2;
            var needed = Measure(text, limits with { Size = middle });
            if (!splitsWord && needed.X <= limits.Area.Width + Slack && needed.Y <= limits.Area.Height + Slack)
                low = middle;
            else
                high = middle - 1;
        }
        return low;
    }

    private Vector2 Measure(string text, in TextSettings wanted)
    {
        settings = wanted;
        characters = markup.Read(text, settings);
        LookUpGlyphs();
        lines.Clear();
        size = Vector2.Zero;
        splitsWord = false;
        int start = 0;
        do
        {
            int end = FillLine(start);
            AddLine(start, end);
            start = end;
        } while (start < characters.Count);
        if (characters is [.., { Code: '\n' }])
            AddLine(start, start);
        return size;
    }

    private void LookUpGlyphs()
    {
        var atlas = GlyphAtlas.Instance;
        string family = settings.Font?.Family ?? Font.DefaultFamily;
        placed.Clear();
        foreach (var character in characters)
        {
            if (character.IsBox || character.TakesNoRoom)
            {
                placed.Add(new Placed(null, Math.Max(0, character.BoxWidth)));
                continue;
            }
            bool tab = character.Code == '\t';
            var glyph = atlas.Get(family, character.Style, tab ? ' ' : character.Code);
            placed.Add(new Placed(glyph, glyph.Advance * character.Size * (tab ? SpacesInTab : 1)));
        }
    }

    /// <summary>Sets the characters from a start side by side and returns where the next line begins.</summary>
    private int FillLine(int start)
    {
        float limit = settings.HorizontalOverflow ? float.PositiveInfinity : settings.Area.Width + Slack;
        float x = 0;
        int lastBreak = start;
        for (int i = start; i < characters.Count; i++)
        {
            var character = characters[i];
            placed[i] = placed[i] with { X = x };
            if (character.Code == '\n')
                return i + 1;
            if (i > start && LineBreaks.Allowed(characters[i - 1], character))
                lastBreak = i;
            x = placed[i].Right;
            if (x <= limit || i == start || character.IsBlank || LineBreaks.IsMark(character.Code))
                continue;
            splitsWord |= lastBreak == start && character.Code < 0x0E00;
            return lastBreak > start ? lastBreak : i;
        }
        return characters.Count;
    }

    private void AddLine(int start, int end)
    {
        var line = new Line { Start = start, End = end };
        float largest = 0;
        for (int i = start; i < end; i++)
        {
            var character = characters[i];
            if (character.IsBox)
                line.Above = Math.Max(line.Above, character.Size - BoxDrop);
            else
                largest = Math.Max(largest, character.Size);
            if (!character.IsBlank || end == characters.Count)
                line.Width = placed[i].Right;
        }
        if (largest == 0)
            largest = settings.Size;
        line.Above = Math.Max(line.Above, largest * Ascent);
        line.Below = Math.Max(largest * Descent, BoxDrop);
        line.Depth = lines is [.., var previous]
            ? previous.Depth + (previous.Below + line.Above) * settings.LineSpacing
            : line.Above;
        lines.Add(line);
        size = new Vector2(Math.Max(size.X, line.Width), line.Depth + line.Below);
    }

    /// <summary>How far a quad box reaches below the baseline, so that it sits among letters and not on top of them.</summary>
    private float BoxDrop => settings.Size * Descent / 2;

    // The first line always stays: a box slightly too low should not make its text vanish.
    private void DropLinesBelowArea()
    {
        while (lines.Count > 1 && size.Y > settings.Area.Height + Slack)
        {
            lines.RemoveAt(lines.Count - 1);
            size.Y = lines[^1].Depth + lines[^1].Below;
        }
    }

    private void PlaceLines()
    {
        var area = settings.Area;
        var place = settings.Alignment.ToPoint();
        float top = area.YMax - (area.Height - size.Y) * (1 - place.Y);
        foreach (ref var line in CollectionsMarshal.AsSpan(lines))
        {
            var (left, right) = settings.AlignByGeometry ? InkOf(line) : (0, line.Width);
            line.Origin = new Vector2(area.X + (area.Width - (right - left)) * place.X - left, top - line.Depth);
        }
    }

    private (float Left, float Right) InkOf(in Line line)
    {
        float left = float.MaxValue,
            right = float.MinValue;
        for (int i = line.Start; i < line.End; i++)
        {
            if (characters[i].IsBlank)
                continue;
            var quad = QuadOf(i);
            float margin = characters[i].IsBox ? 0 : GlyphAtlas.Margin * characters[i].Size;
            left = Math.Min(left, quad.X + margin);
            right = Math.Max(right, quad.XMax - margin);
        }
        return left <= right ? (left, right) : (0, line.Width);
    }

    /// <summary>From the origin of its line.</summary>
    private Rect QuadOf(int index)
    {
        var character = characters[index];
        if (placed[index].Glyph is not { Quad: var quad })
            return new Rect(placed[index].X, -BoxDrop, character.BoxWidth, character.Size);
        float scale = character.Size;
        return new Rect(placed[index].X + quad.X * scale, quad.Y * scale, quad.Width * scale, quad.Height * scale);
    }

    private void BuildQuads()
    {
        vertices.Clear();
        var atlas = GlyphAtlas.Instance;
        quads.Clear();
        for (int number = 0; number < lines.Count; number++)
        {
            var line = lines[number];
            for (int i = line.Start; i < line.End; i++)
            {
                if (characters[i].IsBlank)
                    continue;
                quads.Add(new QuadPlace(number, line.Origin + new Vector2(placed[i].X, 0), placed[i].Advance));
                AddQuad(
                    QuadOf(i),
                    line.Origin,
                    characters[i].Color,
                    placed[i].Glyph is { } glyph ? atlas.UvOf(glyph) : default
                );
            }
        }
    }

    private void AddQuad(Rect quad, Vector2 origin, Color32 color, Rect uv)
    {
        var (min, max) = (quad.Min + origin, quad.Max + origin);
        vertices.Add(new(new(min.X, max.Y, 0), color, new(uv.X, uv.YMax)));
        vertices.Add(new(new(max.X, max.Y, 0), color, new(uv.XMax, uv.YMax)));
        vertices.Add(new(new(max.X, min.Y, 0), color, new(uv.XMax, uv.Y)));
        vertices.Add(new(new(min.X, min.Y, 0), color, new(uv.X, uv.Y)));
    }

    private readonly record struct Placed(Glyph? Glyph, float Advance, float X = 0)
    {
        public float Right => X + Advance;
    }

    private struct Line
    {
        public int Start,
            End;
        public float Width,
            Above,
            Below;

        /// <summary>Of the baseline, below the top of the text.</summary>
        public float Depth;
        public Vector2 Origin;
    }
}
