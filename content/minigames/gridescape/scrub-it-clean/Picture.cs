/*
 * Paints the card in layers: the frame and the clean view first, then mud over the right part,
 * then the sponge and the sparkles.
 */
using static Krin.Content.Palette;

namespace Krin.Content.ScrubItClean;

/// <summary>The launcher's picture: a window half scrubbed, with the sponge on the line between mud and sky.</summary>
internal static class Picture
{
    public static Sprite Card =>
        Art.Sprite(
            "Scrub It Clean",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Cream, Sand));
                pen.Box(60, 20, 200, 160, Brush.Shaded(Wood, 4), 10);
                pen.Box(72, 32, 176, 136, new Brush(Sky.Lighter(0.3f), Sky));
                pen.Oval((130, 150), (80, 30), Grass);
                pen.Circle((210, 62), 18, Yellow);
                // The mud's left edge slants from x 148 at the top to 120 at the bottom; its other
                // sides stop at 248, 32 and 168, where the pane ends.
                pen.Polygon(Earth.Darker(0.2f), (148, 32), (248, 32), (248, 168), (120, 168));
                foreach (
                    var (x, y, r) in new[] { (190f, 70f, 12f), (220f, 120f, 16f), (170f, 140f, 10f), (230f, 50f, 8f) }
                )
                    pen.Circle((x, y), r, Bark);
                // At y 100 the mud's edge is at x 134, so the sponge, centred on 140, straddles
                // it.
                pen.At(
                    (140, 100),
                    sponge => sponge.Box(-34, -24, 68, 48, Brush.Shaded(Yellow, 3), 10).Box(-34, 14, 68, 10, Green, 4),
                    -20
                );
                foreach (var (x, y) in new[] { (100f, 70f), (112f, 130f), (96f, 110f) })
                    pen.Star((x, y), 9, White, points: 4, innerShare: 0.35f);
            }
        );
}
