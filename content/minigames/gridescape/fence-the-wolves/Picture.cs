/*
 * Draws a 320 by 200 card from back to front: a chequered meadow, a fence down the middle, then
 * the two heads. Wolf and Sheep draw around their own origin, and Pen.At moves each to its place.
 */
using static Krin.Content.Palette;

namespace Krin.Content.FenceTheWolves;

/// <summary>The launcher's picture of the game: a wolf on one side of a fence, a sheep on the other.</summary>
internal static class Picture
{
    public static Sprite Card =>
        Art.Sprite(
            "Fence the Wolves",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Grass.Lighter(0.1f), Leaf));
                // Eight columns by five rows of 40 pixels fill the card exactly; squares with an
                // even sum are darkened and the others leave the gradient bare.
                for (int row = 0; row < 5; row++)
                for (int column = 0; column < 8; column++)
                    if ((row + column) % 2 == 0)
                        pen.Box(column * 40, row * 40, 40, 40, Grass.Darker(0.05f));
                var wood = Brush.Shaded(Wood, 3);
                // The post spans x 150 to 170 and the crosspieces 140 to 180, both centred on 160,
                // half the card's width.
                pen.Box(150, 20, 20, 160, wood, 4);
                foreach (float y in new[] { 30f, 75f, 120f, 165f })
                    pen.Box(140, y - 6, 40, 12, wood, 3);
                Wolf(pen, (72, 104));
                Sheep(pen, (246, 108));
            }
        );

    private static void Wolf(Pen pen, Xy at) =>
        pen.At(
            at,
            wolf =>
            {
                var fur = Brush.Shaded(Slate, 4);
                // The ears go first so that the head covers their lower edges.
                wolf.Polygon(fur, (-38, -20), (-26, -58), (-8, -26))
                    .Polygon(fur, (38, -20), (26, -58), (8, -26))
                    .Oval((0, 0), (42, 38), fur)
                    .Oval((0, 18), (20, 14), Brush.Shaded(Steel, 3))
                    .Circle((-15, -6), 6, Ink)
                    .Circle((15, -6), 6, Ink)
                    .Circle((0, 12), 6, Ink);
            }
        );

    private static void Sheep(Pen pen, Xy at) =>
        pen.At(
            at,
            sheep =>
            {
                var wool = Brush.Shaded(White, 4);
                // The tufts of wool go first, since they overlap the face, which has to end on
                // top.
                foreach (
                    var (x, y) in new[] { (-24f, -18f), (0f, -28f), (24f, -18f), (-28f, 8f), (28f, 8f), (0f, 20f) }
                )
                    sheep.Circle((x, y), 22, wool);
                sheep
                    .Oval((0, 0), (22, 26), Brush.Shaded(Ink.Lighter(0.2f), 3))
                    .Circle((-8, -4), 4, White)
                    .Circle((8, -4), 4, White);
            }
        );
}
