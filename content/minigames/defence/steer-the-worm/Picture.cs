using static Krin.Content.Palette;

namespace Krin.Content.SteerTheWorm;

/// <summary>The launcher's picture: the dog-worm on a ledge, a box, food and the glowing exit.</summary>
internal static class Picture
{
    public static Sprite Card =>
        Art.Sprite(
            "Steer the Worm",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Sky.Lighter(0.3f), Blue.Lighter(0.4f)));
                pen.Box(0, 150, 320, 50, Brush.Shaded(Earth, 4));
                pen.Box(0, 146, 320, 10, Grass);
                foreach (float x in new[] { 40f, 70f, 100f })
                    pen.Box(x - 15, 112, 30, 34, Brush.Shaded(Wood, 0));
                pen.Circle((130, 128), 24, Brush.Shaded(Wood, 3));
                pen.Circle((138, 120), 5, Ink);
                pen.Circle((138, 136), 5, Ink);
                pen.Box(180, 112, 34, 34, Brush.Shaded(Orange.Darker(0.1f), 3), 3);
                pen.Oval((252, 86), (14, 12), Brush.Shaded(Red, 3));
                pen.Circle((290, 126), 22, new Brush(Purple, Navy).Outlined(Gold, 4));
            }
        );
}
