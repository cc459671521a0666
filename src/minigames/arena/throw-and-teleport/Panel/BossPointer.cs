namespace DeduzoviRodudi;

/// <summary>
/// On a boss level, an arrow at the edge of the screen that points the way to the boss whenever the camera does not
/// show it: the camera follows the weapon and the player, and the boss jumps to another ledge after each hit, so it
/// is often out of the view just when the player wants to throw at it again.
/// </summary>
public sealed class BossPointer : ThrowPart
{
    /// <summary>How far in from the screen's sides the arrow's middle stands, in canvas units.</summary>
    public const float SideInset = 60;

    /// <summary>How far down from the top it stands: below the level's line and the boss's hearts.</summary>
    public const float TopInset = 310;

    /// <summary>How far up from the bottom it stands: above the guide's line.</summary>
    public const float BottomInset = 200;

    /// <summary>About the middle of the boss's body above its feet, where a person looks for it.</summary>
    private const float BodyHeight = 1;

    /// <summary>The arrow, pointing up when unturned.</summary>
    public LayoutRect? arrow;

    private EnemyBossBase? boss;
    private EnemyBossStateMachine? machine;

    /// <summary>Whether the arrow shows.</summary>
    public bool IsShowing => arrow?.Owner.IsActive == true;

    protected override void OnLateFrame()
    {
        if (arrow is null)
            return;
        var target = BossToPoint();
        arrow.Owner.SetActive(target is not null);
        if (target is { } point)
            PointAt(arrow, point);
    }

    /// <summary>The middle of a living boss that the camera does not show, or none.</summary>
    private Vector3? BossToPoint()
    {
        if (Level?.Manager is not { } manager)
            return null;
        boss ??= manager.Owner.GetComponentInChildren<EnemyBossBase>();
        machine ??= boss?.Owner.GetComponent<EnemyBossStateMachine>();
        if (boss is null || machine is null || machine.isDead || !boss.Owner.IsActiveInTree)
            return null;
        var middle = boss.Transform.Position + new Vector3(0, BodyHeight, 0);
        return manager.IsInView(middle) ? null : middle;
    }

    /// <summary>Puts the arrow on the screen's edge on the way from the middle to the boss, turned toward it.</summary>
    private void PointAt(LayoutRect pointer, Vector3 target)
    {
        if (Level?.Manager?.canvas is not { } canvas)
            return;
        var way = Level.CanvasPointOf(target);
        if (way.LengthSquared() < 1e-6f)
            return;
        var half = canvas.Size / 2;
        float across = half.X - SideInset;
        float upOrDown = half.Y - (way.Y > 0 ? TopInset : BottomInset);
        float reach = MathF.Min(
            MathF.Abs(way.X) > 1e-6f ? across / MathF.Abs(way.X) : float.MaxValue,
            MathF.Abs(way.Y) > 1e-6f ? upOrDown / MathF.Abs(way.Y) : float.MaxValue
        );
        pointer.AnchoredPosition = way * MathF.Min(reach, 1);
        pointer.LocalEulerAngles = new Vector3(0, 0, Vector2.SignedAngle(Vector2.UnitY, way));
    }
}
