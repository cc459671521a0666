/*
 * Draws the small sprites in code, each on first use: a getter fills its backing field once and
 * then returns the same sprite, so its users share one instance. The three material drawings serve
 * twice, at their own size for the falling pieces and enlarged through Icon for the buttons. The
 * icon array is indexed by material kind, so its order is part of its contract.
 */
namespace Krin.Content.DropStonesForTheCrow;

/// <summary>The game's pictures: materials and their icons, the surface ellipse, the blocks and the card.</summary>
internal static class Pictures
{
    /// <summary>
    /// PlayPanel also derives the piece's collider from this, a circle of radius 28 / 2 - 1 = 13.
    /// The drawing uses fixed coordinates, so a new side needs DrawStone changed with it.
    /// </summary>
    public const int StoneSide = 28;
    /// <summary>
    /// This and the other screw and sponge sizes are also the sizes of the box colliders in
    /// PlayPanel, so changing one alters how pieces collide as well as the canvas.
    /// </summary>
    public const int ScrewWidth = 16;
    public const int ScrewHeight = 30;
    public const int SpongeWidth = 30;
    public const int SpongeHeight = 24;
    private const int IconSide = 96;
    /// <summary>
    /// The part of the icon's side that the material's longer side fills: 0.72 of 96 is about 69
    /// pixels.
    /// </summary>
    private const float IconShare = 0.72f;

    public static Sprite Stone => field ??= Art.Sprite("Stone", StoneSide, StoneSide, DrawStone);

    public static Sprite Screw => field ??= Art.Sprite("Screw", ScrewWidth, ScrewHeight, DrawScrew);

    public static Sprite Sponge => field ??= Art.Sprite("Sponge", SpongeWidth, SpongeHeight, DrawSponge);

    /// <summary>The icons of the buttons, by material kind.</summary>
    public static Sprite[] Icons =>
        field ??= [
            Icon("Stone Icon", DrawStone, StoneSide, StoneSide),
            Icon("Screw Icon", DrawScrew, ScrewWidth, ScrewHeight),
            Icon("Sponge Icon", DrawSponge, SpongeWidth, SpongeHeight),
        ];

    public static Sprite Ellipse =>
        field ??= Art.Sprite(
            "Surface",
            128,
            32,
            pen => pen.Oval((64, 16), (62, 14), new Brush(Color.White, Palette.Snow))
        );

    /// <summary>
    /// The radius of 60 leaves 20 pixels to each edge, room for the 18 given to the soft brush.
    /// </summary>
    public static Sprite Glow =>
        field ??= Art.Sprite(
            "Glow",
            160,
            160,
            pen => pen.Circle((80, 80), 60, Brush.Soft(Palette.Yellow.WithAlpha(0.8f), 18))
        );

    public static Sprite Marker =>
        field ??= Art.Sprite(
            "Marker",
            48,
            40,
            pen => pen.Polygon(Brush.Shaded(Palette.Lime, 3), (4, 4), (44, 4), (24, 36))
        );

    /// <summary>
    /// Scenes pins the drop at this same 24 by 32, so it is shown unstretched.
    /// </summary>
    public static Sprite Drop =>
        field ??= Art.Sprite(
            "Drop",
            24,
            32,
            pen => pen.Path("M12 2 Q22 18 20 22 Q18 30 12 30 Q6 30 4 22 Q2 18 12 2 Z", Brush.Shaded(Palette.Water, 2))
        );

    /// <summary>A material drawn again, larger, in the middle of an icon.</summary>
    private static Sprite Icon(string name, Action<Pen> draw, float width, float height)
    {
        // Dividing by the longer side keeps the proportions and fits both sides. For the screw,
        // 69.12 / 30 gives a scale of 2.304, so it becomes about 37 by 69.
        float scale = IconShare * IconSide / MathF.Max(width, height);
        // Half of the space left over on each axis centres the drawing: about (29.6, 13.4) for the
        // screw.
        var corner = new Vector2(IconSide - width * scale, IconSide - height * scale) / 2;
        return Art.Sprite(name, IconSide, IconSide, pen => pen.At((corner.X, corner.Y), draw, scale: scale));
    }

    private static void DrawStone(Pen pen) =>
        pen.Oval((14, 14), (12.5f, 12), Brush.Shaded(Palette.Stone, 2))
            .Oval((10, 9), (4, 2.5f), Palette.White.WithAlpha(0.55f));

    private static void DrawScrew(Pen pen)
    {
        pen.Box(1, 1, 14, 6, Brush.Shaded(Palette.Steel, 1.5f), 2);
        // The shaft starts at y 6 while the head reaches 7, and this overlap leaves no gap between
        // them.
        pen.Box(5, 6, 6, 23, Brush.Shaded(Palette.Steel, 1.5f), 2);
        // Each thread runs from x 4 to 12, one pixel past the shaft on both sides, and the last
        // ends at y 27, short of the shaft's end at 29.
        foreach (float y in (float[])[10, 15, 20, 25])
            pen.Line(1.5f, Palette.Slate, (4, y), (12, y + 2));
    }

    private static void DrawSponge(Pen pen)
    {
        pen.Box(1, 1, 28, 22, Brush.Shaded(Palette.Yellow, 2), 5);
        foreach (var (x, y) in new (float, float)[] { (8, 8), (19, 7), (13, 15), (23, 16), (6, 17) })
            pen.Circle((x, y), 2.2f, Palette.Gold.Darker(0.2f));
    }
}
