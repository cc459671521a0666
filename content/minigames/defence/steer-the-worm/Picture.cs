/*
 * Paints the launcher's card on a canvas of 320 by 200, from back to front: sky, sun, hills,
 * ledge, then the worm, box, food and exit. Later shapes cover earlier ones, so the order of the
 * calls matters.
 */
using static Krin.Content.Palette;

namespace Krin.Content.SteerTheWorm;

/// <summary>The launcher's picture: the dog-worm on a ledge, a box, food and the glowing exit.</summary>
internal static class Picture
{
    public static Sprite Card =>
        Art.Sprite(
            "Steer the Worm",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Blue.Lighter(0.3f), Sky.Lighter(0.5f)));
                pen.Circle((272, 40), 20, Brush.Shaded(Yellow, 3));
                pen.Path(
                    "M0 200 L0 120 Q60 90 120 118 Q190 146 250 108 Q290 90 320 104 L320 200 Z",
                    Leaf.Lighter(0.3f)
                );
                pen.Box(0, 150, 320, 50, Brush.Shaded(Earth, 4));
                pen.Box(0, 146, 320, 10, Grass);
                // The dark line is 8 wider than the fur line over it, which leaves a rim of 4 on
                // each side; the head's two circles, 25 and 21, match it.
                pen.Line(36, Wood.Darker(0.6f), (38, 129), (112, 129));
                pen.Line(28, Wood, (38, 129), (112, 129));
                pen.Circle((130, 128), 25, Wood.Darker(0.6f));
                pen.Circle((130, 128), 21, Wood);
                pen.Circle((138, 120), 5, Ink);
                pen.Circle((138, 136), 5, Ink);
                pen.Box(180, 112, 34, 34, Brush.Shaded(Orange.Darker(0.1f), 3), 3);
                pen.Oval((252, 86), (14, 12), Brush.Shaded(Red, 3));
                pen.Circle((290, 126), 22, new Brush(Purple, Navy).Outlined(Gold, 4));
            }
        );
}
