/*
 * Draws the sprites of the worm puzzle in code, on a square of 128 units whose y grows downwards.
 * The body pieces and heads take a coat and go through Segment, which names and sizes them, and
 * Tube, which paints the outline, fur and sheen. They join because they all use the same Band,
 * Middle and RimWidth. The moods add their own eyes through the head's face callback. The sprites
 * that need no coat are drawn on first read and then kept.
 */
using static Krin.Content.Palette;

namespace Krin.Content.SteerTheWorm;

/// <summary>
/// The pictures of the worm puzzle. A segment is one cell, drawn with its neighbours to the right and below or left;
/// the head is drawn the same upside down, so that it reads whichever way it is turned.
/// </summary>
internal static class Looks
{
    public const int Cell = 128;
    /// <summary>
    /// Half the thickness of the body. Around the middle at 64 the fur runs from 18 to 110 and,
    /// with the rim, from 13 to 115, so it stays inside the cell.
    /// </summary>
    private const float Band = 46;
    private const float Middle = Cell / 2f;
    private const float RimWidth = 5;
    /// <summary>
    /// Larger than Band, so the head bulges out of the body. Its centre is at x = 68, and radius 54
    /// plus the rim of 5 reaches 127, just inside the 128 of the cell; a larger head would be cut
    /// off at the snout.
    /// </summary>
    private const float HeadRadius = 54;

    /// <summary>
    /// Name begins the sprite names, and Pointed chooses triangular ears over oval ones.
    /// </summary>
    public sealed record Coat(string Name, Color Fur, Color Belly, Color Ear, bool Pointed);

    public static readonly Coat Dog = new("Dog", Wood, Sand, Bark, false);
    public static readonly Coat Cat = new("Cat", Stone.Lighter(0.1f), Snow, Slate, true);

    /// <summary>
    /// The box grows only upwards and downwards and runs the full width of the cell, so no rim is
    /// drawn across the ends where the next segment joins.
    /// </summary>
    public static Sprite Straight(Coat coat) =>
        Segment(
            coat,
            "Straight",
            pen =>
                Tube(
                    pen,
                    coat,
                    $"M0 {Middle} L{Cell} {Middle}",
                    (p, brush, grow) => p.Box(0, Middle - Band - grow, Cell, (Band + grow) * 2, brush)
                )
        );

    /// <summary>
    /// Opens to the right and downwards; other corners need the sprite turned.
    /// </summary>
    public static Sprite Bend(Coat coat) =>
        Segment(
            coat,
            "Bend",
            pen =>
                Tube(
                    pen,
                    coat,
                    $"M{Cell} {Middle} L{Middle} {Middle} L{Middle} {Cell}",
                    (p, brush, grow) =>
                    {
                        p.Box(Middle, Middle - Band - grow, Middle, (Band + grow) * 2, brush);
                        p.Box(Middle - Band - grow, Middle, (Band + grow) * 2, Middle, brush);
                        // Rounds the outer corner, which the two half-boxes leave as an empty
                        // notch at the upper left.
                        p.Circle((Middle, Middle), Band + grow, brush);
                    }
                )
        );

    public static Sprite Tail(Coat coat) =>
        Segment(
            coat,
            "Tail",
            pen =>
            {
                // The point is drawn before the tube, so the body covers its root and only the tip
                // shows beyond the round end.
                pen.Polygon(
                    new Brush(coat.Fur, coat.Fur.Darker(0.1f)).Outlined(Rim(coat), RimWidth * 2),
                    (Middle, Middle - 14),
                    (8, Middle - 4),
                    (14, Middle + 8),
                    (Middle, Middle + 16)
                );
                Tube(
                    pen,
                    coat,
                    $"M{Cell} {Middle} L{Middle} {Middle}",
                    (p, brush, grow) =>
                    {
                        p.Box(Middle, Middle - Band - grow, Middle, (Band + grow) * 2, brush);
                        p.Circle((Middle, Middle), Band + grow, brush);
                    }
                );
            }
        );

