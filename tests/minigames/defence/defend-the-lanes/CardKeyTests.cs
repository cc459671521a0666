/*
 * Checks that a card's combined key splits into a unit kind and a block kind, and that the pair
 * joins back into the same key. At most one half is set, so Sniper gives (Sniper, None) and None
 * gives (None, None).
 */
using ZovoDeruzir;

namespace Krin.MiniGames.Defence.Tests.DefendTheLanes;

public sealed class CardKeyTests
{
    [Theory]
    [InlineData(RandomUnitType.Sniper, UnitSkillType.Sniper, RoadBlockType.None)]
    [InlineData(RandomUnitType.NormalBlock, UnitSkillType.None, RoadBlockType.NormalBlock)]
    [InlineData(RandomUnitType.ElectricityBlock, UnitSkillType.None, RoadBlockType.ElectricityBlock)]
    [InlineData(RandomUnitType.None, UnitSkillType.None, RoadBlockType.None)]
    public void A_common_key_splits_into_a_unit_or_a_block_and_back(
        RandomUnitType key,
        UnitSkillType unit,
        RoadBlockType block
    )
    {
        BuyUnit.ParseRandomType(key, out var parsedUnit, out var parsedBlock);
        Assert.Equal((unit, block), (parsedUnit, parsedBlock));
        Assert.Equal(key, BuyUnit.ParseRandomType(unit, block));
    }
}
