/*
 * Turns a bottle's level, in percent of its brim, into the numbers needed to draw the liquid,
 * using hand-entered tables keyed by bottle type. A caller gets a shape from Of, passes the level
 * to Fill, and passes the fraction that comes back, not the level, to Width. Highest and
 * HeightRatio are constants of the shape and do not change with the level. The shapes are built
 * once, when the class is initialised, and hold no changing state, so every bottle of a type
 * shares one instance. Most level curves are built from Knees, which runs on each call to Fill.
 */
using System.Collections.Frozen;

namespace CrowDrinkWater;

/// <summary>
/// A bottle's outline as the fill follows it: how far up a level fills the pictures, how high the surface may go, and
/// how wide the surface is at each fill. The tables are those of the bottle pictures; a shape without one is empty.
/// </summary>
public sealed class BottleShape
{
    /// <summary>
    /// Stands in for a type without a table, so callers get a shape rather than null: its fill,
    /// highest position and height ratio are all 0, and its width table is built from 0 alone.
    /// </summary>
    private static readonly BottleShape Empty = new(_ => 0, 0, 0, StepTable<float>.Always(0));

    /// <summary>
    /// Each entry gives, in order, the level curve, the highest surface position, the ellipse ratio
    /// and the width steps. The outer Min caps the curve, since a level over 100 would otherwise
    /// run on past the last knee: in shape 0, level 110 gives 1.0 and is cut to 0.9. Shapes 12 and
    /// 13 change formula at level 90; for shape 12, level 100 gives 0.8 + 0.185 = 0.985, exactly
    /// its cap. Keys may have gaps, but a repeated key would silently replace the earlier entry.
    /// </summary>
    private static readonly FrozenDictionary<int, BottleShape> Shapes = new Dictionary<int, BottleShape>
    {
        [0] = new(
            level => MathF.Min(Knees(level, (50, 0.4f), (80, 0.7f), (100, 0.9f)), 0.9f),
            298,
            0.2231133f,
            Widths(
                [
                    (0.41f, 160),
                    (0.48f, 170),
                    (0.58f, 180),
                    (0.63f, 190),
                    (0.68f, 200),
                    (0.73f, 210),
                    (0.78f, 215),
                    (0.83f, 225),
                    (0.88f, 235),
                ],
                243
            )
        ),
        [1] = new(
            level => MathF.Min(Knees(level, (50, 0.45f), (70, 0.7f), (100, 1f)), 1f),
            558,
            0.2030457f,
            Widths(
                [
                    (0.15f, 165),
                    (0.25f, 175),
                    (0.35f, 186),
                    (0.45f, 193),
                    (0.5f, 185),
                    (0.54f, 170),
                    (0.59f, 155),
                    (0.64f, 135),
                    (0.69f, 120),
                    (0.75f, 100),
                    (0.9f, 85),
                    (0.95f, 105),
                ],
                117
            )
        ),
        [2] = new(
            level => MathF.Min(0.95f * level / 100, 1f),
            412,
            0.275f,
            Widths(
                [
                    (0.12f, 116),
                    (0.18f, 150),
                    (0.24f, 165),
                    (0.28f, 180),
                    (0.33f, 190),
                    (0.38f, 202),
                    (0.43f, 214),
                    (0.52f, 222),
                    (0.77f, 230),
                    (0.82f, 222),
                    (0.89f, 215),
                    (0.92f, 205),
                ],
                200
            )
        ),
        [3] = new(
            level => MathF.Min(Knees(level, (50, 0.35f), (100, 0.97f)), 0.97f),
            393.5f,
            0.2877698f,
            Widths(
                [
                    (0.1f, 128),
                    (0.15f, 160),
                    (0.2f, 180),
                    (0.35f, 195),
                    (0.4f, 184),
                    (0.45f, 160),
                    (0.48f, 115),
                    (0.51f, 80),
                    (0.55f, 58),
                    (0.65f, 64),
                    (0.75f, 74),
                    (0.85f, 78),
                    (0.95f, 90),
                ],
                97
            )
        ),
        [4] = new(
            level => MathF.Min(Knees(level, (50, 0.5f), (100, 0.98f)), 0.98f),
            527,
            0.1088367f,
            Widths([(0.38f, 102.5f), (0.48f, 105), (0.62f, 110), (0.82f, 115), (0.91f, 120), (0.94f, 130)], 140)
        ),
        [5] = new(
            level => MathF.Min(Knees(level, (30, 0.25f), (100, 0.97f)), 0.97f),
            328.5f,
            0.2f,
            Widths(
                [
                    (0.33f, 45),
                    (0.38f, 50),
                    (0.43f, 52),
                    (0.48f, 55),
                    (0.58f, 60),
                    (0.63f, 65),
                    (0.68f, 70),
                    (0.72f, 75),
                    (0.82f, 80),
                    (0.92f, 85),
                ],
                90
            )
        ),
        [9] = new(
            level => MathF.Min(Knees(level, (30, 0.25f), (100, 0.95f)), 0.95f),
            328.5f,
            0.3f,
            StepTable<float>.Always(100)
        ),
        [12] = new(
            level => MathF.Min(level < 90 ? level / 100 : 0.8f + 0.185f * (1 - (100 - level) / 98.5f), 0.985f),
            628.8f,
            0.25f,
            Widths(
                [
                    (0.03f, 184),
                    (0.06f, 217),
                    (0.08f, 230),
                    (0.41f, 240),
                    (0.43f, 230),
                    (0.46f, 216),
                    (0.48f, 196),
                    (0.51f, 182),
                    (0.53f, 177),
                    (0.56f, 182),
                    (0.58f, 194),
                    (0.61f, 206),
                    (0.63f, 214),
                    (0.66f, 218),
                    (0.68f, 213),
                    (0.71f, 203),
                    (0.73f, 192),
                    (0.76f, 183),
                    (0.78f, 170),
                    (0.81f, 154),
                    (0.83f, 120),
                    (0.86f, 90),
                    (0.88f, 74),
                    (0.94f, 72),
                ],
                92
            )
        ),
        [13] = new(
            level => MathF.Min(level < 90 ? level / 100 : 0.8f + 0.182f * (1 - (100 - level) / 98.2f), 0.982f),
            631,
            0.2371134f,
            Widths(
                [
                    (0.03f, 166),
                    (0.06f, 195),
                    (0.11f, 208),
                    (0.16f, 204),
                    (0.21f, 200),
                    (0.23f, 198),
                    (0.29f, 196),
                    (0.36f, 192),
                    (0.41f, 190),
                    (0.58f, 188),
                    (0.61f, 171),
                    (0.63f, 167),
                    (0.66f, 186),
                    (0.68f, 206),
                    (0.71f, 210),
                    (0.73f, 200),
                    (0.76f, 178),
                    (0.78f, 156),
                    (0.81f, 130),
                    (0.83f, 110),
                    (0.86f, 88),
                    (0.91f, 76),
                ],
                97
            )
        ),
    }.ToFrozenDictionary();

