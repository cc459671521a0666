namespace ScaleMan;

/// <summary>
/// On a lane's runner, with its character controller: puts the body where the rules have the runner, at its size, and
/// tells the rules which of the lane's volumes the body enters, stays in and leaves.
/// </summary>
public sealed class RunnerBody : Component, ITriggerEnter, ITriggerStay, ITriggerExit
{
    [NotSaved]
    public PlayerController? Player;

    /// <summary>The lane's volumes; those of any other lane are not the runner's business.</summary>
    [NotSaved]
    public Transform? Volumes;

    /// <summary>The runner's character controller for a size of one: an upright capsule from its feet.</summary>
    public static CharacterMover Controller() =>
        new()
        {
            Radius = PlayerController.HalfDepth,
            Height = PlayerController.Height,
            Center = new Vector3(0, PlayerController.Height / 2, 0),
        };

    public void Place()
    {
        if (Player is null)
            return;
        Transform.LocalPosition = new Vector3(0, Player.y, Player.z);
        Transform.LocalScale = Vector3.One * Player.Size;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (Zone(other) is { } zone)
            Player!.Enter(zone);
    }

    public void OnTriggerStay(Collider other)
    {
        if (Zone(other) is { } zone)
            Player!.Stay(zone);
    }

    public void OnTriggerExit(Collider other)
    {
        if (Zone(other) is { } zone)
            Player!.Exit(zone);
    }

    private Zone? Zone(Collider other) =>
        Player is null || Volumes is null ? null : LaneVolumes.ZoneOf(Player.lane, Volumes, other);
}
