/*
 * Draws the icons as vector shapes on a square of 100 by 100, with y running down. Each property
 * makes its sprite when first read and keeps it, so later reads return the same one. Signs pass
 * path texts to Sign, which paints them white and goes through Thing; the coloured icons give
 * Thing their own drawing. Within a drawing, later shapes cover earlier ones.
 */
using static Krin.Content.Palette;

namespace Krin.Content;

/// <summary>Icons of 100 pixels. Signs are white, to be tinted; things have their own colours.</summary>
public static class Icons
{
    private const float StrokeWidth = 14;

    public static Sprite Play => field ??= Sign("Play", fill: "M34 24 L76 50 L34 76 Z");
    public static Sprite Pause => field ??= Sign("Pause", fill: "M29 25 h8 v50 h-8 Z M63 25 h8 v50 h-8 Z");
    public static Sprite Next => field ??= Sign("Next", fill: "M18 29 L45 50 L18 71 Z M55 29 L82 50 L55 71 Z");
    public static Sprite Back => field ??= Sign("Back", line: "M61 22 L33 50 L61 78");
    public static Sprite Close => field ??= Sign("Close", line: "M27 27 L73 73 M73 27 L27 73");
    public static Sprite Check => field ??= Sign("Check", line: "M21 53 L41 73 L79 30");
    public static Sprite Plus => field ??= Sign("Plus", line: "M50 22 V78 M22 50 H78");
    public static Sprite Arrow => field ??= Sign("Arrow", fill: "M50 14 L82 50 H60 V86 H40 V50 H18 Z");
    /// <summary>
    /// The arc takes the long way round, clockwise from (76, 62) to (68, 31), and the triangle sits
    /// on that end as the arrow's head.
    /// </summary>
    public static Sprite Restart =>
        field ??= Sign("Restart", line: "M76 62 A28 28 0 1 1 68 31", fill: "M82 18 V42 H58 Z");
    /// <summary>
    /// The line starts at x = 34, on the base of the arrowhead. The bend is a half circle: its ends
    /// lie 38 apart, twice the radius of 19.
    /// </summary>
    public static Sprite Undo =>
        field ??= Sign("Undo", line: "M34 38 H58 a19 19 0 0 1 0 38 H36", fill: "M34 22 V54 L15 38 Z");
    public static Sprite Home => field ??= Sign("Home", fill: "M50 18 L84 49 H73 V79 H62 V56 H38 V79 H27 V49 H16 Z");
    /// <summary>
    /// The last piece, 0.1 long, shows as the dot, since the stroke's ends reach beyond it at the
    /// full stroke width. Alert makes its dot in the same way.
    /// </summary>
    public static Sprite Question =>
        field ??= Sign("Question", line: "M33 35 a17 17 0 1 1 26 15 q-9 5 -9 11 M50 82 v0.1");
    public static Sprite Alert => field ??= Sign("Alert", line: "M50 18 V58 M50 81 v0.1");
    public static Sprite Sword =>
        field ??= Sign("Sword", line: "M22 78 L36 64 M25 53 L47 75", fill: "M82 18 L80 31 L45 63 L37 55 L69 20 Z");
    public static Sprite Shield => field ??= Sign("Shield", fill: "M50 16 L79 26 Q81 68 50 85 Q19 68 21 26 Z");
    public static Sprite Lock =>
        field ??= Sign("Lock", line: "M35 46 V35 a15 15 0 0 1 30 0 V46", fill: "M26 50 H74 V81 H26 Z");

