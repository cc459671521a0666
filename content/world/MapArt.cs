/*
 * Draws the map's trees, town and marchers onto one 512 by 256 texture and cuts named sprites out
 * of it. The constructor paints the sheet through Draw, which gives each picture its own cell, and
 * then Cut wraps a rectangle of the sheet for each sprite. Cell positions are written twice, from
 * the top for the pen and from the bottom for the rectangles, so moving a picture means changing
 * both.
 */
using Krin.Engine.Rendering;

namespace Krin.Content.World;

/// <summary>The map's pictures, on one sheet: two kinds of tree, a town, and a marching column in four steps.</summary>
internal sealed class MapArt
{
    public const int MarchFrames = 4;
    private const int Cell = 128;
    private const int StepCell = 64;
    private const float PixelsPerUnit = 20;
    private static readonly Color Outline = Palette.Ink.WithAlpha(0.85f);

    public MapArt()
    {
        // Must be set before the cuts, as Cut reads Sheet.
        Sheet = Art.Texture("MapSheet", 4 * Cell, 2 * Cell, Draw);
        Tree = Cut("Tree", 0, Cell, Cell, Cell);
        Pine = Cut("Pine", Cell, Cell, Cell, Cell);
        // Fewer pixels a unit make a larger sprite: 256 pixels at about 9.1 span some 28 units,
        // against 6.4 for a tree.
        Town = Cut("Town", 2 * Cell, Cell, 2 * Cell, Cell, PixelsPerUnit / 2.2f);
        March = Cut("March", 0, 0, StepCell, StepCell, PixelsPerUnit * 1.4f);
    }

    public Texture Sheet { get; }
    public Sprite Tree { get; }
    public Sprite Pine { get; }
    public Sprite Town { get; }

    /// <summary>The first step; the others follow it to the right on the sheet.</summary>
    public Sprite March { get; }

    /// <summary>
    /// The pivot is at mid-width and 4% up from the bottom, near the drawn foot, so a sprite stands
    /// on the point where it is placed.
    /// </summary>
    private Sprite Cut(string name, int x, int y, int width, int height, float pixelsPerUnit = PixelsPerUnit) =>
        new(Sheet, new Rect(x, y, width, height), new Vector2(0.5f, 0.04f), pixelsPerUnit) { Name = name };

    // Pen coordinates run from the sheet's top left; the top row of cells is y 0 to 128.
    private static void Draw(Pen pen)
    {
        pen.At((0, 0), DrawTree);
        pen.At((Cell, 0), DrawPine);
        pen.At((2 * Cell, 0), DrawTown);
        // Steps sit side by side from the sheet's left edge without gaps, because the army's
        // animation is given just the first sprite and MarchFrames.
        for (int step = 0; step < MarchFrames; step++)
            pen.At((step * StepCell, Cell + StepCell), p => DrawMarch(p, step));
    }

    private static void DrawTree(Pen pen)
    {
        pen.Oval((64, 120), (26, 6), Palette.Ink.WithAlpha(0.25f));
        pen.Box(58, 78, 12, 42, Brush.Shaded(Palette.Bark, 0).Outlined(Outline, 3), 4);
        var leaves = new Brush(Palette.Lime, Palette.Leaf.Darker(0.1f)).Outlined(Outline, 4);
        pen.Circle((44, 62), 26, leaves).Circle((84, 60), 27, leaves).Circle((64, 38), 30, leaves);
        pen.Circle((54, 30), 8, Palette.Lime.Lighter(0.35f).WithAlpha(0.7f));
    }

    private static void DrawPine(Pen pen)
    {
        pen.Oval((64, 120), (22, 5), Palette.Ink.WithAlpha(0.25f));
        pen.Box(59, 96, 10, 24, Brush.Shaded(Palette.Bark, 0).Outlined(Outline, 3), 3);
        var needles = new Brush(Palette.Pine.Lighter(0.2f), Palette.Pine.Darker(0.15f)).Outlined(Outline, 4);
        // The lowest tier comes first, so that each higher one overlaps the tip of the one below.
        pen.Polygon(needles, (64, 46), (98, 102), (30, 102));
        pen.Polygon(needles, (64, 26), (90, 74), (38, 74));
        pen.Polygon(needles, (64, 8), (82, 48), (46, 48));
    }

    private static void DrawTown(Pen pen)
    {
        pen.Oval((128, 118), (110, 10), Palette.Ink.WithAlpha(0.25f));
        var wall = new Brush(Palette.Stone.Lighter(0.2f), Palette.Stone).Outlined(Outline, 4);
        var roof = new Brush(Palette.Red, Palette.Red.Darker(0.2f)).Outlined(Outline, 4);
        pen.Box(40, 70, 176, 48, wall, 4);
        foreach (float x in (float[])[28, 100, 188])
        {
            pen.Box(x, 36, 40, 82, wall, 3);
            pen.Polygon(roof, (x - 6, 40), (x + 20, 6), (x + 46, 40));
            pen.Box(x + 14, 56, 12, 16, Palette.Gold, 3);
        }
        pen.Box(112, 88, 32, 30, new Brush(Palette.Bark, Palette.Bark.Darker(0.2f)).Outlined(Outline, 3), 12);
        pen.Line(4, Palette.Bark, (120, 6), (120, -20));
    }

    /// <summary>Three soldiers with a banner; legs and arms swing with the step.</summary>
    private static void DrawMarch(Pen pen, int step)
    {
        // Steps 0 to 3 give 5, -5, 3 and -3: the sign swaps the legs and the size varies the
        // stride.
        float swing = (step % 2 == 0 ? 1 : -1) * (step < 2 ? 5 : 3);
        pen.Oval((32, 60), (26, 4), Palette.Ink.WithAlpha(0.25f));
        pen.Line(3, Palette.Bark, (10, 58), (10, 6));
        pen.Polygon(
            new Brush(Palette.White, Palette.Cream).Outlined(Outline, 2),
            (10, 6),
            (28, 10 + swing * 0.3f),
            (10, 16)
        );
        foreach (float x in (float[])[16, 32, 48])
        {
            var body = new Brush(Palette.White, Palette.Steel).Outlined(Outline, 2.5f);
            // Legs precede the body, which covers their tops. Swing 5 puts the feet at x - 5 and x
            // + 5; swing -5 crosses them to x + 1 and x - 1.
            pen.Line(4, Outline, (x - 2, 48), (x - 2 - swing * 0.6f, 59));
            pen.Line(4, Outline, (x + 2, 48), (x + 2 + swing * 0.6f, 59));
            pen.Box(x - 6, 30, 12, 19, body, 4);
            pen.Circle((x, 24), 6, new Brush(Palette.Skin, Palette.Skin.Darker(0.1f)).Outlined(Outline, 2));
            pen.Line(2.5f, Palette.Steel.Darker(0.3f), (x + 7, 44 + swing * 0.4f), (x + 7, 14));
        }
    }
}
