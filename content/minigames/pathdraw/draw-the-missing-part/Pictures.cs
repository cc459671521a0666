using static Krin.Content.Palette;

namespace Krin.Content.DrawTheMissingPart;

/// <summary>The three pictures of a subject: whole, with its parts missing, and the colour map that judges strokes.</summary>
internal static class Pictures
{
    public static Sprite Whole(Subject subject) => Art.Sprite(subject.Name, Subject.Size, Subject.Size, subject.Draw);

    /// <summary>How long each dash of a missing part's outline is, and the gap after it, in picture pixels.</summary>
    private const float Dash = 10;

    private const float OutlineWidth = 5;

    /// <summary>
    /// The picture with each missing part left pale behind a dashed outline. Dashed, because the pictures outline
    /// their own parts in greys too: a solid grey outline round a pale part reads as one more drawn part.
    /// </summary>
    public static Sprite Missing(Subject subject) =>
        Art.Sprite(
            subject.Name + " Missing",
            Subject.Size,
            Subject.Size,
            pen =>
            {
                subject.Draw(pen);
                for (int part = 0; part < subject.Parts.Count; part++)
                {
                    // A pale line under the dashes hides the whole picture's outline of the part in the gaps.
                    pen.Path(subject.Parts[part].Outline, new Brush(Snow, Cream).Outlined(Snow, OutlineWidth));
                    foreach (var dash in Dashes(subject, part))
                        pen.Line(OutlineWidth, Stone, dash);
                }
            }
        );

    /// <summary>The outline of a part cut into dashes, each a run of points along it, so a dash bends round corners.</summary>
    private static IEnumerable<Xy[]> Dashes(Subject subject, int part)
    {
        const float step = 2;
        var round = subject.Around(part, step);
        int perDash = (int)(Dash / step);
        for (int start = 0; start + 1 < round.Length; start += 2 * perDash)
            yield return [.. round.Skip(start).Take(perDash + 1).Select(point => (Xy)point)];
    }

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
