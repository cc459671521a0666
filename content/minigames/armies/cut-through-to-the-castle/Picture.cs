/*
 * Draws a picture 320 wide and 200 high, with y growing downwards, from back to front, so that a
 * later shape covers the earlier ones it overlaps.
 */
using static Krin.Content.Palette;

namespace Krin.Content.CutThroughToTheCastle;

/// <summary>The launcher's picture: a road running up to a castle, soldiers on it and the warrior cutting through.</summary>
internal static class Picture
{
    public static Sprite Draw() =>
        Art.Sprite(
            "Cut through to the Castle",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Sky.Lighter(0.25f), Sky));
                pen.Polygon(Grass, (0, 200), (320, 200), (320, 90), (0, 90));
                // The road narrows from 140 wide at the bottom edge to 30 at y 70. The castle
                // wall, drawn next and reaching down to y 75, hides its far end.
                pen.Polygon(Blue.Lighter(0.35f), (90, 200), (230, 200), (175, 70), (145, 70));
                pen.Box(120, 30, 80, 45, Stone, 3)
                    .Box(110, 18, 18, 57, Stone.Lighter(0.1f), 3)
                    .Box(192, 18, 18, 57, Stone.Lighter(0.1f), 3);
                pen.Polygon(Red, (106, 20), (132, 20), (119, 4)).Polygon(Red, (188, 20), (214, 20), (201, 4));
                pen.Box(148, 50, 24, 25, Bark, 4);
                // A soldier's head reaches down to y - 4 and his body starts at y - 5, so the two
                // join.
                foreach (var (x, y) in new (float, float)[] { (140, 100), (180, 100), (125, 125), (195, 125) })
                    pen.Circle((x, y - 10), 6, Palette.Skin).Box(x - 5, y - 5, 10, 15, Red, 3);
                pen.Circle((160, 150), 10, Palette.Skin).Box(150, 160, 20, 26, Blue, 4).Box(172, 140, 4, 30, Steel, 1);
                pen.Box(138, 120, 44, 18, Ink.WithAlpha(0.6f), 6);
            }
        );
}
