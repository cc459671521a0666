namespace DeduzoviRodudi;

/// <summary>A shielder's shield: it stops the player's weapon, and kills a player who touches it while its bearer lives.</summary>
public sealed class EnemyShield : EnemyWeaponBase
{
    protected override string KillReason => LossReasons.Shield;

    public EnemyBase? enemyBase;

    public override void OnCollidePlayer(Collider2D other)
    {
        if (enemyBase is { isDead: false })
            Kill(other, push: false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        enemyBase ??= Owner.GetComponentInParent<EnemyBase>();
    }
}
