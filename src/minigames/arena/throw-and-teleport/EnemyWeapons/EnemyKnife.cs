namespace DeduzoviRodudi;

/// <summary>A thrown knife: it kills the player it passes and flies on; the scene or the player's weapon breaks it.</summary>
public sealed class EnemyKnife : BreakingWeapon
{
    protected override string KillReason => LossReasons.Knife;

    public const float Speed = 4;

    public bool headToPlayer;

    public override void WeaponAttack(Vector3 direction, Transform? target)
    {
        base.WeaponAttack(direction, target);
        if (headToPlayer)
            PointUpAlong(direction);
        Launch(direction, Speed);
        flight = direction.XY * Speed;
    }

    private Vector2 flight;

    /// <summary>The knife passes through the player it kills, at the speed it had.</summary>
    public override void OnCollidePlayer(Collider2D other)
    {
        Kill(other);
        _collider?.Ignore(other);
        if (rig is not null)
            rig.Velocity = flight;
    }

    public override void OnCollideSence(Collider2D other) => DestroyWeapon();

    public override void OnCollidePlayerWeapon(Collider2D other) => DestroyWeapon();
}
