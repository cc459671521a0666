/*
 * Draws the sprites that LevelTemplate places in a level, in code through Art.Sprite and a pen. A
 * jelly's picture depends on its shape, so Jelly keeps one per shape in a dictionary; the fixed
 * pictures are drawn on first read and then kept. Jelly layers two Blob passes, the gloss and a
 * face, with Corner0 turning grid cells, whose rows count upwards, into pixels, whose rows count
 * downwards.
 */
using static Krin.Content.Palette;

namespace Krin.Content.FitTheJellies;

/// <summary>The flat pictures of the jelly puzzle, a hundred pixels to a unit.</summary>
internal static class Looks
{
    /// <summary>A jelly's cell, in world units.</summary>
    public const float Cell = 0.7f;

    /// <summary>
    /// LevelTemplate.Preview divides by 0.16, which is Guide's 16 pixels at this scale, so a change
    /// here or to Guide's size must be carried there.
    /// </summary>
    public const float PixelsPerUnit = 100;

    private const int CellPixels = (int)(Cell * PixelsPerUnit);
    private const float Rim = 5;
    private const float Corner = 18;

    private static readonly Dictionary<Shape, Sprite> jellies = [];

    /// <summary>A shape's jelly: rounded cells melted together, glossy, with a face in its middle.</summary>
    public static Sprite Jelly(Shape shape)
    {
        if (jellies.TryGetValue(shape, out var known))
            return known;
        int width = shape.Width * CellPixels;
        int height = shape.Height * CellPixels;
        var sprite = Art.Sprite(
            "jelly " + shape.Name,
            width,
            height,
            pen =>
            {
                // The dark pass goes first at full size; the lighter one, inset by Rim, leaves 5
                // pixels of it showing as an outline. Gloss and face come last, or the blobs would
                // cover them.
                Blob(pen, shape, shape.Color.Darker(0.35f), 0);
                Blob(pen, shape, new Brush(shape.Color.Lighter(0.25f), shape.Color.Darker(0.05f)), Rim);
                foreach (var cell in shape.Cells)
                {
                    var (left, top) = Corner0(shape, cell);
                    pen.Oval((left + CellPixels * 0.32f, top + CellPixels * 0.26f), (11, 6), White.WithAlpha(0.55f));
                }
                var face = FaceCell(shape);
                var (faceLeft, faceTop) = Corner0(shape, face);
                pen.Face((faceLeft + CellPixels / 2f, faceTop + CellPixels * 0.52f), CellPixels * 0.62f);
            }
        );
        jellies[shape] = sprite;
        return sprite;
    }

    /// <summary>The column under a lifted piece, where its jelly will fall.</summary>
    public static Sprite Guide =>
        field ??= Art.Sprite(
            "drop guide",
            16,
            16,
            pen => pen.Fill(new Brush(White.WithAlpha(0.4f), White.WithAlpha(0.05f)))
        );

    /// <summary>
    /// The border of 10 takes in the corner radius of 8 and the margin of 1, so slicing stretches
    /// the wall to its height without distorting its ends.
    /// </summary>
    public static Sprite Wall =>
        field ??= Art.Sprite("wall", 30, 100, pen => pen.Box(1, 0, 28, 100, Brush.Shaded(Steel, 3), 8), border: 10);

    public static Sprite Block =>
        field ??= Art.Sprite("block", 70, 70, pen => pen.Box(2, 2, 66, 66, Brush.Shaded(Stone, 3), 10));

    public static Sprite Base =>
        field ??= Art.Sprite(
            "mould base",
            100,
            40,
            pen => pen.Box(0, 0, 100, 40, Brush.Shaded(Slate, 3), 10),
            border: 12
        );

    /// <summary>One segment of the fill line, a dash.</summary>
    public static Sprite Dash => field ??= Art.Sprite("dash", 40, 12, pen => pen.Box(4, 2, 32, 8, White, 4));

