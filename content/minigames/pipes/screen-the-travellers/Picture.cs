/*
 * Paints the card's picture in code, from the background forwards: each shape covers those before
 * it, so the order of the calls decides what is seen.
 */
using static Krin.Content.Palette;

namespace Krin.Content.ScreenTheTravellers;

/// <summary>The launcher's picture: a traveller under the scanner's arch, a red item showing through his coat.</summary>
internal static class Picture
{
    public static Sprite Card =>
        Art.Sprite(
            "Screen the Travellers",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Sky.Lighter(0.2f), Steel));
                pen.Box(0, 150, 320, 50, Brush.Shaded(Stone, 2));
                pen.Box(90, 30, 22, 130, Brush.Shaded(Slate, 3), 6).Box(208, 30, 22, 130, Brush.Shaded(Slate, 3), 6);
                pen.Box(84, 20, 152, 24, Brush.Shaded(Navy, 3), 8);
                pen.Box(118, 44, 84, 8, Lime, 3);
                pen.Box(138, 80, 44, 64, Brush.Shaded(Blue, 3), 12);
                pen.Circle((160, 66), 18, Palette.Skin);
                pen.Box(144, 140, 14, 22, Navy, 4).Box(162, 140, 14, 22, Navy, 4);
                // Has to come after the coat to show on top of it. It spans 150 to 172 across and
                // 98 to 108 down, well inside the coat's 138 to 182 and 80 to 144.
                pen.Box(150, 98, 22, 10, Red.WithAlpha(0.9f), 3);
                pen.Box(250, 110, 56, 40, Brush.Shaded(Wood, 3), 6)
                    .Circle((268, 104), 9, Green)
                    .Circle((290, 104), 9, Red);
            }
        );
}
