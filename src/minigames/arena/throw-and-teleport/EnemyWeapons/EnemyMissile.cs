namespace DeduzoviRodudi;

/// <summary>A missile: it flies along the direction it is given.</summary>
public sealed class EnemyMissile : ExplodingWeapon
{
    public const float Speed = 6;

    public override void WeaponAttack(Vector3 direction, Transform? target)
    {
        base.WeaponAttack(direction, target);
        Launch(direction, Speed);
    }
}
