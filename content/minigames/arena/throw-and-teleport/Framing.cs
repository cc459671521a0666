using DeduzoviRodudi;

namespace Krin.Content.ThrowAndTeleport;

/// <summary>
/// How the game camera frames a level, and where the screen's buttons and panels cover it: a level's ledges, and what
/// stands on them, keep out from under them in the view that the level opens with.
/// </summary>
internal static class Framing
{
    public const float CameraDistance = 20;
    public const float FieldOfView = 45;
    private const float ScreenWidth = 720;
    private const float ScreenHeight = 1280;

    /// <summary>How high above a ledge's top its foe, a boss or a prop may reach.</summary>
    public const float StandingRoom = 1.8f;

    /// <summary>The screen's covered boxes in screenshot pixels (origin top left), each with a little room around it.</summary>
    private static readonly Box[] Covered =
    [
        // The launcher's pause button.
        new(50, 40, 185, 175),
        // The level's number and the row of markers or pips under it.
        new(150, 125, 570, LevelRoot.HudBottom + 15),
        // The guide's line of text.
        new(30, 1115, 690, 1245),
    ];

    public static float HalfHeight => CameraDistance * MathF.Tan(float.DegreesToRadians(FieldOfView / 2));

    public static float HalfWidth => HalfHeight * ScreenWidth / ScreenHeight;

    private static float PixelsPerUnit => ScreenHeight / 2 / HalfHeight;

    /// <summary>Where the camera stands when the level opens: on the weapon, kept within the level's bounds.</summary>
    public static Vector2 Opening(float left, float right, float bottom, float top) =>
        Following(left, right, bottom, top, GameManager.WeaponStart.XY);

    /// <summary>Where the camera comes to stand over the weapon lying still at a point, kept within the level's bounds.</summary>
    public static Vector2 Following(float left, float right, float bottom, float top, Vector2 weapon)
    {
        float across = HalfWidth - CamFollow.SideMargin;
        float up = HalfHeight - CamFollow.TopMargin;
        float x = Math.Clamp(weapon.X, left + across, Math.Max(left + across, right - across));
        float y = Math.Clamp(weapon.Y, bottom + up, Math.Max(bottom + up, top - up));
        return new(x, y);
    }

    /// <summary>Where the camera stands at its lowest: above the opening as far as the level's bottom lets it come down.</summary>
    public static Vector2 Lowest(float left, float right, float bottom, float top)
    {
        var opening = Opening(left, right, bottom, top);
        return new(opening.X, Math.Min(opening.Y, bottom + HalfHeight - CamFollow.TopMargin));
    }

    /// <summary>Whether a ledge, with room above it for what may stand on it, lies under a button or panel.</summary>
    public static bool IsCovered(Vector2 opening, Ledge ledge, float room = 0) =>
        IsCovered(
            opening,
            new Vector2(ledge.X - ledge.Width / 2, ledge.Top - Pieces.LedgeDepth),
            new Vector2(ledge.X + ledge.Width / 2, ledge.Top + room)
        );

    /// <summary>Whether a box of the world, by its corners, lies under a button or panel in the opening view.</summary>
    public static bool IsCovered(Vector2 opening, Vector2 least, Vector2 most)
    {
        var (topLeft, bottomRight) = (OnScreen(opening, new(least.X, most.Y)), OnScreen(opening, new(most.X, least.Y)));
        var box = new Box(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y);
        return Covered.Any(covered => covered.Meets(box));
    }

    /// <summary>Whether a box of the world, by its corners, lies wholly on the screen in the opening view.</summary>
    public static bool IsShown(Vector2 opening, Vector2 least, Vector2 most)
    {
        var (topLeft, bottomRight) = (OnScreen(opening, new(least.X, most.Y)), OnScreen(opening, new(most.X, least.Y)));
        return topLeft.X >= 0 && topLeft.Y >= 0 && bottomRight.X <= ScreenWidth && bottomRight.Y <= ScreenHeight;
    }

    private static Vector2 OnScreen(Vector2 opening, Vector2 world) =>
        new(
            ScreenWidth / 2 + (world.X - opening.X) * PixelsPerUnit,
            ScreenHeight / 2 - (world.Y - opening.Y) * PixelsPerUnit
        );

    private readonly record struct Box(float Left, float Top, float Right, float Bottom)
    {
        public bool Meets(Box other) =>
            Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;
    }
}
