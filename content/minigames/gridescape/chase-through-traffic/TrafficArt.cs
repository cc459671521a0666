/*
 * Supplies the sprites of the town levels, partly taken from BoardArt and partly drawn here with
 * pen commands. The lists with initialisers are built once with the class, while the single
 * pictures and the light sets are drawn at first use and then kept, so repeated reads give the
 * same sprite. Position in a list is a contract with TownRoot and TownPart, which pick by index: a
 * state for the police, a theme for grandmas and boxes, a colour for lights. Within a drawing,
 * later shapes cover earlier ones, so shadows come first and details last.
 */
using Krin.Content.ChaseBoard;
using static Krin.Content.Palette;

namespace Krin.Content.ChaseThroughTraffic;

/// <summary>The town's pictures: the police in three states, two themes of grandmas, boxes and lights, the scenery.</summary>
public static class TrafficArt
{
    /// <summary>
    /// Pictures of this size share lists with BoardArt's own, so they must match it. The pen
    /// coordinates below are plain numbers and do not follow a change of this constant.
    /// </summary>
    private const int Size = BoardArt.TokenSize;

    /// <summary>0 normal, 1 selected, 2 held at a red light.</summary>
    public static IReadOnlyList<Sprite> Police { get; } =
    [
        BoardArt.Police,
        Ringed("Police Selected", BoardArt.DrawPolice, Gold),
        Ringed("Police Held", BoardArt.DrawPolice, Red),
    ];

    /// <summary>
    /// Indexed by theme. TownRoot also takes entry 1 for the second grandma of the scenery.
    /// </summary>
    public static IReadOnlyList<Sprite> Grandmas { get; } =
    [
        BoardArt.Grandma,
        Art.Sprite(
            "Grandma Winter",
            Size,
            Size,
            pen =>
            {
                // The figure comes first, so that the red band lies over it. The band runs from x
                // 26 to 86, centred on 56 like the ring in Ringed.
                BoardArt.DrawGrandma(pen);
                pen.Box(26, 84, 60, 12, new Brush(Red, Red.Darker()).Outlined(Ink, 2), 6);
            }
        ),
    ];

    /// <summary>
    /// Must keep the same order as HiddenBoxes: entry 0 is the box and entry 1 the bin in both, so
    /// one theme index finds a container with or without the thief.
    /// </summary>
    public static IReadOnlyList<Sprite> Boxes { get; } = [BoardArt.Box, Bin("Bin", hasThief: false)];

    public static IReadOnlyList<Sprite> HiddenBoxes { get; } =
    [BoardArt.BoxWithThief, Bin("Bin With Thief", hasThief: true)];

    /// <summary>Green, red and yellow; then the unlit one.</summary>
    public static IReadOnlyList<Sprite> Lights(int theme) =>
        theme == 0 ? field0 ??= LightSet(0, Navy) : field1 ??= LightSet(1, Bark);

    /// <summary>
    /// Takes the fourth picture of each set, indexed by theme. The list is new at each read, but
    /// the sprites in it are the kept ones.
    /// </summary>
    public static IReadOnlyList<Sprite> UnlitLights => [Lights(0)[3], Lights(1)[3]];

    /// <summary>
    /// Points down, with its tip at (24, 54) near the foot of the picture, since TownPart places it
    /// above the target point.
    /// </summary>
    public static Sprite Arrow =>
        field ??= Art.Sprite(
            "Arrow",
            48,
            56,
            pen => pen.Path("M24 54 L46 26 H32 V2 H16 V26 H2 Z", new Brush(Yellow, Gold).Outlined(Bark, 3))
        );

    public static Sprite RedMark => field ??= Mark("Red Mark", Red);

    public static Sprite GreenMark => field ??= Mark("Green Mark", Green);

    public static Sprite NightTown => field ??= Art.Backdrop(Navy.Lighter(0.2f), Ink);

    public static Sprite DayTown => field ??= Art.Backdrop(Sky.Lighter(0.3f), Grass);

