/*
 * Paints the card on a canvas of 320 by 200 whose y grows downwards. Later shapes cover earlier
 * ones, so the order of the calls decides what stands in front.
 */
namespace Krin.Content.CarryBricksToTheTower;

/// <summary>The launcher's picture: a tower of bricks with its archer, a runner carrying a stack, bricks on the grass.</summary>
internal static class CardPicture
{
    public static Sprite Build() =>
        Art.Sprite(
            "Carry Bricks to the Tower",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Palette.Sky.Lighter(0.3f), Palette.Sky));
                pen.Box(0, 130, 320, 70, Palette.Grass);
                // Rows are 18 apart and 16 high, which leaves gaps of 2. The top row starts at 124
                // - 90 = 34, where the blue platform ends.
                for (int row = 0; row < 6; row++)
                    pen.Box(
                        40,
                        124 - row * 18,
                        70,
                        16,
                        Brush.Shaded(row % 2 == 0 ? Palette.Stone : Palette.Steel, 2),
                        3
                    );
                pen.Box(35, 24, 80, 10, Palette.Blue, 2);
                pen.Circle((75, 12), 10, Brush.Shaded(Palette.Skin, 2));
                pen.Box(198, 112, 24, 40, Brush.Shaded(Palette.Blue, 3), 8);
                pen.Circle((210, 100), 12, Brush.Shaded(Palette.Skin, 2));
                // The stack starts at x = 222, the runner's right edge, and climbs 9 a brick.
                for (int brick = 0; brick < 5; brick++)
                    pen.Box(222, 136 - brick * 9, 34, 8, Brush.Shaded(Palette.Sky, 1), 2);
                foreach (var (x, y) in new (float, float)[] { (150, 172), (260, 162), (286, 180), (176, 152) })
                    pen.Box(x, y, 26, 8, Brush.Shaded(Palette.Sky, 1), 2);
            }
        );
}
