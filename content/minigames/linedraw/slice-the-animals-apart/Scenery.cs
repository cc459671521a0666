/*
 * Paints the backdrop in six styles and packs them into one template. Item calls Draw for each
 * style and stores the sprites in a StyleCtrl. Draw asks LookOf for the four colours and the
 * method that paints the props, and lays everything down from back to front. Pixel y grows
 * downwards, so a smaller y is higher in the picture.
 */
using ZudaVevoze;
using static Krin.Content.Palette;

namespace Krin.Content.SliceTheAnimalsApart;

/// <summary>The backdrop behind the pieces, drawn once for each of the six styles.</summary>
internal static class Scenery
{
    /// <summary>
    /// The level data and the bundle path both use this name, so they must keep sharing it.
    /// </summary>
    public const string Backdrop = "Bg_Scenery";

    /// <summary>
    /// At 50 pixels a unit the picture is 7.2 units wide and 12.8 tall, which is twice the camera's
    /// half height of 6.4.
    /// </summary>
    private const int Width = 360;
    private const int Height = 640;
    private const float PixelsPerUnit = 50;

    /// <summary>
    /// What differs between styles. Props is a painter called between the far hill and the near
    /// ground, not a finished picture.
    /// </summary>
    private sealed record Look(Color SkyTop, Color SkyLow, Color Far, Color Near, Action<Pen> Props);

    public static Template Item()
    {
        // A new style needs a field here as well as a case in LookOf; without the case it would be
        // painted as the green one.
        var styled = new StyleCtrl
        {
            mSp_Desert = Draw(GameStyle.Desert),
            mSp_Glass = Draw(GameStyle.Glass),
            mSp_GreenTree = Draw(GameStyle.GreenTree),
            mSp_Ice = Draw(GameStyle.Ice),
            mSp_Mountain = Draw(GameStyle.Mountain),
            mSp_WitheredTree = Draw(GameStyle.WitheredTree),
        };
        // Starts with the green sprite already drawn above, so it is not painted twice. The order
        // of -10 keeps it behind renderers with higher orders.
        return new Template(Backdrop).With(
            new SpriteRenderer { Sprite = styled.mSp_GreenTree, SortingOrder = -10 },
            styled
        );
    }

    /// <summary>
    /// The last arm serves GreenTree and also any value without a case, so an unknown style yields
    /// trees and not an exception.
    /// </summary>
    private static Look LookOf(GameStyle style) =>
        style switch
        {
            GameStyle.Desert => new(Orange.Lighter(0.45f), Sand.Lighter(0.3f), Sand.Darker(0.1f), Sand, Cacti),
            GameStyle.Glass => new(Teal.Lighter(0.5f), Sky.Lighter(0.55f), Sky.Darker(0.1f), Teal.Lighter(0.2f), Panes),
            GameStyle.Ice => new(Sky.Lighter(0.35f), Snow, Steel.Lighter(0.2f), Snow.Darker(0.04f), Floes),
            GameStyle.Mountain => new(
                Blue.Lighter(0.4f),
                Sky.Lighter(0.5f),
                Slate.Lighter(0.2f),
                Grass.Darker(0.1f),
                Peaks
            ),
            GameStyle.WitheredTree => new(
                Stone.Lighter(0.3f),
                Cream,
                Earth.Lighter(0.2f),
                Sand.Darker(0.25f),
                BareTrees
            ),
            _ => new(Sky, Sky.Lighter(0.5f), Leaf.Lighter(0.2f), Grass, Trees),
        };

    private static Sprite Draw(GameStyle style)
    {
        var look = LookOf(style);
        return Art.Sprite(
            $"Scenery {style}",
            Width,
            Height,
            pen =>
            {
                // Painting order is depth: sky, sun, far hill, props, near ground. Each covers
                // what lies under it.
                pen.Fill(new Brush(look.SkyTop, look.SkyLow));
                pen.Circle((290, 90), 34, new Brush(White.WithAlpha(0.9f), Yellow.Lighter(0.4f)));
                pen.Path($"M0 {Height} L0 380 Q90 320 180 370 Q270 420 {Width} 350 L{Width} {Height} Z", look.Far);
                // The props reach down to y 440 at the lowest, the bare tree at (200, 380), and
                // the near ground rises to about 447 at its highest. A prop set much lower would
                // have its foot painted over.
                look.Props(pen);
                pen.Path(
                    $"M0 {Height} L0 470 Q120 430 200 460 Q290 490 {Width} 450 L{Width} {Height} Z",
                    new Brush(look.Near.Lighter(0.1f), look.Near.Darker(0.12f))
                );
            },
            PixelsPerUnit
        );
    }

