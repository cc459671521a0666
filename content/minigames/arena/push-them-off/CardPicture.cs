/*
 * Paints the picture from back to front, since later shapes cover earlier ones: sky, platform,
 * then the men and the pole.
 */
namespace Krin.Content.PushThemOff;

/// <summary>The launcher's picture: a blue man pushing a red one off a floating platform.</summary>
internal static class CardPicture
{
    /// <summary>
    /// The platform's top, with y growing downward: a body 44 tall drawn from 78 ends on it.
    /// </summary>
    private const float Ground = 122;

    public static Sprite Sprite =>
        Art.Sprite(
            "Push Them Off",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Palette.Sky.Lighter(0.3f), Palette.Sky));
                pen.Box(30, Ground, 210, 46, Brush.Shaded(Palette.Stone, 3), 8);
                pen.Box(30, Ground, 210, 14, Palette.Grass, 6);
                Man(pen, 120, Ground - 44, Palette.Blue);
                pen.Box(134, Ground - 30, 44, 7, Palette.Wood, 3);
                pen.Box(176, Ground - 44, 10, 34, Palette.Orange, 3);
                // From x 248 to 276, past the platform's end at 240, and 34 lower than the other
                // man.
                Man(pen, 262, Ground - 10, Palette.Red);
            }
        );

    private static void Man(Pen pen, float x, float top, Color shirt)
    {
        pen.Box(x - 14, top, 28, 44, Brush.Shaded(shirt, 3), 10);
        pen.Circle((x, top - 14), 14, Brush.Shaded(Palette.Skin, 3));
    }
}
