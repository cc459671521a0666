using static Krin.Content.Palette;

namespace Krin.Content.DrawTheMissingPart;

/// <summary>The three pictures of a subject: whole, with its parts missing, and the colour map that judges strokes.</summary>
internal static class Pictures
{
    public static Sprite Whole(Subject subject) => Art.Sprite(subject.Name, Subject.Size, Subject.Size, subject.Draw);

    /// <summary>The picture with each missing part left pale behind a dotted outline.</summary>
    public static Sprite Missing(Subject subject) =>
        Art.Sprite(
            subject.Name + " Missing",
            Subject.Size,
            Subject.Size,
            pen =>
            {
                subject.Draw(pen);
                foreach (var (outline, _) in subject.Parts)
                    pen.Path(outline, new Brush(Snow, Cream).Outlined(Stone, 5));
            }
        );

    /// <summary>The map that judges strokes, exactly, row 0 at the bottom, with its target colours.</summary>
    public static (Sprite Map, Color[] Targets) Map(Subject subject)
    {
        var map = new TraceMap(subject);
        float scale = (float)Subject.Size / TraceMap.Size;
        var texture = Texture.Paint(
            TraceMap.Size,
            TraceMap.Size,
            (x, y) => map.At(new Vector2((x + 0.5f) * scale, (TraceMap.Size - 1 - y + 0.5f) * scale))
        );
        texture.Name = subject.Name + " Map";
        return (new Sprite(texture), [.. map.Targets]);
    }
}
