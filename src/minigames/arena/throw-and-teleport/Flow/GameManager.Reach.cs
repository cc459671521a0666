namespace DeduzoviRodudi;

// A miss that leaves no way on: the thrown weapon gone past the level's sides or below it, or the thrown player fallen
// below it, where the camera can never show them, and left there for some seconds without a teleport. Above the level
// things come back down, so its top is open. A player past a side is not lost for it: the camera follows the weapon, not
// him, and the next swipe brings him to the weapon as from anywhere; so the throw that saves a weapon from past a side
// leaves him there without asking at once for another swipe. Left falling, he comes below the level like any other.
public sealed partial class GameManager
{
    /// <summary>
    /// How high above the level's bottom its floor may reach: a weapon beside the level no higher than that is left
    /// where it is, since brought in there it would come under the floor, or into it.
    /// </summary>
    private const float FloorHeight = 1.5f;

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
        IsBelowReach(point, bounds)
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
        playerGoneFor = held ? 0 : FallenFor(playerGoneFor, player.Transform.Position.XY, bounds);
        if (weaponGoneFor > GoneSeconds)
            GameFail(LossReasons.WeaponLost);
        else if (playerGoneFor > GoneSeconds)
            player.PlayerDead(Vector3.Zero, LossReasons.Fell);
    }

    /// <summary>
    /// Brings a weapon gone past a side of the level, and above its floor, back to that side, where the camera shows it, as
    /// the player comes to it: the swipe that fetches it in time leaves him hanging in view, with the way back into the level before him.
    /// It stops going out, so that the aim does not carry it past the side again before the throw.
    /// </summary>
    public void BringBackFromTheSide(WeaponCtrl weapon)
    {
        if (camFollow?.LevelBounds is not { } bounds || weapon.Transform.Position.Y < bounds.Min.Y + FloorHeight)
            return;
        float x = weapon.Transform.Position.X;
        float back =
            x < bounds.Min.X - CamFollow.SideMargin ? bounds.Min.X
            : x > bounds.Max.X + CamFollow.SideMargin ? bounds.Max.X
            : x;
        if (back == x)
            return;
        weapon.Shift(new Vector3(back - x, 0, 0));
        weapon.rig.Velocity = new Vector2(0, weapon.rig.Velocity.Y);
    }

    /// <summary>Whether a point lies below the level, past the lowest that the camera shows.</summary>
    public static bool IsBelowReach(Vector2 point, Bounds bounds) =>
        point.Y < bounds.Min.Y - CamFollow.TopMargin - LostPast;

    private static float GoneFor(float sofar, Vector2 point, Bounds bounds) =>
        IsOutOfReach(point, bounds) ? sofar + Time.FixedStep : 0;

    private static float FallenFor(float sofar, Vector2 point, Bounds bounds) =>
        IsBelowReach(point, bounds) ? sofar + Time.FixedStep : 0;
}
