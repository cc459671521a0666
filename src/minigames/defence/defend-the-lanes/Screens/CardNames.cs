namespace ZovoDeruzir;

/// <summary>What a card says and the colour of its face.</summary>
public static class CardNames
{
    public static string Of(CardKind kind) =>
        kind.IsBlock
            ? kind.Block switch
            {
                RoadBlockType.NormalBlock => "Wall",
                RoadBlockType.IronBlock => "Iron",
                RoadBlockType.IronDoorBlock => "Gate",
                RoadBlockType.IronTrapBlock => "Spikes",
                RoadBlockType.ElectricityBlock => "Shock",
                _ => "",
            }
            : kind.Unit switch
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

    public static Color ColourOf(CardKind kind) =>
        kind.IsBlock ? new Color(0.65f, 0.5f, 0.35f, 1)
        : kind.Unit
            is UnitSkillType.Baton
                or UnitSkillType.AdvancedBaton
                or UnitSkillType.Shield
                or UnitSkillType.FireTrooper
            ? new Color(0.95f, 0.45f, 0.3f, 1)
        : new Color(0.25f, 0.55f, 0.95f, 1);
}
