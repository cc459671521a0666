namespace Krin.Content.DropStonesForTheCrow;

/// <summary>Pictures of vessels drawn from their outlines: glass, and the silhouettes that the fills show.</summary>
internal static class VesselArt
{
    public const float GlassWidth = 7;
    public const float Margin = 10;

    public static readonly Color WaterTint = Palette.Water.WithAlpha(0.9f);
    public static readonly Color PoisonTint = Palette.Purple.Darker(0.05f).WithAlpha(0.92f);
    public static readonly Color BlockTint = Palette.Bark;

    /// <summary>The filled inside of outlines, in a picture that spans <paramref name="box"/> (left, bottom, width, height).</summary>
    public static Sprite Silhouette(string name, Vector4 box, params Outline[] outlines) =>
        Art.Sprite(
            name,
            Side(box.Z),
            Side(box.W),
            pen =>
            {
                foreach (var outline in outlines)
                    pen.Polygon(Color.White, Points(outline.Around, box));
            }
        );

    /// <summary>The glass around outlines: a pale inside and bright walls, open at the top.</summary>
    public static Sprite Glass(string name, Vector4 box, params Outline[] outlines) =>
        Art.Sprite(
            name,
            Side(box.Z),
            Side(box.W),
            pen =>
            {
                foreach (var outline in outlines)
                    pen.Polygon(Palette.Snow.WithAlpha(0.28f), Points(outline.Around, box));
                foreach (var outline in outlines)
                {
                    pen.Line(GlassWidth, Palette.White.WithAlpha(0.85f), Points(outline.Left, box));
                    pen.Line(GlassWidth, Palette.White.WithAlpha(0.85f), Points(outline.Right, box));
                    pen.Line(GlassWidth / 2, Palette.Steel, Points(outline.Left, box));
                    pen.Line(GlassWidth / 2, Palette.Steel, Points(outline.Right, box));
                }
            }
        );

    /// <summary>A shine along the left wall, in front of the water.</summary>
    public static Sprite Shine(string name, Vector4 box, Outline outline) =>
        Art.Sprite(
            name,
            Side(box.Z),
            Side(box.W),
            pen =>
            {
                var wall = outline
                    .Left.Skip(outline.Left.Count / 6)
                    .Take(outline.Left.Count / 2)
                    .Select(point => point + new Vector2(14, 0));
                pen.Line(6, Palette.White.WithAlpha(0.35f), Points(wall, box));
            }
        );

    /// <summary>Spilling drops over a rim, in the colour of what spills.</summary>
    public static Sprite Spill(string name, Color colour) =>
        Art.Sprite(
            name,
            120,
            70,
            pen =>
            {
                foreach (
                    var (x, y, r) in new (float, float, float)[]
                    {
                        (20, 30, 9),
                        (45, 18, 11),
                        (70, 26, 10),
                        (96, 16, 9),
                        (34, 52, 7),
                        (84, 50, 8),
                    }
                )
                    pen.Circle((x, y), r, Brush.Shaded(colour, 2));
            }
        );

    /// <summary>The box around outlines, with a margin: (left, bottom, width, height).</summary>
    public static Vector4 BoxAround(params Outline[] outlines)
    {
        float left = outlines.Min(outline => outline.Left.Min(point => point.X)) - Margin;
        float right = outlines.Max(outline => outline.Right.Max(point => point.X)) + Margin;
        float bottom = outlines.Min(outline => outline.Bottom) - Margin;
        float top = outlines.Max(outline => outline.Top) + Margin;
        return new Vector4(left, bottom, right - left, top - bottom);
    }

    private static int Side(float length) => (int)MathF.Ceiling(length);

    /// <summary>Points of the vessel's space in the picture's, whose y runs down from its top.</summary>
    private static Xy[] Points(IEnumerable<Vector2> points, Vector4 box) =>
        [.. points.Select(point => new Xy(point.X - box.X, box.Y + box.W - point.Y))];
}