    /// <summary>The head, its snout to the right and its body to the left; the eyes are drawn apart.</summary>
    public static Sprite Head(Coat coat, string mood, Action<Pen>? face = null) =>
        Segment(
            coat,
            "Head " + mood,
            pen =>
            {
                // The ears come first so that the head covers their inner parts.
                foreach (float side in new[] { -1f, 1f })
                    Ear(pen, coat, side);
                // The box joins the head to the segment on its left. The spine stops at x = 44,
                // short of the middle, which keeps the sheen at the back of the head.
                Tube(
                    pen,
                    coat,
                    $"M0 {Middle} L{Middle - 20} {Middle}",
                    (p, brush, grow) =>
                    {
                        p.Box(0, Middle - Band - grow, Middle, (Band + grow) * 2, brush);
                        p.Circle((Middle + 4, Middle), HeadRadius + grow, brush);
                    }
                );
                pen.Circle((Middle - 6, Middle), 30, Brush.Soft(coat.Fur.Lighter(0.25f).WithAlpha(0.7f), 10));
                pen.Oval((Middle + 40, Middle), (22, 26), Brush.Shaded(coat.Belly, 3));
                pen.Circle((Middle + 56, Middle), 8, Ink);
                pen.Circle((Middle + 54, Middle - 3), 2.5f, White.WithAlpha(0.8f));
                // Runs last, so eyes and mouth lie over the fur and the snout. Without a callback
                // the head has no eyes at all.
                face?.Invoke(pen);
            }
        );

    /// <summary>
    /// Passes no callback, leaving the head bare for the separate Eye sprite.
    /// </summary>
    public static Sprite Face(Coat coat) => Head(coat, "Face");

    /// <summary>
    /// Each eye is an arch: the curve's control point lies 8 above the eye's centre and its ends 4
    /// below, since a smaller y is higher.
    /// </summary>
    public static Sprite Happy(Coat coat) =>
        Head(
            coat,
            "Win",
            pen => Eyes(pen, (x, y) => pen.Stroke($"M{x - 9} {y + 4} Q{x} {y - 8} {x + 9} {y + 4}", 5, Ink))
        );

    public static Sprite Dead(Coat coat) =>
        Head(
            coat,
            "Lose",
            pen =>
                Eyes(
                    pen,
                    (x, y) => pen.Stroke($"M{x - 8} {y - 8} L{x + 8} {y + 8} M{x + 8} {y - 8} L{x - 8} {y + 8}", 5, Ink)
                )
        );

    public static Sprite Munching(Coat coat) =>
        Head(
            coat,
            "Eat",
            pen =>
            {
                // Flat strokes make the eyes look shut while the worm chews.
                Eyes(pen, (x, y) => pen.Stroke($"M{x - 9} {y} L{x + 9} {y}", 5, Ink));
                pen.Oval((Middle + 46, Middle), (10, 14), Red.Darker(0.3f));
            }
        );

    /// <summary>
    /// The pupil sits 4 units right of the centre, so the eye looks the way the snout points.
    /// </summary>
    public static Sprite Eye =>
        field ??= Art.Sprite(
            "Eye",
            32,
            32,
            pen =>
            {
                pen.Circle((16, 16), 14, Brush.Shaded(White, 2));
                pen.Circle((20, 16), 8, Ink);
                pen.Circle((22, 13), 3, White);
            },
            Cell
        );

    public static Sprite Mouth =>
        field ??= Art.Sprite("Mouth", 24, 32, pen => pen.Oval((12, 16), (9, 13), Red.Darker(0.35f)), Cell);

    public static Sprite Meat =>
        field ??= Art.Sprite(
            "Meat",
            Cell,
            Cell,
            pen =>
            {
                // The bone goes first; its upper end at (62, 68) lies inside the meat's oval and
                // is hidden by it.
                pen.Line(14, Cream, (34, 96), (62, 68));
                pen.Circle((28, 102), 10, Cream);
                pen.Circle((38, 92), 10, Cream);
                pen.Oval((78, 52), (36, 30), Brush.Shaded(Red.Darker(0.15f), 4));
                pen.Oval((72, 44), (14, 9), Pink.Lighter(0.2f));
            },
            Cell
        );

    public static Sprite Fish =>
        field ??= Art.Sprite(
            "Fish",
            Cell,
            Cell,
            pen =>
            {
                // The tail fin's point at x = 26 lies just inside the body, which starts at x = 24
                // and is drawn over it, so the two join without a gap.
                pen.Polygon(Brush.Shaded(Orange, 3), (26, 64), (6, 40), (6, 88));
                pen.Oval((66, 64), (42, 22), Brush.Shaded(Gold, 4));
                pen.Line(3, Orange.Darker(0.3f), (54, 48), (60, 64), (54, 80));
                pen.Circle((92, 58), 5, Ink);
            },
            Cell
        );

    public static Sprite Spikes =>
        field ??= Art.Sprite(
            "Spikes",
            Cell,
            Cell,
            pen =>
            {
                pen.Box(0, 100, Cell, 28, Brush.Shaded(Slate, 3), 4);
                for (int spike = 0; spike < 4; spike++)
                {
                    // Four spikes of 32 units fill the 128 of the cell. The first stands on 2 to
                    // 30 and the last on 98 to 126, and their feet reach 2 units into the base,
                    // which starts at y = 100.
                    float left = spike * 32;
                    pen.Polygon(Brush.Shaded(Steel, 3), (left + 2, 102), (left + 16, 18), (left + 30, 102));
                }
            },
            Cell
        );

