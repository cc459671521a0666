/*
 * Draws the picture that Build hands over with the launcher's card, painting from back to front;
 * unlike the sprites in Looks, it is drawn anew at each read.
 */
using static Krin.Content.Palette;

namespace Krin.Content.BreakTheCups;

/// <summary>The launcher's picture: a ball over cups on a board.</summary>
internal static class Picture
{
    public static Sprite Card =>
        Art.Sprite(
            "Break the Cups",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Sky.Lighter(0.3f), Sky));
                pen.Box(40, 150, 240, 16, Brush.Shaded(Wood, 3), 6);
                // Each cup narrows from 44 pixels to 32 and ends at 148, just above the board's
                // top at 150.
                foreach (float x in new float[] { 90, 160, 230 })
                    pen.Polygon(
                        new Brush(Sky.Lighter(0.5f), Teal.Lighter(0.2f)),
                        (x - 22, 94),
                        (x + 22, 94),
                        (x + 16, 148),
                        (x - 16, 148)
                    );
                pen.Circle((160, 44), 22, Brush.Shaded(Red, 3)).Line(3, White, (160, 70), (160, 86));
            }
        );
}