    /// <summary>
    /// The wheels are drawn after the body, which ends at y 80, and so cover its lower edge. Their
    /// centre at 84 plus the radius of 16 puts their foot at 100, the middle of the shadow.
    /// </summary>
    public static Sprite Car =>
        field ??= Art.Sprite(
            "Car",
            200,
            110,
            pen =>
                pen.Oval((100, 100), (90, 10), Brush.Soft(Ink.WithAlpha(0.35f), 4))
                    .Path(
                        "M20 80 V56 Q22 44 40 42 L62 18 H130 L156 42 Q182 44 184 60 V80 Z",
                        new Brush(Red.Lighter(), Red.Darker()).Outlined(Ink, 4)
                    )
                    .Path(
                        "M70 26 H98 V42 H56 Z M106 26 H126 L144 42 H106 Z",
                        new Brush(Sky.Lighter(), Sky).Outlined(Ink, 3)
                    )
                    .Circle((56, 84), 16, new Brush(Slate, Ink).Outlined(Ink, 3))
                    .Circle((148, 84), 16, new Brush(Slate, Ink).Outlined(Ink, 3))
        );

    /// <summary>The decorations, by the names that say which sound each plays.</summary>
    public static IReadOnlyList<(string Name, Sprite Picture)> Decorations { get; } =
    [
        (
            "1",
            Art.Sprite(
                "Tree",
                120,
                150,
                pen =>
                    pen.Box(52, 96, 16, 50, new Brush(Wood, Bark).Outlined(Ink, 3), 4)
                        .Circle((60, 60), 50, new Brush(Lime, Leaf.Darker()).Outlined(Pine.Darker(), 4))
            )
        ),
        (
            "2",
            Art.Sprite(
                "Bench",
                150,
                90,
                pen =>
                    pen.Box(10, 20, 130, 20, new Brush(Wood.Lighter(), Wood).Outlined(Bark, 3), 6)
                        .Box(10, 46, 130, 16, new Brush(Wood, Earth).Outlined(Bark, 3), 6)
                        .Box(22, 60, 10, 26, Slate, 3)
                        .Box(118, 60, 10, 26, Slate, 3)
            )
        ),
        (
            "3",
            Art.Sprite(
                "Fountain",
                150,
                120,
                pen =>
                    pen.Oval((75, 96), (66, 18), new Brush(Steel, Stone).Outlined(Slate, 4))
                        .Oval((75, 90), (52, 10), new Brush(Water.Lighter(), Water))
                        .Box(66, 30, 18, 60, new Brush(Snow, Steel).Outlined(Slate, 3), 6)
                        .Circle((75, 22), 14, new Brush(Water.Lighter(), Water).Outlined(Blue, 2))
            )
        ),
        (
            "5",
            Art.Sprite(
                "Hydrant",
                80,
                110,
                pen =>
                    pen.Box(18, 30, 44, 74, new Brush(Red.Lighter(), Red.Darker()).Outlined(Ink, 3), 12)
                        .Box(8, 50, 64, 14, new Brush(Red, Red.Darker()).Outlined(Ink, 3), 6)
                        .Circle((40, 24), 16, new Brush(Red.Lighter(), Red).Outlined(Ink, 3))
            )
        ),
    ];

    /// <summary>
    /// The soft star of radius 200 is a halo behind the solid one of radius 150. Around the centre
    /// at 210 it leaves 10 free at the edges of the 420 square, the size at which TownRoot shows
    /// it.
    /// </summary>
    public static Sprite Success =>
        field ??= Art.Sprite(
            "Hooray",
            420,
            420,
            pen =>
                pen.Star((210, 210), 200, Brush.Soft(Yellow.WithAlpha(0.8f), 20), points: 12, innerShare: 0.6f)
                    .Star((210, 210), 150, new Brush(Yellow, Gold).Outlined(Bark, 5), points: 5)
        );

