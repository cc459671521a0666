namespace DeduzoviRodudi;

/// <summary>
/// An arrow at the edge of the screen that points the way on whenever the camera shows no foe to throw at: to the boss
/// on a boss level, else to the nearest living foe. The camera follows the weapon and the player, the levels are wider
/// than the view, and the boss jumps to another ledge after each hit, so a foe is often out of the view just when the
/// player wants to throw at it.
/// </summary>
public sealed class FoePointer : ThrowPart
{
    /// <summary>How far in from the screen's sides the arrow's middle stands, in canvas units.</summary>
    public const float SideInset = 60;

    /// <summary>How far down from the top it stands: below the level's line and the boss's hearts.</summary>
    public const float TopInset = 310;

    /// <summary>How far up from the bottom it stands: above the guide's line.</summary>
    public const float BottomInset = 200;

    /// <summary>About the middle of a foe's body above its feet, where a person looks for it.</summary>
    private const float BodyHeight = 1;

    /// <summary>The arrow, pointing up when unturned.</summary>
    public LayoutRect? arrow;

    private EnemyBossBase? boss;
    private EnemyBossStateMachine? machine;
    private EnemyBase[]? foes;

    /// <summary>Whether the arrow shows.</summary>
    public bool IsShowing => arrow?.Owner.IsActive == true;

    protected override void OnLateFrame()
    {
        if (arrow is null)
            return;
        var target = Level?.Manager is { isEnd: false } manager ? PointToShow(manager) : null;
        arrow.Owner.SetActive(target is not null);
        if (target is { } point)
            PointAt(arrow, point);
    }

    private Vector3? PointToShow(GameManager manager) =>
        manager.HasBoss ? BossOutOfView(manager) : NearestFoeWhenNoneInView(manager);

    /// <summary>The middle of a living boss that the camera does not show, or none.</summary>
    private Vector3? BossOutOfView(GameManager manager)
    {
        boss ??= manager.Owner.GetComponentInChildren<EnemyBossBase>();
        machine ??= boss?.Owner.GetComponent<EnemyBossStateMachine>();
        if (boss is null || machine is null || machine.isDead || !boss.Owner.IsActiveInTree)
            return null;
        var middle = Middle(boss.Transform);
        return manager.IsInView(middle) ? null : middle;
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
            if (manager.IsInView(middle))
                return null;
            float distance = Vector3.DistanceSquared(middle, weapon.Transform.Position);
            if (distance < best)
                (nearest, best) = (middle, distance);
        }
        return nearest;
    }

    private static Vector3 Middle(Transform body) => body.Position + new Vector3(0, BodyHeight, 0);

    /// <summary>
    /// Puts the arrow on the screen's edge where the straight way from the weapon to the foe leaves the screen, turned
    /// along that way: a throw along the arrow goes at the foe. From the screen's middle it would point beside it,
    /// for the camera trails the weapon.
    /// </summary>
    private void PointAt(LayoutRect pointer, Vector3 target)
    {
        if (Level?.Manager?.canvas is not { } canvas)
            return;
        var from = Level.WeaponOnCanvas();
        var way = Level.CanvasPointOf(target) - from;
        if (way.LengthSquared() < 1e-6f)
            return;
        var half = canvas.Size / 2;
        var least = new Vector2(-half.X + SideInset, -half.Y + BottomInset);
        var most = new Vector2(half.X - SideInset, half.Y - TopInset);
        from = Vector2.Clamp(from, least, most);
        pointer.AnchoredPosition = from + way * MathF.Min(ShareToEdge(from, way, least, most), 1);
        pointer.LocalEulerAngles = new Vector3(0, 0, Vector2.SignedAngle(Vector2.UnitY, way));
    }

    /// <summary>The share of <paramref name="way"/> that takes a point inside a box to the box's edge.</summary>
    private static float ShareToEdge(Vector2 from, Vector2 way, Vector2 least, Vector2 most)
    {
        float share = float.MaxValue;
        for (int axis = 0; axis < 2; axis++)
        {
            if (MathF.Abs(way[axis]) < 1e-6f)
                continue;
            float edge = way[axis] > 0 ? most[axis] : least[axis];
            share = MathF.Min(share, (edge - from[axis]) / way[axis]);
        }
        return share;
    }
}
