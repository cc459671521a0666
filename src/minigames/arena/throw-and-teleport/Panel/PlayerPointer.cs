namespace DeduzoviRodudi;

/// <summary>
/// An arrow at the edge of the screen, with a label, that points to the player while the camera, following the thrown
/// weapon, does not show him: a player falling out of the level is seen going before he is lost, while a swipe can
/// still bring him back to the weapon; and one who holds the weapon higher than the camera climbs over the level sees
/// where he hangs, to aim from there.
/// </summary>
public sealed class PlayerPointer : EdgePointer
{
    protected override Vector3? PointToShow(GameManager manager)
    {
        if (manager.playerController is not { playerDie: false } player)
            return null;
        // His root stands at the middle of his figure. A point half a unit above it, at the top of his head, counted a
        // player whose body showed at the top edge of the view as gone, with an arrow beside him.
        var middle = player.Transform.Position;
        return manager.IsInView(middle) ? null : middle;
    }

    /// <summary>
    /// A player who holds the weapon hangs just under it, so the way from the weapon to him says nothing of where he is;
    /// it starts in the middle of the view instead.
    /// </summary>
    protected override Vector2 WayStart(ThrowLevel level) =>
        level.Player is { isHoldWeapon: true } ? Vector2.Zero : base.WayStart(level);
}
