namespace Krin.Content.ShieldTheBalloon;

/// <summary>The flat pictures of the balloon rise.</summary>
internal static class Pictures
{
    public const float PixelsPerUnit = 100;
    public static readonly string[] Shapes = ["ball", "box"];
    public static readonly Color[] Variants = [Palette.Purple, Palette.Red, Palette.Orange, Palette.Teal, Palette.Blue];

    public static Sprite Balloon =>
        field ??= Art.Sprite(
            "balloon",
            120,
            150,
            pen =>
                pen.Polygon(Brush.Shaded(Palette.Red.Darker(0.2f), 3), (52, 132), (68, 132), (60, 122))
                    .Oval((60, 64), (50, 58), Brush.Shaded(Palette.Red, 4))
                    .Oval((42, 42), (11, 17), Palette.White.WithAlpha(0.65f))
                    .Circle((38, 66), 4, Palette.White.WithAlpha(0.5f))
        );

    public static Sprite String =>
        field ??= Art.Sprite("line", 10, 120, pen => pen.Line(3, Palette.Ink, (5, 0), (3, 60), (6, 120)));

    public static Sprite Shield =>
        field ??= Art.Sprite(
            "shield",
            140,
            140,
            pen =>
                pen.Circle((70, 70), 62, Brush.Shaded(Palette.Blue, 4))
                    .Circle((70, 70), 44, new Brush(Palette.Sky.Lighter(0.2f), Palette.Sky.Darker(0.1f)))
                    .Oval((52, 48), (16, 10), Palette.White.WithAlpha(0.7f))
        );

    public static Sprite Pop =>
        field ??= Art.Sprite(
            "pop",
            160,
            160,
            pen => pen.Star((80, 80), 76, Palette.Yellow, points: 8, innerShare: 0.4f)
        );

    public static Sprite Flag =>
        field ??= Art.Sprite(
            "end",
            900,
            60,
            pen =>
            {
                for (int i = 0; i < 18; i++)
                    pen.Box(i * 50, 0, 50, 60, i % 2 == 0 ? Palette.Ink : Palette.White);
            }
        );

    /// <summary>The finish flag beside the climb bar.</summary>
    public static Sprite Goal =>
        field ??= Art.Sprite(
            "goal",
            80,
            80,
            pen =>
            {
                pen.Box(10, 6, 8, 70, Brush.Shaded(Palette.Bark, 2), 3);
                for (int i = 0; i < 8; i++)
                    pen.Box(
                        18 + i % 4 * 14,
                        8 + i / 4 * 14,
                        14,
                        14,
                        (i + i / 4) % 2 == 0 ? Palette.Ink : Palette.White
                    );
            }
        );

    public static Sprite Wall =>
        field ??= Art.Sprite("wall", 40, 400, pen => pen.Box(4, 4, 32, 392, Brush.Shaded(Palette.Wood), 8));

    public static Sprite Triangle =>
        field ??= Art.Sprite(
            "triangle",
            100,
            90,
            pen =>
                pen.Polygon(Brush.Shaded(Palette.Orange), (50, 6), (94, 85), (6, 85))
                    .Polygon(Palette.Yellow.WithAlpha(0.8f), (50, 24), (64, 52), (36, 52))
        );

    public static Sprite Plank =>
        field ??= Art.Sprite(
            "white_plank",
            240,
            40,
            pen =>
                pen.Box(4, 4, 232, 32, Brush.Shaded(Palette.Steel, 3), 12)
                    .Box(14, 10, 212, 8, Palette.White.WithAlpha(0.7f), 4)
        );

    /// <summary>The shape that drops as the balloon comes near: a ball with an arrow pointing down, and no face.</summary>
    public const string Dropper = "drop";

    /// <summary>Variant n of the dropping shape, named as the game asks for it.</summary>
    public static Sprite DropperShape(int n) =>
        Art.Sprite(
            $"{Dropper}_{n}",
            80,
            80,
            pen =>
                pen.Circle((40, 40), 35, Brush.Shaded(Variants[n], 3))
                    .Polygon(Palette.Ink, (33, 14), (47, 14), (47, 40), (58, 40), (40, 64), (22, 40), (33, 40))
        );

    /// <summary>
    /// The shape that slides to and fro: a ball with an arrow pointing both ways, and no face, so that a player tells
    /// it from a floating shape before it moves.
    /// </summary>
    public const string Sweeper = "slide";

    /// <summary>Variant n of the sliding shape, named as the game asks for it.</summary>
    public static Sprite SweeperShape(int n) =>
        Art.Sprite(
            $"{Sweeper}_{n}",
            80,
            80,
            pen =>
                pen.Circle((40, 40), 35, Brush.Shaded(Variants[n], 3))
                    .Polygon(
                        Palette.Ink,
                        (12, 40),
                        (28, 24),
                        (28, 34),
                        (52, 34),
                        (52, 24),
                        (68, 40),
                        (52, 56),
                        (52, 46),
                        (28, 46),
                        (28, 56)
                    )
        );

    /// <summary>Variant n of a shape, named as the game asks for it.</summary>
    public static Sprite Shape(string shape, int n) =>
        Art.Sprite(
            $"{shape}_{n}",
            80,
            80,
            pen =>
            {
                var brush = Brush.Shaded(Variants[n], 3);
                if (shape == "ball")
                    pen.Circle((40, 40), 35, brush).Face((40, 42), 40, isHappy: false);
                else
                    pen.Box(5, 5, 70, 70, brush, 14).Face((40, 42), 40, isHappy: false);
            }
        );
}
