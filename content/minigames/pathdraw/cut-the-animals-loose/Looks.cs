/*
 * Draws the pictures and makes the line materials that the level's pieces wear. Pictures of fixed
 * size and the materials are made on first read, then kept and shared, while Earth, Plank and
 * Pillar depend on measures passed in and draw anew at each call. Pen coordinates are pixels from
 * the top left with y downward, and later shapes cover earlier ones. Pieces sets its colliders by
 * numbers of its own, so a change of size here needs a matching change there.
 */
using static Krin.Content.Palette;

namespace Krin.Content.CutTheAnimalsLoose;

/// <summary>The game's pictures and materials, drawn at 100 pixels a unit.</summary>
internal static class Looks
{
    /// <summary>
    /// One shared instance: changing its colour through one user changes it for the others too.
    /// </summary>
    public static Material Chalk => field ??= new Material(Shader.Unlit) { Name = "Chalk", Color = White };
    public static Material Cord => field ??= new Material(Shader.Unlit) { Name = "Cord", Color = Bark };

    public static Sprite Earth(string name, float width, float height) =>
        Art.Sprite(
            name,
            (int)(width * 100),
            (int)(height * 100),
            pen =>
            {
                // Truncated just as the canvas size is, so the shapes end at its edge: 7.2 by 2.4
                // units gives 720 by 240 pixels.
                int w = (int)(width * 100),
                    h = (int)(height * 100);
                pen.Box(0, 0, w, h, new Brush(Palette.Earth, Bark));
                // The remainder scatters the stones without random numbers: x = 30, 100, 170, 240
                // lowers them by 30, 20, 10 and 0 pixels from the middle.
                for (int x = 30; x < w; x += 70)
                    pen.Oval((x, h / 2 + x % 40), (9, 6), Brush.Shaded(Palette.Earth.Lighter(0.2f), 2));
                pen.Box(0, 0, w, 22, Brush.Shaded(Grass, 3));
                // Blades hang from the lower edge of the grass strip at 22. The bound w - 6 keeps
                // the right corner of the last one inside the picture.
                for (int x = 10; x < w - 6; x += 26)
                    pen.Polygon(Grass.Darker(0.1f), (x - 6, 22), (x, 32), (x + 6, 22));
            }
        );

    public static Sprite Plank(string name, float width, float height) =>
        Art.Sprite(
            name,
            (int)(width * 100),
            (int)(height * 100),
            pen =>
            {
                int w = (int)(width * 100),
                    h = (int)(height * 100);
                pen.Box(0, 0, w, h, Brush.Shaded(Wood, 4), 10);
                // A plank 720 pixels wide gets six seams, at 60, 180 and so on to 660; the bound
                // keeps them off the right end.
                for (int x = 60; x < w - 20; x += 120)
                    pen.Line(3, Wood.Darker(0.35f), (x, 6), (x, h - 6));
            }
        );

    /// <summary>
    /// The 720 pixels are the 7.2 units from Layout.Left to Layout.Right, written out, so they do
    /// not follow a change there.
    /// </summary>
    public static Sprite Beam =>
        field ??= Art.Sprite("Beam", 720, 30, pen => pen.Box(0, 0, 720, 30, Brush.Shaded(Wood.Darker(0.2f), 3), 8));

    public static Sprite Pillar(float height) =>
        Art.Sprite(
            "Pillar",
            50,
            (int)(height * 100),
            pen =>
            {
                int h = (int)(height * 100);
                pen.Box(0, 0, 50, h, Brush.Shaded(Stone, 4), 10);
                for (int y = 40; y < h; y += 60)
                    pen.Line(3, Slate, (4, y), (46, y));
            }
        );

    public static Sprite Kennel =>
        field ??= Art.Sprite(
            "Kennel",
            110,
            110,
            pen =>
            {
                // The roof's foot at 46 lies below the top of the walls at 44, so no gap shows
                // between them.
                pen.Polygon(Brush.Shaded(Red, 4), (0, 46), (55, 0), (110, 46));
                pen.Box(10, 44, 90, 66, Brush.Shaded(Gold, 4), 6);
                pen.Oval((55, 88), (20, 24), Ink);
            }
        );

    public static Sprite CatHouse =>
        field ??= Art.Sprite(
            "Cat House",
            90,
            100,
            pen =>
            {
                pen.Polygon(Brush.Shaded(Purple, 4), (0, 40), (45, 0), (90, 40));
                pen.Box(8, 38, 74, 62, Brush.Shaded(Cream, 4), 6);
                pen.Circle((45, 74), 16, Ink);
            }
        );

    public static Sprite Crate =>
        field ??= Art.Sprite(
            "Crate",
            90,
            90,
            pen =>
            {
                pen.Box(0, 0, 90, 90, Brush.Shaded(Wood, 4), 8);
                pen.Line(6, Wood.Darker(0.4f), (10, 10), (80, 80)).Line(6, Wood.Darker(0.4f), (80, 10), (10, 80));
            }
        );

    public static Sprite Gate =>
        field ??= Art.Sprite(
            "Gate",
            40,
            560,
            pen =>
            {
                pen.Box(12, 0, 16, 560, Blue.WithAlpha(0.35f), 6);
                // The last band starts at 500, as 560 fails the test; that makes nine.
                for (int y = 20; y < 560; y += 60)
                    pen.Box(0, y, 40, 12, Brush.Shaded(Orange, 2), 4);
            }
        );

    public static Sprite Spark =>
        field ??= Art.Sprite(
            "Spark",
            40,
            40,
            pen => pen.Circle((20, 20), 19, Brush.Soft(Yellow, 6)).Circle((20, 20), 9, White)
        );
}
