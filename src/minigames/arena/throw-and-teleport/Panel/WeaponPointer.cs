namespace DeduzoviRodudi;

/// <summary>
/// An arrow at the edge of the screen, with a label, that points to the thrown weapon while the camera cannot show it:
/// a throw that flew past the side of the level leaves the view where the camera stops, and the weapon is lost a few
/// seconds later unless a swipe brings the player to it and throws it back.
/// </summary>
public sealed class WeaponPointer : EdgePointer
{
    protected override Vector3? PointToShow(GameManager manager)
    {
        if (manager is not { weaponCtrl: { } weapon, playerController: { playerDie: false, isHoldWeapon: false } })
            return null;
        var at = weapon.Transform.Position;
        return manager.IsInView(at) ? null : at;
    }

    /// <summary>The weapon itself is the target, so the way starts in the middle of the view.</summary>
    protected override Vector2 WayStart(ThrowLevel level) => Vector2.Zero;
}
