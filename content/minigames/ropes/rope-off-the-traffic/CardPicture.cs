/*
 * Draws a 320 by 200 card from plain shapes, ground and road first, so that the car, the rope and
 * its posts lie over them.
 */
namespace Krin.Content.RopeOffTheTraffic;

/// <summary>The launcher's picture: a red rope across a road in front of a car.</summary>
internal static class CardPicture
{
    public static Sprite Sprite =>
        Art.Sprite(
            "Rope Off the Traffic",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Palette.Grass.Lighter(0.2f), Palette.Grass));
                pen.Box(110, 0, 100, 200, Palette.Stone, 0);
                pen.Box(135, 120, 50, 60, Brush.Shaded(Palette.Blue, 3), 10);
                pen.Box(60, 80, 200, 10, Palette.Red, 5);
                // The posts sit on the rope's two ends: it runs from x 60 to 60 + 200 = 260, and
                // its middle is at y 80 + 10 / 2 = 85.
                foreach (float x in new float[] { 60, 260 })
                    pen.Circle((x, 85), 14, Brush.Shaded(Palette.Wood, 3));
                pen.Circle((160, 40), 16, Brush.Shaded(Palette.Teal, 3));
            }
        );
}
