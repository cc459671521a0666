/*
 * Draws the launcher picture with code on a 320 by 200 canvas, painting from back to front:
 * ground, lanes, defended line, wall, then the figures.
 */
using static Krin.Content.Palette;

namespace Krin.Content.DefendTheLanes;

/// <summary>The launcher's picture: three lanes, a wall across them, red foes coming and blue defenders waiting.</summary>
internal static class Picture
{
    public static Sprite Card =>
        Art.Sprite(
            "Defend the Lanes",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Grass.Lighter(0.1f), Leaf));
                // Lanes are 60 wide, so their middles lie at 70, 160 and 250, the x positions of
                // the circles below.
                foreach (float x in new[] { 40f, 130f, 220f })
                    pen.Box(x, 0, 60, 200, Sand.Darker(0.05f));
                pen.Box(0, 150, 320, 10, Red, 2);
                pen.Box(110, 110, 100, 22, Brush.Shaded(Wood, 3), 4);
                foreach (var (x, y) in new[] { (70f, 40f), (160f, 26f), (250f, 52f) })
                    pen.Circle((x, y), 14, Brush.Shaded(Red, 3));
                foreach (var (x, y) in new[] { (70f, 176f), (160f, 178f), (250f, 176f) })
                    pen.Circle((x, y), 15, Brush.Shaded(Blue, 3));
            }
        );
}
