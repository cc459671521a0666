namespace IslandWar;

/// <summary>Whether the screen's groups show, and points of the world on the screen.</summary>
public static class GroupVisibility
{
    /// <summary>A group counts as shown while it is more opaque than not.</summary>
    public static bool IsGroupVisible(this CanvasGroup? group) => group is { Alpha: > 0.5f };

    public static Vector3 ToVector3(this Vector2 point) => new(point.X, point.Y, 0);

    /// <summary>The screen point of a world point; one behind the camera comes out mirrored, as projection gives it.</summary>
    public static Vector2 GetScreenPoint(this Camera camera, Vector3 world)
    {
        var point = camera.WorldToScreenPoint(world);
        return point.Z < 0 ? new Vector2(-point.X, -point.Y) : new Vector2(point.X, point.Y);
    }
}
