/*
 * Draws the chase board's points, streets, pieces, boxes and result pictures with a pen, y growing
 * downwards, and keeps each sprite in its property's backing field after the first read. The three
 * pieces share one path: the sprite property calls Token with a draw method, which calls DrawToken
 * for the shadow, body and skin and passes in a callback for the hat and features. Those draw
 * methods are public, so a piece can also be drawn straight onto another pen. Shadows are soft
 * shapes set lower and a little to the right, in keeping with the light.
 */
using static Krin.Content.Palette;

namespace Krin.Content.ChaseBoard;

/// <summary>The pictures of a chase board, drawn from above with a light from the top left.</summary>
public static class BoardArt
{
    /// <summary>
    /// The pieces and boxes are drawn with fixed numbers around a middle of 56, half this size.
    /// Changing it alone resizes the square but not the drawing, which would then sit off centre or
    /// be cut off.
    /// </summary>
    public const int TokenSize = 112;

    /// <summary>The width of a piece's round body within its square of <see cref="TokenSize"/>.</summary>
    public const int TokenDisk = 100;

    /// <summary>
    /// The shadow is the same circle moved by (1, 4) and blurred; only the part below the stone's
    /// edge stays visible.
    /// </summary>
    public static Sprite Paving =>
        field ??= Art.Sprite(
            "Paving",
            72,
            72,
            pen =>
                pen.Circle((37, 40), 30, Brush.Soft(Ink.WithAlpha(0.35f), 4))
                    .Circle((36, 36), 30, Brush.Shaded(Snow, 3).Outlined(Slate, 3))
                    .Circle((36, 36), 15, Steel.WithAlpha(0.6f))
        );

    /// <summary>A way off the board: a road sign with an arrow pointing away.</summary>
    public static Sprite Exit =>
        field ??= Art.Sprite(
            "Exit",
            84,
            84,
            pen =>
                pen.Circle((43, 46), 36, Brush.Soft(Ink.WithAlpha(0.35f), 4))
                    .Circle((42, 42), 36, new Brush(Lime, Green.Darker()).Outlined(Pine.Darker(), 4))
                    .Path("M42 14 L66 40 H52 V66 H32 V40 H18 Z", new Brush(White, Snow).Outlined(Pine.Darker(), 2))
        );

    /// <summary>The mark on a point that a selected police piece may move to.</summary>
    public static Sprite Target =>
        field ??= Art.Sprite(
            "Target",
            96,
            96,
            pen =>
                pen.Circle((48, 48), 44, Brush.Soft(Yellow.WithAlpha(0.7f), 6))
                    .Stroke("M10 48 a38 38 0 1 0 76 0 a38 38 0 1 0 -76 0", 7, Gold)
        );

    /// <summary>
    /// The border of 12 is kept unstretched when the sprite is drawn longer, and it covers the
    /// corner radius of 10, so the round ends keep their shape while the 8 pixels between the
    /// borders stretch. The bar is 24 high, with 4 clear pixels above and below.
    /// </summary>
    public static Sprite Street =>
        field ??= Art.Sprite("Street", 32, 32, pen => pen.Box(0, 4, 32, 24, new Brush(Stone, Slate), 10), border: 12);

    public static Sprite Police => field ??= Token("Police", DrawPolice);

    public static Sprite Thief => field ??= Token("Thief", DrawThief);

    public static Sprite Grandma => field ??= Token("Grandma", DrawGrandma);

    /// <summary>
    /// The inner pen hides the outer one, but they are the same object, since DrawToken passes on
    /// the pen it was given. The cap goes down first, then the star and the band over its lower
    /// edge, and the face last.
    /// </summary>
    public static void DrawPolice(Pen pen) =>
        DrawToken(
            pen,
            Blue,
            pen =>
                pen.Path("M24 40 Q56 8 88 40 L84 50 H28 Z", new Brush(Navy.Lighter(), Navy).Outlined(Ink, 3))
                    .Star((56, 34), 8, Gold)
                    .Box(26, 46, 60, 8, Ink, 3)
                    .Face((56, 70), 34)
        );

    /// <summary>
    /// The mask is drawn before the face, so whatever Face paints lies over it; the grey line comes
    /// after and stays on top.
    /// </summary>
    public static void DrawThief(Pen pen) =>
        DrawToken(
            pen,
            Slate,
            pen =>
                pen.Path("M22 44 Q56 10 90 44 Z", new Brush(Ink.Lighter(), Ink).Outlined(Ink, 3))
                    .Box(22, 56, 68, 18, Ink, 8)
                    .Face((56, 70), 34, isHappy: true)
                    .Line(4, Stone, (34, 92), (78, 92))
        );

