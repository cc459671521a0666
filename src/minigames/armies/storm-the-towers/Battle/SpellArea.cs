namespace CardLanes;

/// <summary>What the log, the arrow rain and the fireball cover, for both sides alike.</summary>
public static class SpellArea
{
    public const float LogHalfWidth = 28;
    public const float LogHalfDepth = 4;
    public const float ArrowRadius = 10;
    public const float FireHalfWidth = 5;

    /// <summary>Seconds from a log's or an arrow rain's release to its hit.</summary>
    public const float DelayedHit = 0.3f;

    public static bool InLog(Vector3 at, Vector3 other) =>
        MathF.Abs(other.X - at.X) < LogHalfWidth && MathF.Abs(other.Z - at.Z) < LogHalfDepth;

    public static bool InColumn(Vector3 at, Vector3 other) => MathF.Abs(other.X - at.X) < FireHalfWidth;

    /// <summary>The distance over the board, height left out.</summary>
    public static float Across(Vector3 at, Vector3 other) => new Vector2(other.X - at.X, other.Z - at.Z).Length();
}
