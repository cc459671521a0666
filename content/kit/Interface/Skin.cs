using static Krin.Content.Palette;

namespace Krin.Content;

/// <summary>The sprites that screens are made of. The white ones take their colour from a tint.</summary>
public static class Skin
{
    /// <summary>A white box with round corners, to be sliced.</summary>
    public static Sprite Rounded =>
        field ??= Art.Sprite("Rounded", 64, 64, pen => pen.Box(1, 1, 62, 62, White, 22), border: 26);

    /// <summary>As <see cref="Rounded"/> with tighter corners, for bars and small tags.</summary>
    public static Sprite Bar =>
        field ??= Art.Sprite(
            "Bar",
            32,
            32,
            pen => pen.Box(0.5f, 0.5f, 31, 31, new Brush(White, Snow.Darker(0.12f)), 9),
            border: 10
        );

    /// <summary>A white card with a lip and a soft shadow, to be sliced.</summary>
    public static Sprite Panel =>
        field ??= Art.Sprite(
            "Panel",
            128,
            128,
            pen =>
                pen.Box(10, 16, 108, 104, Brush.Soft(Ink.WithAlpha(0.3f), 4), 32)
                    .Box(8, 10, 112, 106, White.Darker(0.22f), 32)
                    .Box(8, 4, 112, 104, White, 32),
            border: 50
        );

    /// <summary>A raised white key, to be sliced.</summary>
    public static Sprite Button =>
        field ??= Art.Sprite(
            "Button",
            80,
            80,
            pen =>
                pen.Box(2, 8, 76, 71, Ink.WithAlpha(0.22f), 24)
                    .Box(2, 4, 76, 71, White.Darker(0.42f), 24)
                    .Box(2, 1, 76, 66, White, 24)
                    .Box(5, 6, 70, 59, White.Darker(0.06f), 21),
            border: 36
        );

    public static Sprite Disc => field ??= Art.Sprite("Disc", 128, 128, pen => pen.Circle(64, 62, White));

    public static Sprite Ring =>
        field ??= Art.Sprite(
            "Ring",
            128,
            128,
            pen => pen.Stroke("M8 64 a56 56 0 1 0 112 0 a56 56 0 1 0 -112 0", 11, White)
        );

    public static Sprite Glow =>
        field ??= Art.Sprite("Glow", 128, 128, pen => pen.Circle(64, 34, Brush.Soft(White, 12)));

    /// <summary>A pointing hand, with its pivot on the fingertip.</summary>
    public static Sprite Hand =>
        field ??= Art.Sprite(
            "Hand",
            128,
            160,
            pen =>
                pen.Path(
                        "M36 20 a12 12 0 0 1 24 0 V58 a10 10 0 0 1 20 4 a10 10 0 0 1 20 5 a9.5 9.5 0 0 1 19 5 V102 Q119 124 106 136 H50 Q34 122 12 92 a11 11 0 0 1 17 -13 L36 88 Z",
                        new Brush(White, Snow.Darker(0.08f)).Outlined(Ink, 5)
                    )
                    .Stroke("M60 60 V80 M80 64 V82 M100 69 V85", 3.5f, Steel)
                    .Box(46, 134, 64, 19, new Brush(Blue, Blue.Darker()).Outlined(Ink, 5), 6),
            pivot: (0.375f, 0.96f)
        );
}
