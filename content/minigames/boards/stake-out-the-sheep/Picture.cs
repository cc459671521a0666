/*
 * Draws the game's card on a 320 by 200 canvas, with y growing downwards. Later shapes cover
 * earlier ones, so the meadow comes first and each animal is built from back to front. The helpers
 * share no state and use fixed canvas points, so moving an animal means changing all its
 * coordinates.
 */
using static Krin.Content.Palette;

namespace Krin.Content.StakeOutTheSheep;

/// <summary>The launcher's picture: a woolly sheep in a meadow, a row of stakes, and a wolf kept out behind them.</summary>
internal static class Picture
{
    /// <summary>
    /// Nothing is kept here, so each read calls Art.Sprite again.
    /// </summary>
    public static Sprite Card =>
        Art.Sprite(
            "Stake Out the Sheep",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Grass.Lighter(0.2f), Grass.Darker(0.1f)));
                pen.Oval((160, 178), (150, 14), Grass.Darker(0.2f));
                Sheep(pen);
                // Tops run from 22 to 157 in steps of 27, under a post's height of 30, so the
                // posts overlap into an unbroken fence that ends at 187.
                for (int post = 0; post < 6; post++)
                    Stake(pen, 150, 22 + post * 27);
                Wolf(pen);
            }
        );

    private static void Sheep(Pen pen)
    {
        pen.Oval((86, 150), (44, 8), Ink.WithAlpha(0.2f));
        // Legs come before the wool, which hides their tops.
        pen.Box(66, 118, 10, 30, Ink, 4).Box(98, 118, 10, 30, Ink, 4);
        foreach (
            var (x, y) in new (float, float)[] { (62, 100), (86, 86), (110, 98), (74, 118), (102, 118), (88, 106) }
        )
            pen.Circle((x, y), 22, Brush.Shaded(White, 3));
        pen.Oval((48, 96), (16, 19), Brush.Shaded(Ink.Lighter(0.25f), 3));
        pen.Circle((43, 92), 3, White).Circle((53, 92), 3, White);
    }

    private static void Stake(Pen pen, float x, float top)
    {
        pen.Box(x, top, 16, 30, new Brush(Wood.Lighter(0.2f), Wood.Darker(0.15f)).Outlined(Bark, 2), 3);
        pen.Box(x + 2, top - 4, 12, 6, Bark, 2);
    }

    private static void Wolf(Pen pen)
    {
        var fur = Brush.Shaded(Slate, 3);
        pen.Oval((238, 150), (40, 8), Ink.WithAlpha(0.2f));
        pen.Polygon(fur, (200, 104), (178, 80), (206, 96));
        pen.Box(212, 118, 10, 30, Slate.Darker(0.2f), 4).Box(250, 118, 10, 30, Slate.Darker(0.2f), 4);
        pen.Oval((236, 110), (38, 22), fur);
        // Ears come before the head, so that its circle overlaps their bases.
        pen.Polygon(fur, (262, 70), (270, 48), (280, 72));
        pen.Polygon(fur, (278, 72), (292, 52), (294, 80));
        pen.Circle((276, 88), 20, fur);
        pen.Polygon(fur, (288, 84), (312, 96), (288, 104));
        pen.Circle((311, 96), 4, Ink);
        pen.Circle((280, 82), 4, Yellow).Circle((281, 82), 2, Ink);
    }
}
