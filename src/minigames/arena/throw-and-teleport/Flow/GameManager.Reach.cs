namespace DeduzoviRodudi;

// A miss that leaves no way on: the weapon gone past the level's sides or below it, or the thrown player fallen below
// it, where the camera can never show them. Above the level things come back down, so its top is open.
public sealed partial class GameManager
{
    /// <summary>How far past what the camera can ever show a body may go before it is gone.</summary>
    private const float LostPast = 1;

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
        if (IsOutOfReach(weaponCtrl.Transform.Position.XY, bounds))
            GameFail();
        else if (!player.isHoldWeapon && IsOutOfReach(player.Transform.Position.XY, bounds))
            player.PlayerDead(Vector3.Zero);
    }
}
