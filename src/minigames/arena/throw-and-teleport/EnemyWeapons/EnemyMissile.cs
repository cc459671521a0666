namespace DeduzoviRodudi;

/// <summary>A missile: it flies along the direction it is given and explodes on whatever it meets.</summary>
public sealed class EnemyMissile : BreakingWeapon
{
    public const float Speed = 6;

    protected override bool Explodes => true;

    public override void WeaponAttack(Vector3 direction, Transform? target)
    {
        base.WeaponAttack(direction, target);
        Launch(direction, Speed);
    }

    public override void OnCollidePlayer(Collider2D other) => DestroyWeapon();

    public override void OnCollideSence(Collider2D other) => DestroyWeapon();

    public override void OnCollidePlayerWeapon(Collider2D other) => DestroyWeapon();
}
