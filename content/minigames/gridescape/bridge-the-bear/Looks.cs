/*
 * Builds the pictures of the bear game by handing Art.Sprite a name, a size in pixels and a
 * callback that draws with a pen. Coordinates start at the top left with y growing downwards, and
 * a shape drawn later covers an earlier one, so the order of pen calls matters. Pictures without
 * parameters are kept in their property's backing field after the first read, while the methods
 * ask for a new one on a call, since size or colour varies. Methods that take sizes in units turn
 * them into whole pixels, dropping the fraction.
 */
using static Krin.Content.Palette;

namespace Krin.Content.BridgeTheBear;

/// <summary>The game's pictures, drawn at 100 pixels a unit.</summary>
internal static class Looks
{
    /// <summary>
    /// The ears go down before the head and the muzzle after it, so the head hides the ears' lower
    /// parts. The feet end at y 140, the picture's bottom edge, so a taller body needs a taller
    /// picture as well.
    /// </summary>
    public static Sprite Bear(string name, Color fur, bool isFat = false, bool isDead = false) =>
        Art.Sprite(
            name,
            120,
            140,
            pen =>
            {
                var coat = Brush.Shaded(fur, 4);
                // Half-widths follow from this one number: a fat bear's body is 44 + 6 = 50 either
                // side of x 60, from 10 to 110 in a picture 120 wide, and its pale patch is 44 - 8
                // = 36.
                float belly = isFat ? 44 : 32;
                pen.Circle((30, 26), 14, coat).Circle((90, 26), 14, coat);
                pen.Oval((60, 98), (belly + 6, 38), coat);
                pen.Oval((60, 104), (belly - 8, 26), Brush.Shaded(Sand, 3));
                pen.Circle((60, 50), 34, coat);
                pen.Oval((60, 62), (16, 12), Brush.Shaded(Sand, 3));
                pen.Circle((60, 57), 5, Ink);
                // The crosses take the place of the eyes, 14 pixels either side of the middle,
                // where the living bear's dots sit 13 away.
                if (isDead)
                    pen.Line(4, Ink, (40, 36), (52, 48))
                        .Line(4, Ink, (52, 36), (40, 48))
                        .Line(4, Ink, (68, 36), (80, 48))
                        .Line(4, Ink, (80, 36), (68, 48));
                else
                    pen.Circle((47, 44), 5, Ink).Circle((73, 44), 5, Ink);
                pen.Box(34, 126, 18, 14, coat, 6).Box(68, 126, 18, 14, coat, 6);
            },
            pivot: (0.5f, 0.5f)
        );

    public static Sprite HoneyPot =>
        field ??= Art.Sprite(
            "Honey",
            90,
            90,
            pen =>
            {
                pen.Oval((45, 56), (38, 32), Brush.Shaded(Gold, 4));
                pen.Box(18, 14, 54, 16, Brush.Shaded(Wood, 3), 6);
                // The drips start at y 30, just where the lid ends (14 + 16), so they seem to run
                // out from under it.
                pen.Path("M22 30 Q30 50 36 34 Q44 56 52 34 Q60 48 68 30 Z", Brush.Shaded(Orange, 3));
                pen.Box(24, 52, 42, 20, Cream, 6);
            }
        );

    /// <summary>A plank with rounded upper corners and its lower ones cut off as far as its outline's are.</summary>
    public static Sprite Block(string name, float width, float height, float cut, Color color) =>
        Art.Sprite(
            name,
            (int)(width * 100),
            (int)(height * 100),
            pen =>
            {
                // The cut must be the one the collider's outline uses, or the picture and the edge
                // that slides off the grass part ways. A block of 2 by 0.5 with a cut of 0.14
                // gives w 200, h 50 and c 14, so its right side ends at (200, 36) and its flat
                // underside starts at (186, 50).
                int w = (int)(width * 100),
                    h = (int)(height * 100),
                    c = (int)(cut * 100);
                pen.Path(
                    FormattableString.Invariant(
                        $"M8 0 L{w - 8} 0 Q{w} 0 {w} 8 L{w} {h - c} L{w - c} {h} L{c} {h} L0 {h - c} L0 8 Q0 0 8 0 Z"
                    ),
                    Brush.Shaded(color, 4)
                );
                // Grain lines stop short of the right end: at w 200 they stand at 24, 60, 96, 132
                // and 168, and 204 fails the test.
                for (int x = 24; x < w - 12; x += 36)
                    pen.Line(3, color.Darker(0.3f), (x, 6), (x, h - 6));
            }
        );

    public static Sprite Cross(float width, float height) =>
        Art.Sprite(
            "Overlap",
            (int)(width * 100),
            (int)(height * 100),
            pen => pen.Box(0, 0, (int)(width * 100), (int)(height * 100), Red.WithAlpha(0.55f), 8)
        );