    /// <summary>
    /// The bun is drawn before the hair, which covers its lower part. The glasses come last: two
    /// half circles of radius 10, from x 34 to 54 and from 58 to 78, leaving 4 between them for the
    /// nose.
    /// </summary>
    public static void DrawGrandma(Pen pen) =>
        DrawToken(
            pen,
            Pink,
            pen =>
                pen.Circle((56, 24), 14, new Brush(White, Steel).Outlined(Stone, 2))
                    .Oval((56, 44), (32, 16), new Brush(White, Snow).Outlined(Stone, 2))
                    .Face((56, 70), 32)
                    .Stroke("M34 66 a10 10 0 1 0 20 0 M58 66 a10 10 0 1 0 20 0", 3, Navy)
        );

    /// <summary>
    /// The shadow and body have the same numbers here as in BoxWithThief, so swapping one sprite
    /// for the other changes the front without making the box jump. Move them in both places. The
    /// lid is drawn over the body, and the tape over both.
    /// </summary>
    public static Sprite Box =>
        field ??= Art.Sprite(
            "Box",
            TokenSize,
            TokenSize,
            pen =>
                pen.Box(16, 22, 86, 82, Brush.Soft(Ink.WithAlpha(0.35f), 5), 10)
                    .Box(12, 16, 86, 82, new Brush(Wood.Lighter(), Earth).Outlined(Bark, 4), 8)
                    .Box(12, 16, 86, 20, new Brush(Wood.Lighter(0.4f), Wood).Outlined(Bark, 4), 6)
                    .Box(48, 16, 14, 82, Sand.WithAlpha(0.7f))
        );

    /// <summary>The box with the thief's eyes peering out of it.</summary>
    public static Sprite BoxWithThief =>
        field ??= Art.Sprite(
            "Box With Thief",
            TokenSize,
            TokenSize,
            pen =>
                pen.Box(16, 22, 86, 82, Brush.Soft(Ink.WithAlpha(0.35f), 5), 10)
                    .Box(12, 16, 86, 82, new Brush(Wood.Lighter(), Earth).Outlined(Bark, 4), 8)
                    .Box(20, 30, 70, 22, Ink, 8)
                    .Circle((40, 41), 6, White)
                    .Circle((70, 41), 6, White)
                    .Box(48, 60, 14, 38, Sand.WithAlpha(0.7f))
        );

    /// <summary>
    /// The star reaches 140 from the middle of a 300 square, which leaves 10 pixels for its outline
    /// and the blurred shadow, itself 6 lower.
    /// </summary>
    public static Sprite Caught =>
        field ??= Art.Sprite(
            "Caught",
            300,
            300,
            pen =>
                pen.Star((150, 156), 140, Brush.Soft(Ink.WithAlpha(0.3f), 8))
                    .Star((150, 150), 140, new Brush(Yellow, Gold.Darker()).Outlined(Bark, 6))
                    .Face((150, 160), 90)
        );

    /// <summary>
    /// Same size and face position as the other result picture, but on a red disc and with isHappy
    /// off.
    /// </summary>
    public static Sprite GotAway =>
        field ??= Art.Sprite(
            "Got Away",
            300,
            300,
            pen =>
                pen.Circle((152, 156), 130, Brush.Soft(Ink.WithAlpha(0.3f), 8))
                    .Circle((150, 150), 130, new Brush(Red.Lighter(), Red.Darker()).Outlined(Ink, 6))
                    .Face((150, 160), 90, isHappy: false)
        );

    /// <summary>
    /// Keeps nothing itself; the properties that call it hold on to the result.
    /// </summary>
    private static Sprite Token(string name, Action<Pen> draw) => Art.Sprite(name, TokenSize, TokenSize, draw);

    // A round piece with a shadow, lit from above, in a square of TokenSize.
    private static void DrawToken(Pen pen, Color body, Action<Pen> face)
    {
        // Named through Palette here, as it is a colour of the palette; lighter at one end and
        // darker at the other to round the face.
        var skin = new Brush(Palette.Skin.Lighter(0.1f), Palette.Skin.Darker(0.1f)).Outlined(Ink, 3);
        // The body spans 10 to 102 in the square of 112, and the shadow's middle is 2 to the right
        // and 6 below it. The skin sits 10 lower than the body's middle, which leaves room above
        // for a cap or hair.
        pen.Oval((58, 62), (48, 46), Brush.Soft(Ink.WithAlpha(0.4f), 5))
            .Circle((56, 56), 46, new Brush(body.Lighter(), body.Darker()).Outlined(Ink, 4))
            .Circle((56, 66), 30, skin);
        // Runs last, so hats and masks cover the skin and body already painted.
        face(pen);
    }
}
