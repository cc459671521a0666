/*
 * Gives the foot unit its shooter tables and turns each attack that it manages to begin into an
 * arrow carrying the target and the damage of that moment.
 */
using System.Collections.Immutable;

namespace CardLanes;

/// <summary>The shooter: ranged; each attack sends a homing arrow.</summary>
public sealed class PlayerShooter : FootUnit
{
    private const float ArrowLift = 0.8f;
    private const int TowerDamage = 1;

    protected override ImmutableArray<int> HpByRank => LevelData.getshooterHp;
    protected override ImmutableArray<int> AttackByRank => LevelData.getshooterAttack;
    protected override int UpgradeMark => 1;

    protected override void ResetKind() => ResetTo(Shooter, LevelData.getAttackDistance[Shooter] / 2, TowerDamage);

    public override void OnAttack(PlayerScr target)
    {
        if (!BeginAttack(target))
            return;
        this.Sounds()?.PlaySoundByType(SoundType.shottergong, false, Transform, 0.5f);
        if (this.Battle()?.effkongzhi?.GetJian() is not { } arrow)
            return;
        // Lifted from the unit's own height, so an arrow shot from ground level starts at 0.8.
        arrow.Transform.Position = Transform.Position + new Vector3(0, ArrowLift, 0);
        arrow.OnStarMove(target, attackNum);
    }
}
