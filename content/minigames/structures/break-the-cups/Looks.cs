/*
 * Draws the ball drop's sprites and makes the two line materials. Each property builds its object
 * on first read and keeps it in its backing field, so the pieces of every level share one
 * instance, and a change to that instance would show on them all. Pictures are measured in pixels
 * with y growing downwards, while the colliders in Pieces are typed in units by hand, so a redrawn
 * shape needs its collider checked as well.
 */
using static Krin.Content.Palette;

namespace Krin.Content.BreakTheCups;

/// <summary>The flat pictures of the ball drop, a hundred pixels to a unit.</summary>
internal static class Looks
{
    /// <summary>
    /// White, because a sprite's colour multiplies its picture, so the ball can take on any tint.
    /// </summary>
    public static Sprite Ball =>
        field ??= Art.Sprite(
            "ball",
            64,
            64,
            pen => pen.Circle((32, 32), 30, Brush.Shaded(White, 3)).Oval((24, 22), (9, 6), White.WithAlpha(0.8f))
        );

    /// <summary>The drop guide under a held ball: a dotted line straight down.</summary>
    public static Sprite Guide =>
        field ??= Art.Sprite(
            "guide",
            12,
            600,
            pen =>
            {
                // Twenty dashes of 16 pixels with gaps of 14. The strip is 6 units long and Ball
                // hangs its middle at -3.3, so it begins at -0.3, near the ball's lower edge.
                for (int y = 0; y < 600; y += 30)
                    pen.Box(3, y, 6, 16, White, 3);
            }
        );

    /// <summary>
    /// The height of 72 pixels is twice CupHalfHeight. The foot's collider, from -0.36 to -0.22,
    /// covers rows 58 to 72, where the stem and base are drawn.
    /// </summary>
    public static Sprite Cup =>
        field ??= Art.Sprite(
            "cup",
            56,
            72,
            pen =>
                pen.Polygon(new Brush(Sky.Lighter(0.5f), Teal.Lighter(0.2f)), (2, 2), (54, 2), (46, 60), (10, 60))
                    .Box(14, 58, 28, 6, Teal, 2)
                    .Box(8, 64, 40, 8, Brush.Shaded(Teal, 2), 3)
                    .Box(8, 8, 6, 40, White.WithAlpha(0.6f), 3)
        );

    public static Sprite Shard =>
        field ??= Art.Sprite(
            "shard",
            34,
            34,
            pen => pen.Polygon(new Brush(Sky.Lighter(0.4f), Teal), (2, 6), (32, 2), (20, 32))
        );

    /// <summary>
    /// One unit wide and BoardThickness high, so scaling by a width gives a board of that many
    /// units.
    /// </summary>
    public static Sprite Board =>
        field ??= Art.Sprite("board", 100, 25, pen => pen.Box(1, 1, 98, 23, Brush.Shaded(Wood, 3), 6));

    public static Sprite Ground =>
        field ??= Art.Sprite(
            "ground",
            1200,
            150,
            pen => pen.Box(0, 0, 1200, 150, new Brush(Grass, Leaf)).Box(0, 0, 1200, 18, Grass.Lighter(0.2f))
        );

    /// <summary>
    /// Scaled four times in height by Pieces, its 4 units become 16, the full height of the view.
    /// </summary>
    public static Sprite Wall =>
        field ??= Art.Sprite("wall", 30, 400, pen => pen.Box(2, 0, 26, 400, Brush.Shaded(Stone, 3), 6));

    /// <summary>
    /// The handle's 16 by 38 pixels are the KnifeHandleWidth and KnifeHandleLength of Pieces;
    /// change them together.
    /// </summary>
    public static Sprite Knife =>
        field ??= Art.Sprite(
            "knife",
            40,
            90,
            pen =>
                pen.Polygon(Brush.Shaded(Steel, 3), (20, 2), (36, 50), (4, 50))
                    .Box(12, 50, 16, 38, Brush.Shaded(Red.Darker(0.2f), 2), 4)
        );

    public static Sprite Knot =>
        field ??= Art.Sprite("knot", 16, 16, pen => pen.Circle((8, 8), 7, Brush.Shaded(Bark, 2)));

    public static Sprite Hook =>
        field ??= Art.Sprite("hook", 30, 30, pen => pen.Circle((15, 15), 13, Brush.Shaded(Slate, 3)));

    /// <summary>
    /// The string's anchor, 0.4 below the middle, falls on row 85, inside the tail.
    /// </summary>
    public static Sprite Balloon =>
        field ??= Art.Sprite(
            "balloon",
            70,
            90,
            pen =>
                pen.Polygon(Brush.Shaded(Pink.Darker(0.2f), 2), (30, 88), (40, 88), (35, 78))
                    .Oval((35, 40), (32, 38), Brush.Shaded(Pink, 4))
                    .Oval((24, 24), (7, 11), White.WithAlpha(0.6f))
        );

    /// <summary>
    /// The palm covers the finger's lower part, so a faint white copy of the finger is laid on top
    /// to show it again.
    /// </summary>
    public static Sprite Hand =>
        field ??= Art.Sprite(
            "hand",
            80,
            100,
            pen =>
                pen.Box(28, 0, 18, 56, Brush.Shaded(Cream, 2), 9)
                    .Box(14, 40, 54, 56, Brush.Shaded(Cream, 2), 18)
                    .Box(28, 0, 18, 56, White.WithAlpha(0.3f), 9)
        );

    public static Sprite Circle =>
        field ??= Art.Sprite(
            "circle",
            80,
            80,
            pen => pen.Star((40, 40), 38, White.WithAlpha(0.5f), points: 12, innerShare: 0.85f)
        );

    /// <summary>
    /// Root scales this by ten, from 0.9 by 1.6 units to 9 by 16, which just fills the view.
    /// </summary>
    public static Sprite Backdrop =>
        field ??= Art.Sprite(
            "backdrop",
            90,
            160,
            pen =>
            {
                pen.Fill(new Brush(Sky.Lighter(0.35f), Sky));
                pen.Oval((20, 40), (16, 6), White.WithAlpha(0.7f)).Oval((70, 70), (14, 5), White.WithAlpha(0.6f));
            }
        );

    public static Material Cord => field ??= new Material(Shader.Unlit) { Name = "Cord", Color = Bark };

    public static Material String => field ??= new Material(Shader.Unlit) { Name = "String", Color = Ink };
}
