namespace Krin.Content.WallOffTheTarget;

/// <summary>A fox, which follows the waypoints, or a boar, which runs one way until it is near the lamb.</summary>
internal sealed record Raider(bool Charges, Vector2 At, GSDir Dir, float Speed);

/// <summary>A log that rolls one way while the raiders run.</summary>
internal sealed record RollingLog(Vector2 At, GSDir Dir);

/// <summary>
/// A level on the ground, in (x, z): the lamb in a fold of dry-stone walls open toward the raiders (and, where
/// <c>Open</c> is 1 or -1, on that side along the opening too), the waypoints from the
/// raiders' side to the lamb, the raiders, the ponds that no stroke may cross, rolling logs, and the stroke that
/// wins it.
/// </summary>
internal sealed record FoldLayout(
    int Level,
    Vector2 Lamb,
    GSDir Opening,
    int Open,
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
    public Vector2 Out => WallGround.Unit(Opening);

    /// <summary>The unit vector across the opening.</summary>
    public Vector2 Across => new(Out.Y, -Out.X);
}
