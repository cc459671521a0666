using static Krin.Content.Palette;

namespace Krin.Content.DrawTheMissingPart;

/// <summary>The three pictures of a subject: whole, with its parts missing, and the colour map that judges strokes.</summary>
internal static class Pictures
{
    /// <summary>The map's side in pixels; each sample adds one over its square to a colour's share.</summary>
    public const int MapSize = 100;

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

    /// <summary>Each missing part in its colour on white, exactly, row 0 at the bottom.</summary>
    public static Sprite Map(Subject subject)
    {
        float scale = (float)Subject.Size / MapSize;
        var texture = Texture.Paint(
            MapSize,
            MapSize,
            (x, y) =>
                subject.Covers((x + 0.5f) * scale, (MapSize - 1 - y + 0.5f) * scale, out var colour)
                    ? colour
                    : MatchImage.White
        );
        texture.Name = subject.Name + " Map";
        return new Sprite(texture);
    }
}
