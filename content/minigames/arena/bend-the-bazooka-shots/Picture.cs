/*
 * Paints the card back to front, so that the dots pass over the wall and the two figures cover the
 * ends of the arc.
 */
using static Krin.Content.Palette;

namespace Krin.Content.BendTheBazookaShots;

/// <summary>The launcher's picture: a rocket's dotted arc over a wall onto an enemy.</summary>
internal static class Picture
{
    public static Sprite Card =>
        Art.Sprite(
            "Bend the Bazooka Shots",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Sky.Lighter(0.2f), Sky));
                pen.Box(0, 160, 320, 40, Grass);
                pen.Box(150, 90, 18, 70, Steel, 4);
                for (int i = 1; i < 9; i++)
                {
                    float t = i / 9f;
                    // Height is measured downwards: the dots start near y = 130, rise towards 25
                    // halfway, and clear the wall's top at 90.
                    pen.Circle((70 + 190 * t, 130 - 420 * t * (1 - t)), 5, Brush.Shaded(Cream, 1));
                }
                pen.Circle((60, 138), 20, Brush.Shaded(Blue, 3));
                pen.Circle((265, 138), 20, Brush.Shaded(Green, 3));
                pen.Circle((265, 138), 9, Brush.Shaded(Red, 2));
            }
        );
}