    /// <summary>
    /// Lights fills these at the first call for a theme. Theme 0 uses field0 and any other number
    /// uses field1, so Lights(2) would return the set of theme 1.
    /// </summary>
    private static IReadOnlyList<Sprite>? field0;
    private static IReadOnlyList<Sprite>? field1;

    /// <summary>
    /// The order is relied on elsewhere: callers take the first three as the lit colours, TownPart
    /// uses entry 0 as a light's first look, and UnlitLights reads entry 3. A further colour put
    /// before the unlit one would break both kinds of use.
    /// </summary>
    private static IReadOnlyList<Sprite> LightSet(int theme, Color casing) =>
        [
            Light($"Light {theme} Green", casing, Green),
            Light($"Light {theme} Red", casing, Red),
            Light($"Light {theme} Yellow", casing, Yellow),
            Light($"Light {theme} Unlit", casing, Slate),
        ];

    /// <summary>
    /// The colour Slate doubles as the sign for "unlit", so a light meant to shine must be given
    /// another colour.
    /// </summary>
    private static Sprite Light(string name, Color casing, Color lit) =>
        Art.Sprite(
            name,
            72,
            72,
            pen =>
            {
                // The shadow sits 1 right of and 4 below the casing; its foot at 40 + 32 = 72 just
                // reaches the edge of the picture.
                pen.Circle((37, 40), 32, Brush.Soft(Ink.WithAlpha(0.35f), 4))
                    .Circle((36, 36), 32, new Brush(casing.Lighter(), casing.Darker()).Outlined(Ink, 3))
                    .Circle((36, 36), 22, new Brush(lit.Lighter(0.35f), lit.Darker(0.2f)).Outlined(Ink, 2));
                // The glow goes on last, over lamp and casing, and is left out for the unlit
                // picture.
                if (lit != Slate)
                    pen.Circle((36, 36), 30, Brush.Soft(lit.WithAlpha(0.45f), 6));
            }
        );

    /// <summary>
    /// The ring is two half circles, from x 10 to 86 and back, because a single arc that ends where
    /// it starts draws nothing. Half of the stroke's width of 6 lies outside the path, so the ring
    /// covers 7 to 89 of the 96.
    /// </summary>
    private static Sprite Mark(string name, Color color) =>
        Art.Sprite(
            name,
            96,
            96,
            pen => pen.Stroke("M10 48 a38 38 0 1 0 76 0 a38 38 0 1 0 -76 0", 6, color.WithAlpha(0.85f))
        );

    /// <summary>
    /// Takes the drawing routine and not a finished sprite, so that figure and ring become one
    /// picture.
    /// </summary>
    private static Sprite Ringed(string name, Action<Pen> draw, Color ring) =>
        Art.Sprite(
            name,
            Size,
            Size,
            pen =>
            {
                // Drawn before the ring, which would otherwise be hidden where the two meet.
                draw(pen);
                // Two half circles of radius 48 around (56, 56); with the stroke the ring reaches
                // from 5 to 107.
                pen.Stroke("M8 56 a48 48 0 1 0 96 0 a48 48 0 1 0 -96 0", 6, ring);
            }
        );

    /// <summary>
    /// Both variants share the same body and lid, so swapping one for the other changes nothing but
    /// the slot with the eyes.
    /// </summary>
    private static Sprite Bin(string name, bool hasThief) =>
        Art.Sprite(
            name,
            Size,
            Size,
            pen =>
            {
                pen.Box(20, 28, 76, 80, Brush.Soft(Ink.WithAlpha(0.35f), 5), 10)
                    .Box(18, 30, 76, 76, new Brush(Teal.Lighter(), Teal.Darker()).Outlined(Ink, 4), 8)
                    .Box(12, 18, 88, 18, new Brush(Teal, Pine).Outlined(Ink, 4), 6);
                // The dark slot spans y 40 to 58, and the eyes sit on its middle line at 49, each
                // 12 to the side of its centre at x 56.
                if (hasThief)
                    pen.Box(26, 40, 60, 18, Ink, 8).Circle((44, 49), 5, White).Circle((68, 49), 5, White);
            }
        );
}