    public static Sprite Gear =>
        field ??= Art.Sprite(
            "Gear",
            Cell,
            Cell,
            pen =>
            {
                // Eight teeth, 45 degrees apart, are each drawn round the cell's middle, from 32
                // to 62 units out. The disc of radius 44 then covers their inner ends, leaving 18
                // units to show.
                for (int tooth = 0; tooth < 8; tooth++)
                    pen.At((Middle, Middle), tip => tip.Box(-11, -62, 22, 30, Brush.Shaded(Steel, 3), 3), tooth * 45);
                pen.Circle((Middle, Middle), 44, Brush.Shaded(Stone, 4));
                pen.Circle((Middle, Middle), 14, Slate);
            },
            Cell
        );

    public static Sprite Exit =>
        field ??= Art.Sprite(
            "Exit",
            Cell,
            Cell,
            pen =>
            {
                pen.Circle((Middle, Middle), 60, Brush.Soft(Yellow.WithAlpha(0.6f), 8));
                pen.Circle((Middle, Middle), 48, new Brush(Purple.Lighter(0.2f), Navy).Outlined(Gold, 6));
                pen.Star((Middle, Middle), 22, Yellow);
            },
            Cell
        );

    /// <summary>A gold arrow pointing up, with the exit's star at its foot.</summary>
    public static Sprite ExitArrow =>
        field ??= Art.Sprite(
            "Exit arrow",
            Cell,
            Cell,
            pen =>
            {
                // The corners run clockwise from the tip. The shaft is 44 wide, which leaves room
                // for the star of radius 16 on it.
                pen.Polygon(
                    new Brush(Gold, Navy).Outlined(Navy, 6),
                    (Middle, 8),
                    (Cell - 14, Middle),
                    (Middle + 22, Middle),
                    (Middle + 22, Cell - 10),
                    (Middle - 22, Cell - 10),
                    (Middle - 22, Middle),
                    (14, Middle)
                );
                pen.Star((Middle, Middle + 24), 16, Purple.Lighter(0.2f));
            },
            Cell
        );

    private static Color Rim(Coat coat) => coat.Fur.Darker(0.6f);

    /// <summary>
    /// A round body: the shape grown by the rim in a dark shade beneath, the fur over it, and a soft sheen along the
    /// middle, so that parts turned any way join into one outlined, shaded tube.
    /// </summary>
    private static void Tube(Pen pen, Coat coat, string spine, Action<Pen, Brush, float> shape)
    {
        // The whole rim must be painted before any fur. A shape made of several pieces then shows
        // its outline only on the outside, because the fur covers the rims where the pieces
        // overlap. The callback has to add grow on each side that should be outlined.
        shape(pen, Rim(coat), RimWidth);
        shape(pen, coat.Fur.Darker(0.1f), 0);
        // The two sheens are about 55 and 14 units wide on a body of 92, the narrow one lighter,
        // so the brightness falls off towards the edges.
        pen.Stroke(spine, Band * 1.2f, Brush.Soft(coat.Fur.Lighter(0.12f), 10));
        pen.Stroke(spine, Band * 0.3f, Brush.Soft(coat.Fur.Lighter(0.35f).WithAlpha(0.8f), 6));
    }

    /// <summary>
    /// A side of -1 puts the ear at y = 20 and 1 puts it at y = 108, mirrored about the body's
    /// axis.
    /// </summary>
    private static void Ear(Pen pen, Coat coat, float side)
    {
        float y = Middle + side * 44;
        if (coat.Pointed)
            pen.Polygon(
                Brush.Shaded(coat.Ear, 3),
                (Middle - 30, Middle + side * 20),
                (Middle - 22, y + side * 14),
                (Middle + 6, y)
            );
        else
            pen.Oval((Middle - 14, y), (24, 15), Brush.Shaded(coat.Ear, 3));
    }

    /// <summary>
    /// Both eyes are at x = 82, at y = 42 and y = 86. Equal distances from the axis keep the face
    /// the same when the head is turned upside down.
    /// </summary>
    private static void Eyes(Pen pen, Action<float, float> eye)
    {
        eye(Middle + 18, Middle - 22);
        eye(Middle + 18, Middle + 22);
    }

    private static Sprite Segment(Coat coat, string name, Action<Pen> draw) =>
        Art.Sprite($"{coat.Name} {name}", Cell, Cell, draw, Cell);
}
