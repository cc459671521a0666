namespace DeduzoviRodudi;

// Weapons, patrol limits, detection, facing and the attacks that the clips' events call.
public sealed partial class EnemyBase
{
    public const float MeleeRadius = 0.9f;
    public const float MeleeUp = 0.6f;
    public const float MeleeForward = 0.4f;
    private const float PatrolRayLift = 0.5f;
    private const float PatrolRayLength = 5;

    /// <summary>How far in from the ends of his ledge a walker turns back.</summary>
    public const float PatrolInset = 0.8f;
    private const float TurnToPlayerSeconds = 0.5f;
    private const float ChangeDirSeconds = 0.2f;
    private const int FirstSword = (int)EnemyWeaponType.sword;
    private const int RocketChild = 4;
    private const int ShieldChild = 3;

    /// <summary>The model that turns to face where the enemy looks; the body itself never turns.</summary>
    public Transform? pivot;

    /// <summary>Which way along x the enemy looks: 1 right, -1 left.</summary>
    public float facing = 1;

    public Vector3 Forward => new(facing, 0, 0);

    /// <summary>True when the player is within the long range; then the enemy faces him.</summary>
    public bool LongRangeDetectPlayer()
    {
        if (!Detect(Transform.Position + offY, detectLongRange))
            return false;
        TurnToPlayer();
        return true;
    }

    public bool ShortRangeDetectPlayer() =>
        Detect(Transform.Position + new Vector3(0, EyeHeight, 0) + Forward * ArmsLength, detectShortRange);

    /// <summary>Turns to look along a direction, over a moment.</summary>
    public void ChangeDir(Vector3 dir)
    {
        if (dir.X != 0)
            Face(MathF.Sign(dir.X), ChangeDirSeconds);
    }

    /// <summary>The blow of a melee clip: a player close in front dies.</summary>
    public void ShortRangeAttackPlayer()
    {
        var centre = Transform.Position + Vector3.UnitY * MeleeUp + Forward * MeleeForward;
        if (FindPlayer(centre, MeleeRadius) is { } player)
            player.PlayerDead(Direction(Transform.Position, player.Transform.Position));
        playerController = null;
    }

    /// <summary>The throw of a knife clip, at the player last detected; nothing when none was.</summary>
    public void LongRangeAttackPlayer()
    {
        if (playerController is { } player && enemyWeaponBasePrefab is { } template && longrangeweaponPos is { } mount)
        {
            var dir = Direction(Transform.Position, player.Transform.Position);
            var shot = Made(template.Instantiate(Transform.Parent));
            shot.Transform.Position = mount.Transform.Position with { Z = 0 };
            shot.GetComponent<EnemyWeaponBase>()?.WeaponAttack(dir, player.Transform);
        }
        playerController = null;
    }

    /// <summary>The shot of a rocket clip: a copy of the launcher's round, flying by its own orientation.</summary>
    public void RocketFire2()
    {
        if (rocketWeapon is not { } round)
            return;
        var shot = Made(round.Owner.Instantiate(round.Transform.Position, round.Transform.Rotation, Transform.Parent));
        shot.SetActive(true);
        shot.Transform.Position = shot.Transform.Position with { Z = 0 };
        if (shot.GetComponent<EnemyWeaponBase>() is not { } weapon)
            return;
        weapon.PointInPlane(round.Transform.Up);
        weapon.WeaponAttack(Vector3.Zero, null);
    }

    /// <summary>A shot made in the enemy's level belongs to it.</summary>
    private SceneObject Made(SceneObject shot) => Level?.Join(shot) ?? shot;

    private static Vector3 Direction(Vector3 from, Vector3 to) =>
        to == from ? Vector3.Zero : Vector3.Normalize((to - from) with { Z = 0 });

    private bool Detect(Vector3 centre, float radius)
    {
        if (FindPlayer(centre, radius) is not { } player)
            return false;
        playerController = player;
        return true;
    }

    private PlayerController? FindPlayer(Vector3 centre, float radius) =>
        World2D.OverlapCircle(centre.XY, radius, 1 << playerLayer) is [var first, ..]
            ? first.Owner.GetComponentInParent<PlayerController>()
            : null;

    /// <summary>A player behind the enemy makes it turn round.</summary>
    private void TurnToPlayer()
    {
        if (playerController is { } player && Vector3.Dot(Transform.Position - player.Transform.Position, Forward) >= 0)
            Face(-facing, TurnToPlayerSeconds);
    }

    private void Face(float side, float seconds)
    {
        if (side == facing)
            return;
        facing = side;
        Facing.Turn(pivot, side, seconds);
    }

    private void MountWeapon()
    {
        foreach (var mount in Owner.GetComponentsInChildren<EnemyWeaponPosTag>(includeInactive: true))
            if (mount.posTag == PosTag.meleeweapon)
                meleeweaponPos = mount;
            else
                longrangeweaponPos = mount;
        int weapon = (int)enemyWeaponType;
        switch (enemyWeaponType)
        {
            case EnemyWeaponType.knife or EnemyWeaponType.knife2 or EnemyWeaponType.boomerang:
                Show(longrangeweaponPos, weapon);
                enemyWeaponBasePrefab = ThrownWeapon(weapon) ?? enemyWeaponBasePrefab;
                break;
            case >= EnemyWeaponType.sword and <= EnemyWeaponType.sword5:
                Show(meleeweaponPos, weapon - FirstSword);
                break;
            case EnemyWeaponType.rocket:
                rocketWeapon = Show(longrangeweaponPos, RocketChild)
                    ?.GetComponentInChildren<EnemyWeaponBase>(includeInactive: true);
                break;
            case EnemyWeaponType.shielder:
                Show(longrangeweaponPos, ShieldChild);
                break;
        }
    }

    private Template? ThrownWeapon(int weapon) =>
        References?.LongWeaponList is { } list && weapon < list.Length ? list[weapon] : null;

    private static SceneObject? Show(EnemyWeaponPosTag? mount, int child)
    {
        if (mount is null || child >= mount.Transform.ChildCount)
            return null;
        var model = mount.Transform.GetChild(child).Owner;
        model.SetActive(true);
        return model;
    }

    /// <summary>The ledge under the enemy, less a margin at each end; none when there is no ground below.</summary>
    private Vector2? FindPatrolLimits()
    {
        var from = Transform.Position.XY + Vector2.UnitY * PatrolRayLift;
        if (!World2D.Raycast(from, -Vector2.UnitY, out var hit, PatrolRayLength, 1 << groundLayer))
            return null;
        var bounds = hit.Collider.Bounds;
        return new Vector2(bounds.Min.X + PatrolInset, bounds.Max.X - PatrolInset);
    }

    /// <summary>Both mounts fall loose: the weapon shown in each drops as a body of its own.</summary>
    private void DropWeapons()
    {
        foreach (var mount in new[] { longrangeweaponPos, meleeweaponPos })
        {
            if (mount is null)
                continue;
            mount.Transform.SetParent(Transform.Parent, keepWorldPose: true);
            Loosen(mount.Owner);
        }
    }

    /// <summary>
    /// The first collider under a dropped mount becomes solid and its first body falls free; a weapon model held
    /// without a body of its own is given one where its collider is.
    /// </summary>
    public static void Loosen(SceneObject mount)
    {
        if (mount.GetComponentInChildren<Collider2D>() is not { } collider)
            return;
        (collider.IsTrigger, collider.Enabled) = (false, true);
        var body = mount.GetComponentInChildren<Body2D>() ?? collider.Owner.AddComponent(new Body2D());
        body.SetKinematic(false);
    }
}
