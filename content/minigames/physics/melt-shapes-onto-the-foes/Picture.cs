/*
 * Paints a 320 by 200 picture from back to front, with y growing upwards from the grass.
 */
namespace Krin.Content.MeltShapesOntoTheFoes;

/// <summary>The launcher's picture: a laser melting a slab over an enemy.</summary>
internal static class Picture
{
    public static Sprite Card =>
        Art.Sprite(
            "Melt Shapes Onto the Foes",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Palette.Sky.Lighter(0.3f), Palette.Sky));
                pen.Box(0, 0, 320, 40, Palette.Grass, 0);
                pen.Box(60, 40, 24, 90, Brush.Shaded(Palette.Stone, 3), 4);
                pen.Box(236, 40, 24, 90, Brush.Shaded(Palette.Stone, 3), 4);
                pen.Box(50, 130, 100, 28, Brush.Shaded(Palette.Orange, 3), 8);
                pen.Box(170, 130, 100, 28, Brush.Shaded(Palette.Orange, 3), 8);
                // The fallen piece is 20 wide, just the gap from 150 to 170 between the slab's
                // halves. The enemy below stands on the grass, as 62 - 22 = 40, and the laser ends
                // in the gap.
                pen.Box(150, 95, 20, 26, Brush.Shaded(Palette.Orange, 3), 6);
                pen.Circle((160, 62), 22, Brush.Shaded(Palette.Lime.Darker(0.15f), 3));
                pen.Face((160, 62), 30);
                pen.Line(5, Palette.Red, (300, 10), (160, 140));
                pen.Circle((160, 140), 8, Palette.Yellow);
            }
        );
}
