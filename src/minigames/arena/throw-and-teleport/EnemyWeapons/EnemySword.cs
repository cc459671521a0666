namespace DeduzoviRodudi;

/// <summary>A boss's held sword: while its edge is on, a player it meets dies.</summary>
public sealed class EnemySword : EnemyWeaponBase
{
    protected override string KillReason => LossReasons.Sword;

    public void SetCollider(bool on)
    {
        if (_collider is not null)
            _collider.Enabled = on;
    }

    public override void OnCollidePlayer(Collider2D other) => Kill(other);
}
