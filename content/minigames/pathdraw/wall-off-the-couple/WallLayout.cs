namespace Krin.Content.WallOffTheCouple;

/// <summary>The kinds of threat: walkers along the waypoints, walkers one way until they are near, and flyers.</summary>
internal enum ThreatKind
{
    Walker,
    Straight,
    Flyer,
}

/// <summary>One threat: where it starts, which way a straight walker or a flyer goes, and how fast.</summary>
internal sealed record ThreatPlan(ThreatKind Kind, Vector2 At, GSDir Dir, float Speed);

/// <summary>An obstacle that moves one way while the threats run.</summary>
internal sealed record MoverPlan(Vector2 At, GSDir Dir);

/// <summary>
/// A level as the ground sees it, in (x, z): the protected spot in a pen of fences round <c>Pen</c>, open toward the
/// gate (and, where <c>Open</c> is 1 or -1, on that side along the gate too), the waypoint
/// chain, the threats, the no-draw zones, moving obstacles, a water spawner, and the stroke that wins it, with a
/// second one across the back where <c>Back</c> holds one and the pen is open there as well.
/// </summary>
internal sealed record WallLayout(
    int Level,
    int Kind,
    Vector2 Spot,
    Vector2 Pen,
    GSDir Gate,
    int Open,
    Vector2[] Path,
    ThreatPlan[] Threats,
    Rect[] NoDraw,
    MoverPlan[] Movers,
    Vector2? Water,
    Vector2[] Solution,
    Vector2[] Back
)
{
    /// <summary>The pen's half width inside, and how far its sides reach toward the gate.</summary>
    public const float PenHalf = 0.62f;
    public const float FenceThickness = 0.16f;

    /// <summary>The unit vector from the spot out through the gate.</summary>
    public Vector2 Out => WallGround.Unit(Gate);

    /// <summary>The unit vector across the gate.</summary>
    public Vector2 Across => new(Out.Y, -Out.X);

    /// <summary>Whether the pen is open at the back too.</summary>
    public bool OpenBack => Back.Length > 0;
}
