using System.Collections.Immutable;

namespace CardLanes;

/// <summary>The soldier: melee, in groups; its hit comes from the strike frame of its attack.</summary>
public sealed class PlayerManScr : FootUnit
{
    private const float Block = 5;

    protected override ImmutableArray<int> HpByRank => LevelData.getbingHp;
    protected override ImmutableArray<int> AttackByRank => LevelData.getbingAttack;
    protected override int UpgradeMark => 0;

    protected override void ResetKind() => ResetTo(Soldier, Block, tashan);

    public override void OnAttack(PlayerScr target) => BeginAttack(target);
}