    public static Sprite TurnButton =>
        field ??= Art.Sprite(
            "turn button",
            80,
            80,
            pen =>
                pen.Circle((40, 40), 36, Brush.Shaded(Blue, 4))
                    .At((12, 12), inner => inner.Stroke("M36 14 A22 22 0 1 1 14 34", 7, White), scale: 1)
                    .Polygon(White, (36, 4), (48, 15), (34, 24))
        );

    public static Sprite Tray =>
        field ??= Art.Sprite(
            "tray",
            100,
            60,
            pen => pen.Box(0, 0, 100, 60, new Brush(Navy.WithAlpha(0.55f), Ink.WithAlpha(0.7f)), 24),
            border: 26
        );

    /// <summary>
    /// The fill is clear so that the button shows through. At LevelTemplate's size of 1.9 and
    /// smallest pulse of 0.5, the radius of 44 pixels comes to about 0.42 units, outside the
    /// button's 0.36.
    /// </summary>
    public static Sprite Circle =>
        field ??= Art.Sprite(
            "hint circle",
            100,
            100,
            pen => pen.Circle((50, 50), 44, new Brush(White.WithAlpha(0.0f), White.WithAlpha(0.0f)).Outlined(White, 6))
        );

    /// <summary>
    /// Scaled by 9.4 in LevelTemplate, 160 pixels become 15.04 units, just over the camera's height
    /// of 15.
    /// </summary>
    public static Sprite Backdrop =>
        field ??= Art.Sprite(
            "kitchen",
            90,
            160,
            pen =>
            {
                pen.Fill(new Brush(Cream, Sand.Lighter(0.2f)));
                for (int row = 0; row < 8; row++)
                for (int column = 0; column < 5; column++)
                    if ((row + column) % 2 == 0)
                        pen.Box(column * 18, row * 20, 18, 20, Sand.WithAlpha(0.35f));
                pen.Box(0, 120, 90, 40, Wood.Lighter(0.2f));
            }
        );

    /// <summary>
    /// Neighbours are sought only to the right and above, since a cell on the left or below draws
    /// the shared join itself. A join runs from middle to middle, covering the rounded corners
    /// between. With an inset of 5, the joins of a two by two square would leave a 10 pixel gap at
    /// its centre, hence the last box.
    /// </summary>
    private static void Blob(Pen pen, Shape shape, Brush brush, float inset)
    {
        var cells = shape.Cells.ToHashSet();
        foreach (var cell in shape.Cells)
        {
            var (left, top) = Corner0(shape, cell);
            pen.Box(left + inset, top + inset, CellPixels - 2 * inset, CellPixels - 2 * inset, brush, Corner - inset);
            if (cells.Contains((cell.X + 1, cell.Y)))
                pen.Box(left + CellPixels / 2f, top + inset, CellPixels, CellPixels - 2 * inset, brush);
            if (cells.Contains((cell.X, cell.Y + 1)))
                pen.Box(left + inset, top - CellPixels / 2f, CellPixels - 2 * inset, CellPixels, brush);
            // Four cells in a square melt together at their middle too.
            if (
                cells.Contains((cell.X + 1, cell.Y))
                && cells.Contains((cell.X, cell.Y + 1))
                && cells.Contains((cell.X + 1, cell.Y + 1))
            )
                pen.Box(left + CellPixels / 2f, top - CellPixels / 2f, CellPixels, CellPixels, brush);
        }
    }

    /// <summary>A cell's top left corner in the picture, whose rows run downwards.</summary>
    private static (float Left, float Top) Corner0(Shape shape, (int X, int Y) cell) =>
        (cell.X * CellPixels, (shape.Height - 1 - cell.Y) * CellPixels);

    /// <summary>
    /// Picks a filled cell, as the middle of a bent shape may be empty; on a tie the first in Cells
    /// wins.
    /// </summary>
    private static (int X, int Y) FaceCell(Shape shape) =>
        shape.Cells.MinBy(cell => shape.Offset(cell).LengthSquared());
}
