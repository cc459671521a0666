using static Krin.Content.Palette;

namespace Krin.Content.FillTheGrid;

/// <summary>The pictures of the meadow, drawn with a light from the top left and a shadow below each figure.</summary>
internal static class Figures
{
    private static Brush Shadow => Brush.Soft(Ink.WithAlpha(0.3f), 5);

    /// <summary>A square of turf with a lighter top edge.</summary>
    public static Sprite Turf =>
        field ??= Art.Sprite(
            "Turf",
            96,
            96,
            pen =>
                pen.Box(2, 6, 92, 88, Brush.Soft(Ink.WithAlpha(0.25f), 3), 16)
                    .Box(2, 2, 92, 88, new Brush(Grass.Lighter(0.12f), Grass.Darker(0.05f)).Outlined(Leaf, 3), 16)
                    .Circle((26, 30), 3, Leaf.WithAlpha(0.6f))
                    .Circle((64, 58), 3, Leaf.WithAlpha(0.6f))
                    .Circle((44, 72), 2.5f, Leaf.WithAlpha(0.6f)),
            border: 24
        );

    /// <summary>A square of bare earth, which the stroke must cover all the same.</summary>
    public static Sprite Earth =>
        field ??= Art.Sprite(
            "Earth",
            96,
            96,
            pen =>
                pen.Box(2, 6, 92, 88, Brush.Soft(Ink.WithAlpha(0.25f), 3), 16)
                    .Box(
                        2,
                        2,
                        92,
                        88,
                        new Brush(Palette.Earth.Lighter(0.3f), Palette.Earth).Outlined(Palette.Earth.Darker(0.2f), 3),
                        16
                    )
                    .Oval((30, 34), (8, 5), Palette.Earth.Darker(0.15f))
                    .Oval((62, 60), (10, 6), Palette.Earth.Darker(0.15f)),
            border: 24
        );

    /// <summary>The stroke's band, narrower than its cell so that the turf shows round it; the colour tints it.</summary>
    public static Sprite Band =>
        field ??= Art.Sprite(
            "Band",
            64,
            64,
            pen =>
                pen.Box(14, 16, 36, 36, Brush.Soft(Ink.WithAlpha(0.3f), 3), 14)
                    .Box(14, 12, 36, 36, new Brush(White, Snow.Darker(0.12f)).Outlined(White.WithAlpha(0.7f), 2), 14),
            border: 30
        );

    /// <summary>The farmer in a straw hat and blue dungarees, seen from the front.</summary>
    public static Sprite Farmer =>
        field ??= Art.Sprite(
            "Farmer",
            120,
            150,
            pen =>
            {
                pen.Oval((60, 140), (36, 8), Shadow);
                var trousers = Brush.Shaded(Blue, 3);
                pen.Box(38, 100, 18, 38, trousers, 6).Box(64, 100, 18, 38, trousers, 6);
                pen.Box(32, 64, 56, 48, Brush.Shaded(Red, 3), 14);
                pen.Box(40, 76, 40, 36, trousers, 8);
                pen.Circle((26, 86), 9, Brush.Shaded(Palette.Skin, 3))
                    .Circle((94, 86), 9, Brush.Shaded(Palette.Skin, 3));
                pen.Circle((60, 42), 24, Brush.Shaded(Palette.Skin, 3)).Face((60, 46), 30);
                pen.Oval((60, 24), (40, 8), Brush.Shaded(Yellow, 3))
                    .Path("M38 24 Q60 -6 82 24 Z", Brush.Shaded(Gold, 3));
                pen.Box(38, 18, 44, 5, Red.Darker(0.1f));
            }
        );

    public static Sprite LambBody =>
        field ??= Art.Sprite(
            "Lamb Body",
            140,
            110,
            pen =>
            {
                pen.Oval((70, 100), (48, 8), Shadow);
                var leg = Brush.Shaded(Ink.Lighter(0.25f), 2);
                foreach (float x in new[] { 38f, 56f, 84f, 102f })
                    pen.Box(x - 6, 62, 12, 34, leg, 5);
                var wool = Brush.Shaded(White, 3);
                foreach (
                    var (x, y) in new[] { (44f, 44f), (70f, 34f), (96f, 44f), (40f, 64f), (70f, 70f), (100f, 64f) }
                )
                    pen.Circle((x, y), 22, wool);
            },
            pivot: (0.5f, 0.3f)
        );

