namespace DeduzoviRodudi;

/// <summary>A bomb: it flies along its own up axis, whatever direction it is given.</summary>
public sealed class EnemyBomb : ExplodingWeapon
{
    public const float Speed = 6;

    public override void WeaponAttack(Vector3 direction, Transform? target)
    {
        base.WeaponAttack(direction, target);
        Launch(Transform.Up with { Z = 0 }, Speed);
    }
}
