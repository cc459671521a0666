using static Krin.Content.Palette;

namespace Krin.Content.TurnToMatchTheShadow;

/// <summary>The game's pictures: the hint of each level (the shadow that it asks for), the hint button lit and unlit, the read-out's icon and the card.</summary>
internal static class Pictures
{
    private const int HintSize = 400;
    private const int KeySize = 132;

    public static Sprite HintUnlit => field ??= Key("Hint Unlit", Slate);

    public static Sprite HintLit => field ??= Key("Hint Lit", Gold, glows: true);

    /// <summary>A quarter circle with a mark, for the angle read-out.</summary>
    public static Sprite Protractor =>
        field ??= Art.Sprite(
            "Protractor",
            96,
            96,
            pen => pen.Path("M12 84 L12 20 A64 64 0 0 1 76 84 Z", Brush.Shaded(Sky, 3)).Line(5, Ink, (12, 84), (62, 36))
        );

    /// <summary>The level's picture as a dark shadow on a pale card, the way it falls on the wall.</summary>
    public static Sprite Hint(LevelPlan plan) =>
        Art.Sprite(
            $"Hint {plan.Number}",
            HintSize,
            HintSize,
            pen =>
            {
                pen.Box(6, 6, HintSize - 12, HintSize - 12, Brush.Shaded(Cream, 5), 36);
                Shadow(pen, plan.Picture, new Vector2(HintSize / 2f), HintSize * 0.36f, Ink.WithAlpha(0.85f));
            }
        );

    /// <summary>The launcher's picture: a lamp throws a heart's shadow onto a wall from a jumble of slabs.</summary>
    public static Sprite Card =>
        Art.Sprite(
            "Turn to Match the Shadow",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Cream, Sand.Lighter(0.2f)));
                pen.Box(0, 160, 320, 40, Wood.Darker(0.2f));
                pen.Box(60, 14, 150, 130, Brush.Shaded(Cream.Darker(0.05f), 4), 6);
                Shadow(pen, Silhouettes.All[0], new Vector2(135, 78), 52, Ink.WithAlpha(0.8f));
                pen.Polygon(Brush.Shaded(Red, 3), (236, 118), (262, 96), (286, 122), (262, 150));
                pen.Polygon(Brush.Shaded(Blue, 3), (246, 84), (276, 70), (290, 96), (258, 104));
                pen.Polygon(Brush.Shaded(Yellow.Lighter(0.3f), 2), (300, 10), (320, 0), (320, 40));
            }
        );

    /// <summary>Fills a picture's outline, two units across, at a centre and so many pixels to a unit.</summary>
    private static void Shadow(Pen pen, Silhouette picture, Vector2 centre, float unit, Brush brush) =>
        pen.Polygon(
            brush,
            [.. picture.Outline.Select(Xy (point) => new Vector2(centre.X + point.X * unit, centre.Y - point.Y * unit))]
        );

    private static Sprite Key(string name, Color color, bool glows = false) =>
        Art.Sprite(
            name,
            KeySize,
            KeySize,
            pen =>
            {
                if (glows)
                    pen.Circle((KeySize / 2, KeySize / 2), KeySize / 2 - 2, Brush.Soft(Yellow.WithAlpha(0.7f), 6));
                pen.Box(10, 14, KeySize - 20, KeySize - 22, color.Darker(0.35f), 30)
                    .Box(10, 8, KeySize - 20, KeySize - 24, Brush.Shaded(color, 3), 30);
            }
        );
}
