namespace Krin.Content.WallOffTheTarget;

/// <summary>A fox, which follows the waypoints, or a boar, which runs one way until it is near the lamb.</summary>
internal sealed record Raider(bool Charges, Vector2 At, GSDir Dir, float Speed);

/// <summary>A log that rolls one way while the raiders run.</summary>
internal sealed record RollingLog(Vector2 At, GSDir Dir);

/// <summary>
/// A level on the ground, in (x, z): the lamb in a fold of dry-stone walls open on one side, the waypoints from the
/// raiders' side to the lamb, the raiders, the ponds that no stroke may cross, rolling logs, and the stroke that
/// wins it.
/// </summary>
internal sealed record FoldLayout(
    int Level,
    Vector2 Lamb,
    GSDir Opening,
    Vector2[] Waypoints,
    Raider[] Raiders,
    Rect[] Ponds,
    RollingLog[] Logs,
    Vector2[] Stroke
)
{
    /// <summary>Half the fold's inside width, and the thickness of its walls.</summary>
    public const float FoldHalf = 0.6f;
    public const float WallThickness = 0.18f;

    /// <summary>The unit vector from the lamb out through the opening.</summary>
    public Vector2 Out => Unit(Opening);

    /// <summary>The unit vector across the opening.</summary>
    public Vector2 Across => new(Out.Y, -Out.X);

    public static Vector2 Unit(GSDir dir) =>
        dir switch
        {
            GSDir.Up => Vector2.UnitY,
            GSDir.Down => -Vector2.UnitY,
            GSDir.Left => -Vector2.UnitX,
            GSDir.Right => Vector2.UnitX,
            _ => Vector2.Zero,
        };

    /// <summary>The direction of a unit vector along an axis.</summary>
    public static GSDir DirOf(Vector2 way) =>
        MathF.Abs(way.X) > MathF.Abs(way.Y) ? (way.X > 0 ? GSDir.Right : GSDir.Left)
        : way.Y > 0 ? GSDir.Up
        : GSDir.Down;
}