    /// <summary>
    /// Takes a level in percent and returns a fraction of the picture. The curves have an upper cap
    /// but no lower one, so a negative level gives a negative fraction.
    /// </summary>
    private readonly Func<float, float> fill;
    /// <summary>
    /// Looked up by the fraction that the fill curve returns, so changing a shape's curve or its
    /// cap also changes which widths are reached.
    /// </summary>
    private readonly StepTable<float> widthSteps;

    /// <summary>
    /// Private, so the only shapes are the empty one and those in the table.
    /// </summary>
    private BottleShape(Func<float, float> fill, float highest, float heightRatio, StepTable<float> widths)
    {
        this.fill = fill;
        Highest = highest;
        HeightRatio = heightRatio;
        widthSteps = widths;
    }

    /// <summary>The shapes that have tables, for the content that draws them.</summary>
    public static IEnumerable<int> Drawn => Shapes.Keys;

    /// <summary>The highest local position of the surface.</summary>
    public float Highest { get; }

    /// <summary>The surface ellipse's height over its width.</summary>
    public float HeightRatio { get; }

    /// <summary>
    /// An unlisted type, such as 6, gets the shared empty shape instead of an exception.
    /// </summary>
    public static BottleShape Of(int pintype) => Shapes.GetValueOrDefault(pintype, Empty);

    /// <summary>The fraction of the pictures that a level fills.</summary>
    public float Fill(float level) => fill(level);

    /// <summary>The surface's width at a fill fraction.</summary>
    public float Width(float fraction) => widthSteps[fraction];

    /// <summary>
    /// Each step pairs an upper bound on the fraction with the width used beneath it, so bounds are
    /// listed in rising order; the last width serves fractions beyond them all. In shape 0, a
    /// fraction of 0.55 lies between the bounds 0.48 and 0.58 and gives 180.
    /// </summary>
    private static StepTable<float> Widths((float Below, float Width)[] steps, float last) => new(steps, last);

    /// <summary>
    /// A line through knees (level, fraction) from (0, 0): each piece is linear from the knee before it; the last piece
    /// goes on past its knee.
    /// </summary>
    private static float Knees(float level, params (float Level, float Fraction)[] knees)
    {
        // The start of the current piece. Knee levels must rise strictly from above 0, because
        // each piece divides by the distance between its two ends.
        var (fromLevel, fromFraction) = (0f, 0f);
        foreach (var (index, (kneeLevel, kneeFraction)) in knees.Index())
        {
            // For shape 0, level 65 passes the knee at 50 and stops at 80: 0.4 + 0.3 * 15 / 30 =
            // 0.55. A level equal to a knee moves on to the next piece, which starts at that
            // knee's fraction, so the curve has no jump there.
            if (level < kneeLevel || index == knees.Length - 1)
                return fromFraction + (kneeFraction - fromFraction) * (level - fromLevel) / (kneeLevel - fromLevel);
            (fromLevel, fromFraction) = (kneeLevel, kneeFraction);
        }
        // Reached only when no knees are given, as the last knee always returns.
        return 0;
    }
}
