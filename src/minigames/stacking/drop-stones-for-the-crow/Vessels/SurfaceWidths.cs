using System.Collections.Frozen;

namespace CrowDrinkWater;

/// <summary>
/// Where a two-tube vessel's surface ellipse sits across its section and how wide it is, by section and vessel shape
/// and fill fraction. The tables follow the outlines of the vessel pictures; other shapes give nothing.
/// </summary>
public static class SurfaceWidths
{
    /// <summary>Tubes B and C of shape 10 keep this height over width.</summary>
    public const float FlatRatio = 0.29054055f;

    private static readonly FrozenDictionary<(DuoYuanKind, int), StepTable<Vector2>> Tables = new Dictionary<
        (DuoYuanKind, int),
        StepTable<Vector2>
    >
    {
        [(DuoYuanKind.A, 6)] = T(
            [
                (0.42f, 6.3f, 135),
                (0.48f, 6.3f, 130),
                (0.68f, 7.4f, 130),
                (0.78f, 9, 125),
                (0.82f, 7.7f, 130),
                (0.88f, 5, 143),
                (0.92f, -3.4f, 165),
            ],
            -17,
            195
        ),
        [(DuoYuanKind.A, 7)] = ABase,
        [(DuoYuanKind.A, 8)] = T(
            [
                (0.52f, -17.6f, 190),
                (0.6f, -17.8f, 190),
                (0.7f, -20, 194),
                (0.78f, -24, 202),
                (0.86f, -29, 212),
                (0.93f, -34, 222),
            ],
            -37,
            228
        ),
        [(DuoYuanKind.B, 6)] = T(
            [
                (0.08f, 33, 88),
                (0.13f, 16, 75),
                (0.18f, 16.9f, 63),
                (0.23f, 9.3f, 66),
                (0.28f, 3.5f, 63),
                (0.32f, 2.6f, 63),
            ],
            0,
            60
        ),
        [(DuoYuanKind.B, 7)] = T([(0.08f, 0, 90), (0.13f, 6, 78), (0.58f, 0, 65)], 0, 63),
        [(DuoYuanKind.B, 8)] = T(
            [
                (0.03f, -58.1f, 70),
                (0.08f, -54.1f, 70),
                (0.13f, -51.5f, 70),
                (0.18f, -46.9f, 70),
                (0.23f, -45.5f, 70),
                (0.28f, -41.6f, 70),
                (0.33f, -38.4f, 70),
                (0.38f, -36.1f, 70),
                (0.43f, -33.8f, 68),
                (0.48f, -29.9f, 68),
                (0.53f, -26.8f, 68),
                (0.58f, -23.8f, 68),
                (0.63f, -21.4f, 68),
                (0.68f, -17.7f, 68),
                (0.72f, -15.1f, 68),
                (0.78f, -10.4f, 68),
                (0.83f, -9.6f, 68),
                (0.88f, -5.7f, 68),
                (0.92f, -3.4f, 68),
            ],
            3.5f,
            68
        ),
        [(DuoYuanKind.B, 10)] = T([(0.08f, -2, 88), (0.78f, 0, 85), (0.8f, 0, 76), (0.85f, -2.2f, 98)], -5.4f, 148),
        [(DuoYuanKind.C, 6)] = T([(0.43f, 0, 52), (0.91f, 0, 55), (0.97f, 0, 68)], 0, 70),
        [(DuoYuanKind.C, 7)] = T(
            [
                (0.08f, 3.4f, 70),
                (0.13f, 0.7f, 68),
                (0.22f, -4.5f, 68),
                (0.27f, -6.8f, 68),
                (0.32f, -10, 68),
                (0.38f, -12.5f, 65),
                (0.42f, -15.4f, 65),
                (0.48f, -18.3f, 65),
                (0.52f, -21.2f, 65),
                (0.58f, -23.5f, 65),
                (0.62f, -26.4f, 65),
                (0.68f, -29.3f, 65),
                (0.72f, -32.2f, 65),
                (0.78f, -36.1f, 63),
                (0.82f, -37.3f, 63),
                (0.87f, -39.6f, 63),
                (0.92f, -40.7f, 63),
                (0.96f, -44.8f, 63),
            ],
            -47.7f,
            63
        ),
        [(DuoYuanKind.C, 8)] = T([(0.03f, 0, 88), (0.08f, -2, 82), (0.13f, -2.7f, 78), (0.18f, 1.3f, 68)], 3.4f, 65),
        [(DuoYuanKind.C, 10)] = T([(0.08f, 2, 88), (0.6f, 0, 85), (0.65f, 1, 73), (0.68f, -3.3f, 113)], 5, 148),
        [(DuoYuanKind.D, 6)] = T([(0.78f, 0, 60)], 0, 73),
        [(DuoYuanKind.D, 7)] = T([], 0, 62),
        [(DuoYuanKind.D, 8)] = T([(0.5f, 0, 62)], 6, 62),
        [(DuoYuanKind.D, 10)] = T([], 0, 148),
    }.ToFrozenDictionary();

    /// <summary>
    /// The base of shape 7. Shape 8's base swells out under its slanting tube A at the top, so that what falls down
    /// that tube drops on into the base instead of gathering on a ledge above it.
    /// </summary>
    private static StepTable<Vector2> ABase =>
        T(
            [
                (0.52f, -17.6f, 190),
                (0.56f, -18.7f, 190),
                (0.6f, -17.8f, 190),
                (0.64f, -18, 188),
                (0.7f, -16, 185),
                (0.74f, -13.2f, 180),
                (0.78f, -11, 175),
                (0.8f, -8.2f, 170),
                (0.85f, -6, 165),
                (0.88f, -6.1f, 165),
                (0.93f, -7.5f, 168),
            ],
            -9.6f,
            172
        );

    /// <summary>(x offset, width) of the ellipse of a section at a fill fraction.</summary>
    public static Vector2 At(DuoYuanKind kind, int shape, float fraction) =>
        Tables.TryGetValue((kind, shape), out var table) ? table[fraction] : Vector2.Zero;

    private static StepTable<Vector2> T((float Below, float X, float Width)[] steps, float lastX, float lastWidth) =>
        new([.. steps.Select(step => (step.Below, new Vector2(step.X, step.Width)))], new Vector2(lastX, lastWidth));
}
