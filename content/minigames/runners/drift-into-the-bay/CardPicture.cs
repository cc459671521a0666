/*
 * Draws the 320 by 200 launcher picture in a single pen callback, painting from back to front:
 * ground, lot, bay lines, bay, cars and dotted way, so that a later shape covers an earlier one.
 */
namespace Krin.Content.DriftIntoTheBay;

/// <summary>The launcher's picture: a car drifting along a curve into a bay of a lot.</summary>
internal static class CardPicture
{
    public static Sprite Build() =>
        Art.Sprite(
            "Drift into the Bay",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Palette.Grass.Lighter(0.1f), Palette.Grass));
                pen.Box(20, 14, 280, 172, Palette.Slate, 14);
                foreach (float x in (float[])[176, 218, 260])
                    pen.Box(x, 30, 4, 60, Palette.White, 2);
                pen.Box(222, 40, 34, 44, Palette.Yellow.WithAlpha(0.6f), 6);
                pen.Box(184, 38, 30, 48, Brush.Shaded(Palette.Blue, 3), 8);
                pen.Box(102, 120, 30, 50, Brush.Shaded(Palette.Red, 3), 8);
                foreach (var (x, y) in new (float, float)[] { (120, 110), (150, 86), (185, 70), (215, 62) })
                    pen.Circle((x, y), 5, Palette.White.WithAlpha(0.8f));
            }
        );
}
