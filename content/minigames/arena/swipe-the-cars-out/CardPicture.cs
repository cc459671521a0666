/*
 * Draws the launcher's card with a pen on a 320 by 200 canvas. Later shapes cover earlier ones, so
 * the order runs from grass to road, lot and cars.
 */
namespace Krin.Content.SwipeTheCarsOut;

/// <summary>The launcher's picture: a jammed lot from above, one car swiped out onto the road.</summary>
internal static class CardPicture
{
    public static Sprite Sprite =>
        Art.Sprite(
            "Swipe the Cars Out",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Palette.Grass.Lighter(0.1f), Palette.Grass));
                pen.Box(20, 20, 280, 160, Palette.Ink.Lighter(0.15f), 10);
                pen.Box(45, 40, 200, 125, Palette.Stone, 6);
                (float X, float Y, float W, float H, Color Color)[] cars =
                [
                    (55, 50, 28, 56, Palette.Orange),
                    (95, 105, 56, 28, Palette.Blue),
                    (160, 50, 28, 56, Palette.Green),
                    (200, 95, 28, 56, Palette.Yellow),
                ];
                foreach (var (x, y, w, h, color) in cars)
                    pen.Box(x, y, w, h, Brush.Shaded(color, 3), 8);
                // The lot ends at x = 245, so this car at 255 stands on the road. The arrow's tip
                // at 269 is the car's middle, 255 + 14.
                pen.Box(255, 60, 28, 56, Brush.Shaded(Palette.Red, 3), 8);
                pen.Polygon(Palette.White, (269, 140), (254, 124), (284, 124));
            }
        );
}
