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
                pen.Oval((60, 65), (52, 60), new Brush(Palette.Red.Lighter(0.2f), Palette.Red.Darker(0.15f)))
                    .Oval((42, 45), (12, 18), Palette.White.WithAlpha(0.6f))
                    .Polygon(Palette.Red.Darker(0.2f), (52, 128), (68, 128), (60, 140))
        );

    public static Sprite String =>
        field ??= Art.Sprite("line", 10, 120, pen => pen.Line(3, Palette.Ink, (5, 0), (3, 60), (6, 120)));

    public static Sprite Shield =>
        field ??= Art.Sprite(
            "shield",
            140,
            140,
            pen =>
                pen.Circle((70, 70), 64, new Brush(Palette.Sky.Lighter(0.3f), Palette.Blue))
                    .Circle((70, 70), 40, Palette.White.WithAlpha(0.35f))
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

    public static Sprite Wall =>
        field ??= Art.Sprite("wall", 40, 400, pen => pen.Box(0, 0, 40, 400, new Brush(Palette.Wood, Palette.Bark), 8));

    public static Sprite Triangle =>
        field ??= Art.Sprite(
            "triangle",
            100,
            90,
            pen => pen.Polygon(new Brush(Palette.Yellow, Palette.Orange), (50, 2), (98, 88), (2, 88))
        );

    public static Sprite Plank =>
        field ??= Art.Sprite(
            "white_plank",
            240,
            40,
            pen => pen.Box(0, 0, 240, 40, new Brush(Palette.Snow, Palette.Steel), 12)
        );

    /// <summary>Variant n of a shape, named as the game asks for it.</summary>
    public static Sprite Shape(string shape, int n) =>
        Art.Sprite(
            $"{shape}_{n}",
            80,
            80,
            pen =>
            {
                var brush = new Brush(Variants[n].Lighter(0.25f), Variants[n].Darker(0.2f));
                if (shape == "ball")
                    pen.Circle((40, 40), 38, brush).Face((40, 42), 44, isHappy: false);
                else
                    pen.Box(2, 2, 76, 76, brush, 14).Face((40, 42), 44, isHappy: false);
            }
        );
}
