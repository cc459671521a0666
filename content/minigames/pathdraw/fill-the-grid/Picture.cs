/*
 * Paints the launcher card on a 320 by 200 canvas: a backdrop, a board of tiles, then the band and
 * figures over them. Points on the board are given as column and row, and At turns them into
 * canvas positions, so the band, the farmer and the lamb keep to the tiles. Each read of Card
 * calls Art.Sprite again.
 */
using static Krin.Content.Palette;

namespace Krin.Content.FillTheGrid;

/// <summary>The launcher's picture of the game: a golden way winding over a grid of turf towards a lamb.</summary>
internal static class Picture
{
    /// <summary>
    /// The step from tile to tile, not the tile's width: tiles are drawn 4 smaller, so five columns
    /// run from 50 to 50 + 5 * 44 - 4 = 266.
    /// </summary>
    private const int Cell = 44;
    private const int Left = 50;
    private const int Top = 12;

    public static Sprite Card =>
        Art.Sprite(
            "Fill the Grid",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Sky.Lighter(0.3f), Grass));
                for (int row = 0; row < 4; row++)
                for (int column = 0; column < 5; column++)
                    pen.Box(Left + column * Cell, Top + row * Cell, Cell - 4, Cell - 4, Brush.Shaded(Grass, 2), 8);
                var band = new Brush(Gold.Lighter(0.2f), Gold);
                // Column and row pairs, each one step from the last; the band stops at (3, 2),
                // diagonally short of the lamb's tile at (4, 3).
                Xy[] way = [(0, 0), (1, 0), (2, 0), (2, 1), (1, 1), (0, 1), (0, 2), (1, 2), (2, 2), (3, 2)];
                pen.Line(18, band, [.. way.Select(At)]);
                pen.At(
                    At((0, 0)),
                    farmer =>
                        farmer
                            .Circle((0, -4), 14, Brush.Shaded(Palette.Skin, 2))
                            .Face((0, -2), 18)
                            .Oval((0, -16), (18, 5), Brush.Shaded(Yellow, 2))
                );
                var lamb = At((4, 3));
                var wool = Brush.Shaded(White, 3);
                foreach (var (x, y) in new[] { (-10f, -4f), (0f, -10f), (10f, -4f), (-8f, 6f), (8f, 6f) })
                    pen.Circle((lamb.X + x, lamb.Y + y), 10, wool);
                pen.Oval((lamb.X - 14, lamb.Y - 6), (8, 9), Brush.Shaded(Ink.Lighter(0.25f), 2));
                pen.At(
                    (lamb.X + 26, lamb.Y - 34),
                    bee => bee.Oval((0, 0), (8, 10), Brush.Shaded(Yellow, 2).Outlined(Ink, 2)).Box(-7, -1, 14, 3, Ink)
                );
            }
        );

    /// <summary>
    /// The middle of a tile: (3, 2) gives x = 50 + 132 + 20 = 202 and y = 12 + 88 + 20 = 120.
    /// </summary>
    private static Xy At(Xy cell) => (Left + cell.X * Cell + (Cell - 4) / 2f, Top + cell.Y * Cell + (Cell - 4) / 2f);
}
