namespace Krin.Content.Walls;

/// <summary>Directions and distances on the wall games' ground, in (x, z).</summary>
public static class WallGround
{
    public static Vector2 Unit(GSDir dir) =>
        dir switch
        {
            GSDir.Up => Vector2.UnitY,
            GSDir.Down => -Vector2.UnitY,
            GSDir.Left => -Vector2.UnitX,
            GSDir.Right => Vector2.UnitX,
            _ => Vector2.Zero,
        };

    public static GSDir Opposite(GSDir dir) =>
        dir switch
        {
            GSDir.Up => GSDir.Down,
            GSDir.Down => GSDir.Up,
            GSDir.Left => GSDir.Right,
            GSDir.Right => GSDir.Left,
            _ => GSDir.None,
        };

    /// <summary>The direction nearest to a way along the ground.</summary>
    public static GSDir DirOf(Vector2 way) =>
        MathF.Abs(way.X) > 0.5f ? (way.X > 0 ? GSDir.Right : GSDir.Left)
        : way.Y > 0 ? GSDir.Up
        : GSDir.Down;

    /// <summary>The turn about y that faces a direction.</summary>
    public static float Yaw(GSDir dir) =>
        dir switch
        {
            GSDir.Down => 180,
            GSDir.Left => 270,
            GSDir.Right => 90,
            _ => 0,
        };

    public static float Distance(Rect rect, Vector2 point) =>
        Vector2.Distance(point, Vector2.Clamp(point, rect.Min, rect.Max));

    public static Rect Grown(Rect rect, float by) => new(rect.Min - new Vector2(by), rect.Size + new Vector2(2 * by));

    /// <summary>The point, kept this far inside a field of the given half width and half depth.</summary>
    public static Vector2 Inside(Vector2 point, float halfWidth, float halfDepth, float margin = 0.3f) =>
        Vector2.Clamp(
            point,
            new Vector2(-halfWidth + margin, -halfDepth + margin),
            new Vector2(halfWidth - margin, halfDepth - margin)
        );
}
