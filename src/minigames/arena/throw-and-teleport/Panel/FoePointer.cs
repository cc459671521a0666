namespace DeduzoviRodudi;

/// <summary>
/// An arrow at the edge of the screen that points the way on whenever the camera shows no foe to throw at: to the boss
/// on a boss level, else to the nearest living foe. The camera follows the weapon and the player, the levels are wider
/// than the view, and the boss jumps to another ledge after each hit, so a foe is often out of the view just when the
/// player wants to throw at it. A foe behind the level's line and the boss's hearts at the top of the screen counts as
/// seen: the line turns see-through over him, and an arrow beside him would point at what the screen already shows.
/// </summary>
public sealed class FoePointer : EdgePointer
{
    /// <summary>About the middle of a body above its origin, for a body that draws nothing.</summary>
    private const float BodyHeight = 1;

    private EnemyBossBase? boss;
    private EnemyBossStateMachine? machine;
    private EnemyBase[]? foes;

    /// <summary>How far out from the end of a ledge in the way, and above its top, the arrow leads a throw past it.</summary>
    private static readonly Vector2 PastTheEnd = new(0.6f, 1);

    /// <summary>How fast a full swipe throws the weapon, in units a second.</summary>
    public const float FullThrow = TouchRotateUI.maxDis * TouchRotateUI.ThrowShare;

    /// <summary>The point that a full swipe along the arrow throws the weapon through, while the arrow shows.</summary>
    public Vector3? Goal { get; private set; }

    protected override Vector3? PointToShow(GameManager manager)
    {
        var foe = manager.HasBoss ? BossOutOfView(manager) : NearestFoeWhenNoneInView(manager);
        if (foe is not { } point || manager.weaponCtrl is not { } weapon)
            return Goal = foe;
        var from = weapon.Transform.Position;
        Goal = RoundTheLedge(from, point);
        return AimedAt(from, Goal.Value);
    }

    /// <summary>
    /// A point on the way along which a full swipe must start the weapon for it to pass through the goal: the weapon
    /// falls as it flies, so a throw started straight at a point far off passes under it, and one led past a ledge's
    /// end struck the ledge. Of the two ways that reach the goal, the flatter one, which gets there first.
    /// </summary>
    private static Vector3 AimedAt(Vector3 from, Vector3 goal)
    {
        var way = goal.XY - from.XY;
        float across = MathF.Abs(way.X);
        float fall = -DeduzoviRodudiEnter.GameGravity.Y;
        float speed2 = FullThrow * FullThrow;
        float room = speed2 * speed2 - fall * (fall * across * across + 2 * way.Y * speed2);
        // Straight up or down the weapon keeps to the line; a goal beyond a full throw is pointed at straight.
        if (across < 1e-3f || room < 0)
            return goal;
        float rise = (speed2 - MathF.Sqrt(room)) / (fall * across);
        var start = Vector2.Normalize(new Vector2(MathF.Sign(way.X), rise));
        return new Vector3(from.XY + start * way.Length(), goal.Z);
    }

    /// <summary>
    /// Where a throw at the foe should go: straight at it, or, when a ledge stands in the way (a foe high on a ledge,
    /// seen from below, or far below a weapon that rests on one), just past the end of that ledge on the shorter way to
    /// the foe, above its top, so that the weapon passes beside it to where the foe is open to a throw. The end nearer
    /// the weapon alone could lead away from the foe.
    /// </summary>
    private static Vector3 RoundTheLedge(Vector3 weapon, Vector3 foe)
    {
        var way = foe.XY - weapon.XY;
        var inTheWay = World2D
            .RaycastAll(weapon.XY, way, way.Length(), 1 << GameLayers.Ground, triggers: false)
            .Where(hit => !hit.Collider.Contains(weapon.XY))
            .OrderBy(hit => hit.Distance)
            .FirstOrDefault();
        if (!inTheWay.IsHit)
            return foe;
        var ledge = inTheWay.Collider.Bounds;
        var left = new Vector2(ledge.Min.X - PastTheEnd.X, ledge.Max.Y + PastTheEnd.Y);
        var right = new Vector2(ledge.Max.X + PastTheEnd.X, ledge.Max.Y + PastTheEnd.Y);
        var end = WayPast(weapon.XY, left, foe.XY) <= WayPast(weapon.XY, right, foe.XY) ? left : right;
        return new Vector3(end, foe.Z);
    }

    private static float WayPast(Vector2 from, Vector2 past, Vector2 to) =>
        Vector2.Distance(from, past) + Vector2.Distance(past, to);

    /// <summary>The middle of a living boss that the camera does not show, or none.</summary>
    private Vector3? BossOutOfView(GameManager manager)
    {
        boss ??= manager.Owner.GetComponentInChildren<EnemyBossBase>();
        machine ??= boss?.Owner.GetComponent<EnemyBossStateMachine>();
        if (boss is null || machine is null || machine.isDead || !boss.Owner.IsActiveInTree)
            return null;
        return IsSeen(manager, boss.Transform) ? null : Middle(boss.Transform);
    }

    /// <summary>The middle of the living foe nearest the weapon, while the camera shows none of them; else none.</summary>
    private Vector3? NearestFoeWhenNoneInView(GameManager manager)
    {
        if (manager.Level is not { } level || manager.weaponCtrl is not { } weapon)
            return null;
        foes ??= level.GetComponentsInChildren<EnemyBase>();
        Vector3? nearest = null;
        float best = float.MaxValue;
        foreach (var foe in foes)
        {
            if (foe == null || foe.isDead || !foe.Owner.IsActiveInTree)
                continue;
            var middle = Middle(foe.Transform);
            if (IsSeen(manager, foe.Transform))
                return null;
            float distance = Vector3.DistanceSquared(middle, weapon.Transform.Position);
            if (distance < best)
                (nearest, best) = (middle, distance);
        }
        return nearest;
    }

    /// <summary>
    /// Whether the camera shows what the foe draws from its middle up to halfway to its top: with no more than his
    /// lower half in view, a foe at the screen's top showed as a sliver under its edge, and no arrow showed the way to
    /// him either.
    /// </summary>
    private static bool IsSeen(GameManager manager, Transform body) =>
        manager.IsInView(Middle(body))
        && (Drawn(body) is not { } drawn || manager.IsInView(drawn.Center + new Vector3(0, drawn.Size.Y / 4, 0)));

    // Taken from what the body draws: a foe's origin lies at its waist, so a fixed height above it put the middle a body
    // higher than drawn, and the arrow led the throw over the head.
    private static Vector3 Middle(Transform body) =>
        Drawn(body) is { } drawn ? drawn.Center : body.Position + new Vector3(0, BodyHeight, 0);

    /// <summary>The box round what the body draws, or none while it draws nothing.</summary>
    private static Bounds? Drawn(Transform body)
    {
        Bounds? drawn = null;
        foreach (var part in body.Owner.GetComponentsInChildren<Renderer>())
            if (part.Owner.IsActiveInTree)
                drawn = drawn is { } sofar ? sofar.Including(part.Bounds) : part.Bounds;
        return drawn;
    }
}
