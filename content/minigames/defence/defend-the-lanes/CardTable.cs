/*
 * Supplies the game setting with two tables keyed by unit or block kind: the weight a kind has
 * when cards are offered, and its rarity. ConfigMgr receives both through GameSetting. The same
 * twelve kinds stand in both tables, so a new kind needs a row in each.
 */
namespace Krin.Content.DefendTheLanes;

/// <summary>How often the cards offer each kind, and how rare each kind is.</summary>
internal static class CardTable
{
    /// <summary>
    /// Weights count only relative to one another: a Baton at 3 is twice as likely as a FireTrooper
    /// at 1.5 when both are in the same draw.
    /// </summary>
    public static UDictionary<RandomUnitType, double> Weights =>
        new()
        {
            [RandomUnitType.Baton] = 3,
            [RandomUnitType.AdvancedBaton] = 2,
            [RandomUnitType.Shield] = 2,
            [RandomUnitType.DoubleGun] = 3,
            [RandomUnitType.ThrowingPoison] = 2,
            [RandomUnitType.Sniper] = 2,
            [RandomUnitType.FireTrooper] = 1.5,
            [RandomUnitType.NormalBlock] = 3,
            [RandomUnitType.IronBlock] = 2,
            [RandomUnitType.IronTrapBlock] = 2,
            [RandomUnitType.IronDoorBlock] = 1.5,
            [RandomUnitType.ElectricityBlock] = 1.5,
        };

    /// <summary>
    /// Rarity is set apart from weight and does not follow from it: Shield and IronBlock both weigh
    /// 2, yet differ in rarity.
    /// </summary>
    public static UDictionary<RandomUnitType, RareType> Rarities =>
        new()
        {
            [RandomUnitType.Baton] = RareType.Rare,
            [RandomUnitType.DoubleGun] = RareType.Rare,
            [RandomUnitType.NormalBlock] = RareType.Rare,
            [RandomUnitType.AdvancedBaton] = RareType.SuperRare,
            [RandomUnitType.ThrowingPoison] = RareType.SuperRare,
            [RandomUnitType.IronBlock] = RareType.SuperRare,
            [RandomUnitType.IronTrapBlock] = RareType.SuperRare,
            [RandomUnitType.Sniper] = RareType.SuperiorSuperRare,
            [RandomUnitType.Shield] = RareType.SuperiorSuperRare,
            [RandomUnitType.IronDoorBlock] = RareType.SuperiorSuperRare,
            [RandomUnitType.FireTrooper] = RareType.UltraRare,
            [RandomUnitType.ElectricityBlock] = RareType.UltraRare,
        };
}
