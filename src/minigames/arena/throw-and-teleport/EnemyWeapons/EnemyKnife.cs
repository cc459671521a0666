namespace DeduzoviRodudi;

/// <summary>A thrown knife: it kills the player it passes and flies on; the scene or the player's weapon breaks it.</summary>
public sealed class EnemyKnife : BreakingWeapon
{
    public const float Speed = 4;

    public bool headToPlayer;

    public override void WeaponAttack(Vector3 direction, Transform? target)
    {
        base.WeaponAttack(direction, target);
        if (headToPlayer)
            PointUpAlong(direction);
        Launch(direction, Speed);
    }

    public override void OnCollidePlayer(Collider2D other) => Kill(other);

    public override void OnCollideSence(Collider2D other) => DestroyWeapon();

    public override void OnCollidePlayerWeapon(Collider2D other) => DestroyWeapon();
}
