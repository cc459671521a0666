namespace Krin.Content.Marbles;

/// <summary>The shapes of the tracks, in board units: the board is 7.2 wide and 12.8 high, centred on the origin.</summary>
internal static class Tracks
{
    // The part of the board between the figures at the top and the hint at the bottom.
    public static readonly Vector2 Middle = new(0, -0.5f);
    private const float HalfWidth = 3.1f;
    private const float HalfHeight = 3.9f;
    private const float PointSpacing = 0.08f;

    /// <summary>Around the shooter from the top left, under it, and up to a hole at the top right.</summary>
    public static Vector2[] Horseshoe() =>
        Ellipse(Middle, HalfWidth, HalfHeight, fromDegrees: 115, toDegrees: 115 - 320, shrink: 0);

    /// <summary>Inwards around the shooter, so that the inner turns shield the outer ones.</summary>
    public static Vector2[] Spiral(float turns) =>
        Ellipse(Middle, HalfWidth, HalfHeight, fromDegrees: 90, toDegrees: 90 - 360 * turns, shrink: 0.58f);

    /// <summary>Two half rings, one on each side, that meet at the top.</summary>
    public static Vector2[][] TwinArcs() =>
        [
            Ellipse(Middle, HalfWidth, HalfHeight, fromDegrees: -100, toDegrees: -250, shrink: 0.05f),
            Ellipse(Middle, HalfWidth, HalfHeight, fromDegrees: -80, toDegrees: 70, shrink: 0.05f),
        ];

    /// <summary>From side to side down the board, above a shooter at the bottom.</summary>
    public static Vector2[] Meander(int rows)
    {
        const float Top = 3.4f;
        const float Bottom = -1.6f;
        float gap = (Top - Bottom) / (rows - 1);
        var points = new List<Vector2>();
        for (int row = 0; row < rows; row++)
        {
            float y = Top - row * gap;
            bool rightwards = row % 2 == 0;
            float from = rightwards ? -HalfWidth + gap / 2 : HalfWidth - gap / 2;
            float to = -from;
            points.AddRange(Straight(new Vector2(from, y), new Vector2(to, y)));
            if (row < rows - 1)
                points.AddRange(
                    Ellipse(
                        new Vector2(to, y - gap / 2),
                        gap / 2,
                        gap / 2,
                        fromDegrees: 90,
                        toDegrees: rightwards ? -90 : 270,
                        shrink: 0
                    )
                );
        }
        return [.. points];
    }

    public static Vector2 MeanderShooter => new(0, -3.7f);

    private static IEnumerable<Vector2> Straight(Vector2 from, Vector2 to)
    {
        int steps = Math.Max(1, (int)(Vector2.Distance(from, to) / PointSpacing));
        return Enumerable.Range(0, steps + 1).Select(i => Vector2.Lerp(from, to, (float)i / steps));
    }

    /// <param name="shrink">How much smaller the ellipse is at the end than at the start.</param>
    private static Vector2[] Ellipse(
        Vector2 centre,
        float halfWidth,
        float halfHeight,
        float fromDegrees,
        float toDegrees,
        float shrink
    )
    {
        float sweep = (toDegrees - fromDegrees) * MathF.PI / 180;
        int steps = (int)(MathF.Abs(sweep) * halfHeight / PointSpacing);
        return
        [
            .. Enumerable
                .Range(0, steps + 1)
                .Select(i =>
                {
                    float share = (float)i / steps;
                    float angle = fromDegrees * MathF.PI / 180 + sweep * share;
                    float scale = 1 - shrink * share;
                    return centre + new Vector2(MathF.Cos(angle) * halfWidth, MathF.Sin(angle) * halfHeight) * scale;
                }),
        ];
    }
}
