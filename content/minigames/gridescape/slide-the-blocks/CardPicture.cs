/*
 * Draws the launcher card in code: a wooden ground, a chequer of cells, then three rows of blocks
 * and a translucent gold cell. Later shapes cover earlier ones, so the order matters.
 */
using static Krin.Content.Palette;

namespace Krin.Content.SlideTheBlocks;

/// <summary>The launcher's picture: a stack of coloured blocks with one sliding into the gap.</summary>
internal static class CardPicture
{
    /// <summary>
    /// Eight columns and five rows of 40 fill the 320 by 200 picture exactly.
    /// </summary>
    private const int Cell = 40;

    public static Sprite Card =>
        Art.Sprite(
            "Slide the Blocks",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Wood, Wood.Darker(0.2f)));
                for (int column = 0; column < 8; column++)
                for (int row = 0; row < 5; row++)
                    pen.Box(
                        column * Cell + 2,
                        row * Cell + 2,
                        Cell - 4,
                        Cell - 4,
                        (column + row) % 2 == 0 ? Cream : Sand
                    );
                Row(pen, 0, (0, 3, Red), (3, 2, Blue), (6, 2, Green));
                Row(pen, 1, (0, 1, Yellow), (2, 4, Purple), (6, 1, Orange));
                Row(pen, 2, (1, 2, Teal), (4, 3, Pink));
                pen.Box(5 * Cell + 4, 200 - 3 * Cell + 4, Cell - 8, Cell - 8, Gold.WithAlpha(0.45f), 6);
            }
        );

    /// <summary>
    /// Rows count from the edge at y = 200, so row 0 starts at 200 - 40 + 2 = 162. A block of width
    /// 3 is 3 * 40 - 4 = 116 wide, which leaves 2 free at either end.
    /// </summary>
    private static void Row(Pen pen, int row, params (int X, int Width, Color Color)[] blocks)
    {
        foreach (var (x, width, color) in blocks)
            pen.Box(x * Cell + 2, 200 - (row + 1) * Cell + 2, width * Cell - 4, Cell - 4, Brush.Shaded(color, 3), 8);
    }
}