    /// <summary>Earth in bands, with pebbles strewn in it by the picture's name, under a rim of grass.</summary>
    public static Sprite Ground(string name, float width, float height) =>
        Art.Sprite(
            name,
            Math.Max(4, (int)(width * 100)),
            (int)(height * 100),
            pen =>
            {
                // The same sums as in the size given to Art.Sprite; change both together, or the
                // earth no longer fills its picture. The floor of 4 keeps a very thin strip from
                // getting no width.
                int w = Math.Max(4, (int)(width * 100)),
                    h = (int)(height * 100);
                pen.Box(0, 0, w, h, new Brush(Earth, Bark));
                // Whole division, and the count starts at 1, so the top edge gets no band: 300
                // pixels give bands at 90 and 180, and anything under 180 gives none.
                for (int band = 1; band < h / Stratum; band++)
                    pen.Box(0, band * Stratum, w, 10, Bark.WithAlpha(0.25f));
                // Only the length of the name counts, not its letters. A fixed seed strews the
                // pebbles alike on each build, and two grounds with equally long names and the
                // same width start from the same seed.
                var random = new Random(name.Length * 31 + w);
                // One pebble per PebbleArea, rounded down: 400 by 300 pixels gives 7. The draws
                // run x, y, size, so an extra random call in here would move the pebbles that
                // follow.
                for (int n = 0; n < w * h / PebbleArea; n++)
                {
                    // Random.Next throws when its upper bound is below its lower one, so the Max
                    // calls keep a valid range on narrow or shallow ground; at a width of 4 the
                    // only x left is 8.
                    var at = new Vector2(random.Next(8, Math.Max(9, w - 8)), random.Next(40, Math.Max(41, h - 8)));
                    float size = 4 + 5 * (float)random.NextDouble();
                    pen.Oval(at, (size * 1.3f, size), Brush.Shaded(Earth.Lighter(0.2f), 2));
                }
                pen.Box(0, 0, w, 22, Brush.Shaded(Grass, 3));
                // Blades are 12 wide and hang from the rim's lower edge at y 22. Stopping before w
                // - 6 keeps the last one's right corner inside the picture.
                for (int x = 10; x < w - 6; x += 26)
                    pen.Polygon(Grass.Darker(0.1f), (x - 6, 22), (x, 32), (x + 6, 22));
            }
        );

    /// <summary>
    /// Both constants are in the picture's pixels: the depth from one band to the next, and the
    /// square pixels of ground for one pebble.
    /// </summary>
    private const int Stratum = 90;
    private const int PebbleArea = 16000;

    /// <summary>The dark inside of the earth, seen down a chasm.</summary>
    public static Sprite Pit => field ??= Art.Sprite("Pit", 4, 256, pen => pen.Fill(new Brush(Bark.Darker(0.2f), Ink)));

    public static Sprite Balloon(Color color) =>
        Art.Sprite(
            "Balloon",
            60,
            140,
            pen =>
            {
                pen.Line(2, Ink.WithAlpha(0.6f), (30, 70), (34, 140));
                pen.Oval((30, 34), (26, 32), Brush.Shaded(color, 4));
                pen.Oval((20, 22), (6, 9), White.WithAlpha(0.6f));
            }
        );

    public static Sprite Ghost =>
        field ??= Art.Sprite(
            "Soul",
            80,
            100,
            pen =>
            {
                pen.Path(
                    "M10 50 Q10 6 40 6 Q70 6 70 50 L70 94 L58 84 L46 94 L34 84 L22 94 L10 84 Z",
                    White.WithAlpha(0.85f)
                );
                pen.Circle((30, 42), 5, Slate).Circle((50, 42), 5, Slate);
            }
        );

    public static Sprite Rock =>
        field ??= Art.Sprite(
            "Rock",
            70,
            60,
            pen => pen.Polygon(Brush.Shaded(Palette.Stone, 4), (6, 52), (12, 16), (34, 4), (60, 14), (66, 50), (40, 58))
        );

    /// <summary>
    /// Takes its width in units, but its height is fixed at 40 pixels, 0.4 of a unit.
    /// </summary>
    public static Sprite Target(float width) =>
        Art.Sprite(
            "Target",
            (int)(width * 100),
            40,
            pen => pen.Box(0, 0, (int)(width * 100), 40, White.WithAlpha(0.35f), 8)
        );

    /// <summary>
    /// The soft glow goes down first and shows only as a ring between radius 32 and 46.
    /// </summary>
    public static Sprite Sun =>
        field ??= Art.Sprite(
            "Sun",
            96,
            96,
            pen => pen.Circle((48, 48), 46, Brush.Soft(Yellow.WithAlpha(0.35f), 6)).Circle((48, 48), 32, Yellow)
        );
}