    /// <summary>
    /// Each pair is the centre of a crown. The trunk runs from there to y + 40 and the crown of
    /// radius 26 covers its upper part, leaving 14 pixels in view.
    /// </summary>
    private static void Trees(Pen pen)
    {
        foreach (var (x, y) in new (float, float)[] { (40, 360), (110, 340), (250, 380), (320, 360) })
            pen.Box(x - 5, y, 10, 40, Brush.Shaded(Bark, 2), 3).Circle((x, y), 26, Brush.Shaded(Leaf, 3));
    }

    /// <summary>
    /// Each pair is the point where the trunk bends to the left, 60 above its foot. The second line
    /// branches off to the right just below the bend, and the third is a twig starting on that
    /// branch.
    /// </summary>
    private static void BareTrees(Pen pen)
    {
        foreach (var (x, y) in new (float, float)[] { (50, 350), (200, 380), (310, 340) })
            pen.Line(7, Bark, (x, y + 60), (x, y), (x - 22, y - 30))
                .Line(5, Bark, (x, y + 10), (x + 24, y - 24))
                .Line(4, Bark, (x + 10, y - 6), (x + 12, y - 40));
    }

    /// <summary>
    /// The pair lies within the column, which runs from y - 50 to y + 30. The corner radius is half
    /// of each width, 9 of 18 and 6 of 12, so the ends come out round.
    /// </summary>
    private static void Cacti(Pen pen)
    {
        foreach (var (x, y) in new (float, float)[] { (60, 360), (220, 390), (320, 350) })
            pen.Box(x - 9, y - 50, 18, 80, Brush.Shaded(Leaf, 2), 9)
                .Box(x - 30, y - 30, 12, 30, Brush.Shaded(Leaf, 2), 6)
                .Box(x + 18, y - 40, 12, 30, Brush.Shaded(Leaf, 2), 6);
    }

    /// <summary>
    /// The panes are mostly see-through, so the sky and far hill show behind them. The brighter
    /// slanted line is a glint and stays inside the 80 by 110 pane.
    /// </summary>
    private static void Panes(Pen pen)
    {
        foreach (var (x, y) in new (float, float)[] { (30, 300), (130, 260), (240, 290) })
            pen.Box(x, y, 80, 110, White.WithAlpha(0.35f), 8)
                .Line(4, White.WithAlpha(0.7f), (x + 14, y + 90), (x + 50, y + 16));
    }

    /// <summary>
    /// A flat base at y + 40 with a top that rises 6 pixels to the right, so the floes look tilted.
    /// </summary>
    private static void Floes(Pen pen)
    {
        foreach (var (x, y) in new (float, float)[] { (30, 360), (160, 340), (280, 370) })
            pen.Polygon(Brush.Shaded(White, 2), (x, y + 40), (x + 20, y), (x + 60, y - 6), (x + 76, y + 40));
    }

    private static void Peaks(Pen pen)
    {
        // The snow caps come last, over both mountains, and their outer corners lie on the slopes.
        // The right peak falls 210 over 130 sideways, so 42 down is 26 across: x 244 and 296
        // around 270. Move a peak and its cap must be worked out again.
        pen.Polygon(Brush.Shaded(Slate, 3), (-20, 400), (90, 220), (200, 400))
            .Polygon(Brush.Shaded(Stone, 3), (140, 400), (270, 190), (400, 400))
            .Polygon(White, (270, 190), (244, 232), (270, 226), (296, 232))
            .Polygon(White, (90, 220), (68, 256), (90, 250), (112, 256));
    }
}
