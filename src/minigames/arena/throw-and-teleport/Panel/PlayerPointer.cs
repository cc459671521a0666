namespace DeduzoviRodudi;

/// <summary>
/// An arrow at the edge of the screen, with a label, that points to the player while the camera, following the thrown
/// weapon, does not show him: a player falling out of the level is seen going before he is lost, while a swipe can
/// still bring him back to the weapon; and one who holds the weapon higher than the camera climbs over the level sees
/// where he hangs, to aim from there.
/// </summary>
public sealed class PlayerPointer : EdgePointer
{
    /// <summary>About the middle of the player's body above his root, where a person looks for him.</summary>
    private const float BodyHeight = 0.5f;

    protected override Vector3? PointToShow(GameManager manager)
    {
        if (manager.playerController is not { playerDie: false } player)
            return null;
        var middle = player.Transform.Position + new Vector3(0, BodyHeight, 0);
        return manager.IsInView(middle) ? null : middle;
    }

    /// <summary>
    /// A player who holds the weapon hangs just under it, so the way from the weapon to him says nothing of where he is;
    /// it starts in the middle of the view instead.
    /// </summary>
    protected override Vector2 WayStart(ThrowLevel level) =>
        level.Player is { isHoldWeapon: true } ? Vector2.Zero : base.WayStart(level);
}
