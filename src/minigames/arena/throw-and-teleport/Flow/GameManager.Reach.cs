namespace DeduzoviRodudi;

// A miss that leaves no way on: the thrown weapon gone past the level's sides or below it, or the thrown player fallen
// below it, where the camera can never show them, and left there for some seconds without a teleport. Above the level
// things come back down, so its top is open.
public sealed partial class GameManager
{
    /// <summary>How far past what the camera can ever show a body may go before it is out of reach.</summary>
    private const float LostPast = 1;

    /// <summary>
    /// Seconds of game time out of reach after which the weapon is lost, or the player has fallen for good: long enough
    /// for a person to read the line that counts them down and find the arrow that points to the weapon.
    /// </summary>
    public const float GoneSeconds = 6;

    private float weaponGoneFor;
    private float playerGoneFor;

    /// <summary>Whether the thrown weapon is out of reach now, and will be lost unless the player comes to it soon.</summary>
    public bool IsWeaponLeaving => weaponGoneFor > 0;

    /// <summary>Whether the thrown player is out of reach now, and will be lost unless he comes back to the weapon soon.</summary>
    public bool IsPlayerLeaving => playerGoneFor > 0;

    /// <summary>Whether the weapon is the nearer of the two to being lost, while both are out of reach or only it is.</summary>
    public bool IsWeaponLostFirst => IsWeaponLeaving && weaponGoneFor >= playerGoneFor;

    /// <summary>Whole seconds left, rounded up, before what is out of reach is lost; none while nothing is.</summary>
    public int SecondsLeftToFetch =>
        IsWeaponLeaving || IsPlayerLeaving
            ? (int)MathF.Ceiling(GoneSeconds - MathF.Max(weaponGoneFor, playerGoneFor))
            : 0;

    /// <summary>
    /// The way back into the level from the weapon: across from the side that it went past, else up. A swipe throws
    /// the weapon the way it goes, so the way that the arrow at the edge points to the weapon would send it farther out.
    /// </summary>
    public Vector2 WayBack
    {
        get
        {
            if (camFollow?.LevelBounds is not { } bounds || weaponCtrl is null)
                return Vector2.UnitY;
            float x = weaponCtrl.Transform.Position.X;
            return x < bounds.Min.X - CamFollow.SideMargin ? Vector2.UnitX
                : x > bounds.Max.X + CamFollow.SideMargin ? -Vector2.UnitX
                : Vector2.UnitY;
        }
    }

    /// <summary>Whether a point lies below or beside the level, past the farthest that the camera shows.</summary>
    public static bool IsOutOfReach(Vector2 point, Bounds bounds) =>
        point.Y < bounds.Min.Y - CamFollow.TopMargin - LostPast
        || point.X < bounds.Min.X - CamFollow.SideMargin - LostPast
        || point.X > bounds.Max.X + CamFollow.SideMargin + LostPast;

    protected override void OnPhysicsStep() => EndWhenOutOfReach();

    private void EndWhenOutOfReach()
    {
        if (
            isEnd
            || camFollow?.LevelBounds is not { } bounds
            || weaponCtrl is null
            || playerController is not { } player
        )
            return;
        // A player who holds the weapon has come to it, wherever it is, and may throw it back.
        bool held = player.isHoldWeapon;
        weaponGoneFor = held ? 0 : GoneFor(weaponGoneFor, weaponCtrl.Transform.Position.XY, bounds);
        playerGoneFor = held ? 0 : GoneFor(playerGoneFor, player.Transform.Position.XY, bounds);
        if (weaponGoneFor > GoneSeconds)
            GameFail(LossReasons.WeaponLost);
        else if (playerGoneFor > GoneSeconds)
            player.PlayerDead(Vector3.Zero, LossReasons.Fell);
    }

    private static float GoneFor(float sofar, Vector2 point, Bounds bounds) =>
        IsOutOfReach(point, bounds) ? sofar + Time.FixedStep : 0;
}
