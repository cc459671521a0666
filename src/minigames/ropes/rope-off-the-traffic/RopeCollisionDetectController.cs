/*
 * Listens to the rope solver while enabled and rebuilds, from each contact report, which ropes
 * press which vehicles. Reports count only once the traffic has started and while vehicles are
 * left. Vehicle and Rope then use these lists and flags in their own physics steps to wear each
 * other down.
 */
namespace DariVavidu3V;

/// <summary>Turns the rope solver's contacts into the lists of which ropes press which vehicles.</summary>
public sealed class RopeCollisionDetectController : Component
{
    /// <summary>Contacts nearer than this count as touching.</summary>
    public const float TouchDistance = 0.1f;

    public RopeSolver? solver;

    protected override void OnEnable() => solver?.ContactsFound += Heard;

    protected override void OnDisable() => solver?.ContactsFound -= Heard;

    private void Heard(RopeSolver _, IReadOnlyList<RopeContact> contacts)
    {
        if (this.InScope<LevelGameController>() is not { isStartMove: true } level || level.VehiclesIsDead())
            return;
        // The order matters: old presses are forgotten, the touching contacts fill the lists anew,
        // and only then can the level tell who is no longer pressed.
        level.ForgetPresses();
        foreach (var contact in contacts)
            if (contact.Distance < TouchDistance)
                Press(level, contact);
        level.ReleaseUnpressed();
    }

    private static void Press(LevelGameController level, RopeContact contact)
    {
        if (contact.Collider is not { IsAlive: true } collider || collider.Tag != level.vehicleTag)
            return;
        if (collider.GetComponentInParent<Vehicle>() is not { isDead: false } vehicle)
            return;
        // The vehicle counts as colliding before the rope is checked, so a rope with another tag
        // marks it but enters no list.
        vehicle.StartCollision();
        if (contact.Rope.Tag != level.ropeTag || contact.Rope.GetComponentInParent<Rope>() is not { } rope)
            return;
        rope.StartCollision();
        level.TrafficMetRope();
        vehicle.AddCollideRope(rope);
        rope.AddCollideVehicle(vehicle);
    }
}
