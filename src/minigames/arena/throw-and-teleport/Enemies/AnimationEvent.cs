namespace DeduzoviRodudi;

/// <summary>Relays the keyframe events of an enemy's or a boss's attack clips to the body above the model.</summary>
public sealed class AnimationEvent : Component
{
    public EnemyBase? enemyBase;
    public EnemyBossBase? enemyBossBase;

    public void MeleeWeaponAttack() => enemyBase?.ShortRangeAttackPlayer();

    public void LongRangeAttack() => enemyBase?.LongRangeAttackPlayer();

    public void RocketFire() => enemyBase?.RocketFire2();

    public void BossAttack() => enemyBossBase?.AttackPlayerByEvent();

    protected override void OnFirstFrame()
    {
        enemyBase ??= Owner.GetComponentInParent<EnemyBase>();
        enemyBossBase ??= Owner.GetComponentInParent<EnemyBossBase>();
    }
}
