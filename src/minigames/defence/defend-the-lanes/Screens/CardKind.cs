namespace ZovoDeruzir;

/// <summary>What a card offers: a unit kind or a road block kind, never both.</summary>
[Saveable]
public sealed record CardKind(UnitSkillType Unit, RoadBlockType Block)
{
    public static CardKind Of(UnitSkillType unit) => new(unit, RoadBlockType.None);

    public static CardKind Of(RoadBlockType block) => new(UnitSkillType.None, block);

    public bool IsBlock => Block != RoadBlockType.None;

    public string Key => IsBlock ? Block.ToString() : Unit.ToString();

    public int Price(ConfigMgr config) => IsBlock ? config.GetBlockTypePrice(Block) : config.GetUnitTypePrice(Unit);
}