    public static Sprite LambHead =>
        field ??= Art.Sprite(
            "Lamb Head",
            72,
            72,
            pen =>
                pen.Oval((14, 30), (12, 7), Brush.Shaded(Ink.Lighter(0.3f), 2))
                    .Oval((58, 30), (12, 7), Brush.Shaded(Ink.Lighter(0.3f), 2))
                    .Oval((36, 40), (20, 24), Brush.Shaded(Ink.Lighter(0.25f), 3))
                    .Circle((36, 18), 14, Brush.Shaded(White, 2))
                    .Circle((28, 40), 4, White)
                    .Circle((44, 40), 4, White)
                    .Circle((28, 41), 2, Ink)
                    .Circle((44, 41), 2, Ink)
                    .Oval((36, 54), (5, 3), Pink),
            pivot: (0.5f, 0.2f)
        );

    public static Sprite Hive =>
        field ??= Art.Sprite(
            "Hive",
            110,
            120,
            pen =>
            {
                pen.Oval((55, 112), (40, 7), Shadow);
                var straw = Brush.Shaded(Gold, 3).Outlined(Bark, 3);
                pen.Box(18, 80, 74, 28, straw, 12)
                    .Box(12, 56, 86, 30, straw, 14)
                    .Box(20, 32, 70, 30, straw, 14)
                    .Box(34, 12, 42, 26, straw, 12);
                pen.Oval((55, 92), (12, 10), Bark.Darker(0.2f));
            }
        );

    public static Sprite BeeBody =>
        field ??= Art.Sprite(
            "Bee",
            64,
            64,
            pen =>
                pen.Oval((32, 36), (16, 20), Brush.Shaded(Yellow, 2).Outlined(Ink, 2))
                    .Box(17, 34, 30, 6, Ink, 2)
                    .Box(18, 44, 28, 6, Ink, 2)
                    .Circle((32, 16), 10, Brush.Shaded(Ink.Lighter(0.2f), 2))
                    .Circle((28, 14), 2.5f, White)
                    .Circle((36, 14), 2.5f, White)
                    .Path("M32 56 L28 62 L36 62 Z", Ink)
        );

    public static Sprite Wing =>
        field ??= Art.Sprite(
            "Wing",
            32,
            24,
            pen =>
                pen.Oval((16, 12), (14, 10), new Brush(White.WithAlpha(0.9f), Sky.WithAlpha(0.7f)).Outlined(Slate, 2)),
            pivot: (0.5f, 0.1f)
        );

    /// <summary>The body of a speech bubble, which stretches to its text.</summary>
    public static Sprite Bubble =>
        field ??= Art.Sprite(
            "Bubble",
            64,
            64,
            pen =>
                pen.Box(4, 8, 56, 52, Brush.Soft(Ink.WithAlpha(0.25f), 3), 18)
                    .Box(4, 4, 56, 52, new Brush(White, Snow).Outlined(Navy, 3), 18),
            border: 24
        );

    /// <summary>The tail of a speech bubble, pointing down; it overlaps the body's edge to hide it.</summary>
    public static Sprite BubbleTail =>
        field ??= Art.Sprite(
            "Bubble Tail",
            32,
            28,
            pen =>
                pen.Polygon(new Brush(Snow, Snow).Outlined(Navy, 3), (4, 2), (16, 26), (28, 2)).Box(5, 0, 22, 5, Snow)
        );

    public static Sprite Meadow =>
        field ??= Art.Sprite(
            "Meadow",
            MeadowWidth,
            MeadowHeight,
            pen =>
            {
                pen.Fill(new Brush(Sky.Lighter(0.35f), Sky));
                pen.Oval((80, 330), (220, 90), Grass.Lighter(0.1f)).Oval((300, 320), (200, 80), Grass);
                pen.Box(0, 330, 360, 310, new Brush(Grass, Leaf));
                foreach (var daisy in Daisies)
                    pen.Circle((daisy.X, daisy.Y), DaisyRadius, White).Circle((daisy.X, daisy.Y), 2, Yellow);
            }
        );

    /// <summary>
    /// Where the daisies grow on the meadow, from its top left corner. None grows where the line on how to play lies
    /// over the grass, whose box would let it show through its words.
    /// </summary>
    public static IReadOnlyList<Vector2> Daisies =>
        [new(40, 420), new(310, 470), new(70, 556), new(290, 552), new(180, 380)];

    public const float DaisyRadius = 5;

    /// <summary>The meadow's size as it is drawn, before it is stretched over the screen.</summary>
    public const int MeadowWidth = 360,
        MeadowHeight = 640;
}
