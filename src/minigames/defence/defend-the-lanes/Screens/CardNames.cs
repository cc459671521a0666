/*
 * Turns a card's pair of kinds into the short fixed label that BuyUnit puts on its name label
 * whenever it sets a kind.
 */
namespace ZovoDeruzir;

/// <summary>What a card says it offers.</summary>
public static class CardNames
{
    /// <summary>
    /// The block wins whenever it is not None, as in CardTypes.Key, so name and rarity colour
    /// follow the same kind: Baton with IronTrapBlock gives "Spikes". Both None, or a kind without
    /// an arm, gives an empty label rather than an exception.
    /// </summary>
    public static string Of(UnitSkillType unit, RoadBlockType block) =>
        block != RoadBlockType.None
            ? block switch
            {
                RoadBlockType.NormalBlock => "Wall",
                RoadBlockType.IronBlock => "Iron",
                RoadBlockType.IronDoorBlock => "Gate",
                RoadBlockType.IronTrapBlock => "Spikes",
                RoadBlockType.ElectricityBlock => "Shock",
                _ => "",
            }
            : unit switch
            {
                UnitSkillType.Baton => "Baton",
                UnitSkillType.AdvancedBaton => "Mace",
                UnitSkillType.ThrowingPoison => "Poison",
                UnitSkillType.DoubleGun => "Guns",
                UnitSkillType.Sniper => "Sniper",
                UnitSkillType.Shield => "Shield",
                UnitSkillType.FireTrooper => "Flame",
                _ => "",
            };
}