    /// <summary>
    /// The centre is below the middle because a five-pointed star reaches 45 up but about 45 * cos
    /// 36° ≈ 36 down: from 54 it spans about 9 to 90.
    /// </summary>
    public static Sprite Star =>
        field ??= Thing("Star", pen => pen.Star((50, 54), 45, Brush.Shaded(Yellow), innerShare: 0.54f));
    /// <summary>
    /// The control points at -14 and 114 lie outside the square, but they merely pull the curve,
    /// whose left edge stays at about 13.
    /// </summary>
    public static Sprite Heart =>
        field ??= Thing(
            "Heart",
            pen =>
                pen.Path("M50 88 C-14 46 18 -4 50 30 C82 -4 114 46 50 88 Z", Brush.Shaded(Red))
                    .Oval((30, 36), (7, 5), White.WithAlpha(0.6f))
        );
    public static Sprite Coin =>
        field ??= Thing(
            "Coin",
            pen => pen.Circle(50, 42, Brush.Shaded(Gold)).Circle(50, 31, Yellow).Star((50, 52), 22, Gold.Darker(0.15f))
        );
    public static Sprite Gem =>
        field ??= Thing(
            "Gem",
            pen =>
                pen.Path("M28 16 H72 L92 42 L50 90 L8 42 Z", Brush.Shaded(Teal))
                    .Path("M28 16 H72 L64 42 L50 90 L36 42 Z", White.WithAlpha(0.3f))
        );
    public static Sprite Bolt =>
        field ??= Thing("Bolt", pen => pen.Path("M60 7 L20 57 H45 L39 93 L80 41 H54 Z", Brush.Shaded(Yellow)));
    public static Sprite Drop =>
        field ??= Thing(
            "Drop",
            pen =>
                pen.Path("M50 8 Q80 46 80 62 a30 30 0 0 1 -60 0 Q20 46 50 8 Z", Brush.Shaded(Water))
                    .Oval((37, 62), (5, 9), White.WithAlpha(0.6f))
        );
    public static Sprite Flame =>
        field ??= Thing(
            "Flame",
            pen =>
                pen.Path(
                        "M48 7 Q82 34 81 62 a31 30 0 0 1 -62 0 Q19 46 31 33 L37 44 Q50 30 48 7 Z",
                        Brush.Shaded(Orange)
                    )
                    .Path("M50 50 Q66 64 65 74 a15 14 0 0 1 -30 0 Q36 62 50 50 Z", Yellow)
        );
    public static Sprite Clock =>
        field ??= Thing(
            "Clock",
            pen => pen.Circle(50, 42, Brush.Shaded(Blue)).Circle(50, 32, White).Stroke("M50 29 V51 L64 59", 7, Ink)
        );
    /// <summary>
    /// The pole comes second so that it covers the cloth's edge: 8 wide around x = 25, it reaches
    /// 29, past the cloth's start at 28.
    /// </summary>
    public static Sprite Flag =>
        field ??= Thing(
            "Flag",
            pen => pen.Path("M28 14 L86 34 L28 56 Z", Brush.Shaded(Red)).Stroke("M25 13 V88", 8, Brush.Shaded(Cream))
        );
    public static Sprite Skull =>
        field ??= Thing(
            "Skull",
            pen =>
                pen.Path("M32 88 V74 A37 35 0 1 1 68 74 V88 Z", Brush.Shaded(Snow))
                    .Circle((35, 48), 10, Ink)
                    .Circle((65, 48), 10, Ink)
                    .Stroke("M44 78 V87 M56 78 V87", 4, Slate)
        );

    private static Sprite Thing(string name, Action<Pen> draw) => Art.Sprite(name, 100, 100, draw);

    /// <summary>
    /// A sign may have a line, a fill or both; with neither, the sprite stays empty. White keeps a
    /// tint's colour unchanged when multiplied with it.
    /// </summary>
    private static Sprite Sign(string name, string? line = null, string? fill = null) =>
        Thing(
            name,
            pen =>
            {
                if (line is not null)
                    pen.Stroke(line, StrokeWidth, White);
                // The outline in the same white thickens the filled shape, so path numbers here
                // describe a slightly smaller shape than the one seen.
                if (fill is not null)
                    pen.Path(fill, ((Brush)White).Outlined(White, 5));
            }
        );
}
