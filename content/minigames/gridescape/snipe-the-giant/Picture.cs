/*
 * Draws the 320 by 200 card in one pen callback, where y grows downward and later shapes cover
 * earlier ones, so the order is sky, giant, houses, sights.
 */
using static Krin.Content.Palette;

namespace Krin.Content.SnipeTheGiant;

/// <summary>The launcher's picture: a green giant over the roofs, in the cross of the sights.</summary>
internal static class Picture
{
    public static Sprite Card =>
        Art.Sprite(
            "Snipe the Giant",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Sky.Lighter(0.2f), Sky));
                pen.Box(120, 40, 80, 130, Brush.Shaded(Lime.Darker(0.2f), 4), 30);
                pen.Circle((160, 40), 28, Brush.Shaded(Lime.Darker(0.2f), 4));
                pen.Circle((150, 36), 5, Ink).Circle((170, 36), 5, Ink);
                foreach (
                    var (x, height, color) in new[]
                    {
                        (10f, 70f, Cream),
                        (70f, 100f, Sand),
                        (200f, 90f, Steel),
                        (260f, 120f, Stone),
                    }
                )
                {
                    pen.Box(x, 200 - height, 56, height, Brush.Shaded(color, 3));
                    // A house 70 high has its roof at y 130 and window rows at 140, 158 and 176;
                    // stopping before 190 keeps the 9 high windows above the lower edge.
                    for (float y = 210 - height; y < 190; y += 18)
                        pen.Box(x + 10, y, 12, 9, Sky.Lighter()).Box(x + 32, y, 12, 9, Sky.Lighter());
                }
                // The fill has alpha 0, so the giant's head stays visible inside the ring.
                pen.Circle(
                    (160, 60),
                    44,
                    new Brush(Color.White.WithAlpha(0), Color.White.WithAlpha(0)).Outlined(Red, 6)
                );
                // Each line runs 54 from the centre (160, 60), 10 past the ring's radius.
                pen.Line(4, Red, (160, 6), (160, 114)).Line(4, Red, (106, 60), (214, 60));
            }
        );
}
