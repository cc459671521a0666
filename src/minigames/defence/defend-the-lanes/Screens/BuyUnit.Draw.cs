namespace ZovoDeruzir;

// How a card comes by its kind: a swap between two candidates, or a draw by the weights of the settings.
public sealed partial class BuyUnit
{
    [NotSaved]
    public List<SkillTypeWeights> _weightsList = [];

    [NotSaved]
    public double accumulatedWeight;

    [NotSaved]
    private Random rand = new(1);

    /// <summary>A unit card's next kind: the other one of two candidates, else one drawn by weight.</summary>
    public void RandomUnit()
    {
        currentBlockType = RoadBlockType.None;
        if (canBuyUnitList.Count == 2 && currentType != UnitSkillType.None)
            currentType = Other(canBuyUnitList, currentType);
        else
            GetWeightUnitRandom(canBuyUnitList, out currentType);
        currentPrice = this.Mgr<ConfigMgr>()!.GetUnitTypePrice(currentType);
        SetDisplay();
    }

    /// <summary>A block card's next kind, as a unit card's.</summary>
    public void RandomRoadBlock()
    {
        currentType = UnitSkillType.None;
        if (canBuyBlockList.Count == 2 && currentBlockType != RoadBlockType.None)
            currentBlockType = Other(canBuyBlockList, currentBlockType);
        else
            GetWeightBlockRandom(canBuyBlockList, out currentBlockType);
        currentPrice = this.Mgr<ConfigMgr>()!.GetBlockTypePrice(currentBlockType);
        SetDisplay();
    }

    /// <summary>A block card always begins with the plain wall.</summary>
    public void InitRandomRoadBlock()
    {
        currentBlockType = RoadBlockType.NormalBlock;
        currentPrice = this.Mgr<ConfigMgr>()!.GetBlockTypePrice(currentBlockType);
        SetDisplay();
    }

    /// <summary>Starts a draw among the candidates that the weight table holds, in the table's order.</summary>
    public void InitRandom(IEnumerable<RandomUnitType> candidates)
    {
        (accumulatedWeight, _weightsList) = (0, []);
        var allowed = candidates.ToHashSet();
        foreach (var (kind, weight) in this.Mgr<ConfigMgr>()!.GameSetting.TypeWeight)
            if (allowed.Contains(kind))
                AddSkillWeight(kind, weight);
    }

    public void AddSkillWeight(RandomUnitType kind, double weight)
    {
        accumulatedWeight += weight;
        _weightsList.Add(new SkillTypeWeights(accumulatedWeight, kind));
    }

    /// <summary>The first entry whose running weight reaches the roll; with none, the first unit kind.</summary>
    public RandomUnitType GetRandom()
    {
        double roll = rand.NextDouble() * accumulatedWeight;
        foreach (var entry in _weightsList)
            if (entry.accumulateWeight >= roll)
                return entry.SkillType;
        return RandomUnitType.Baton;
    }

    public bool GetWeightUnitRandom(List<UnitSkillType> list, out UnitSkillType kind)
    {
        InitRandom(list.Select(CardTypes.Key));
        kind = CardTypes.Named<UnitSkillType>(GetRandom());
        return true;
    }

    public bool GetWeightBlockRandom(List<RoadBlockType> list, out RoadBlockType kind)
    {
        InitRandom(list.Select(CardTypes.Key));
        kind = CardTypes.Named<RoadBlockType>(GetRandom());
        return true;
    }

    /// <summary>Whether this draw should offer an item rather than a fighter: three times in ten.</summary>
    public bool CurrentRandomIsItem() => rand.Next(100) > 70;

    /// <summary>Splits a common key into its unit kind and its block kind, the other one none.</summary>
    public static void ParseRandomType(RandomUnitType key, out UnitSkillType unit, out RoadBlockType block)
    {
        (unit, block) = (UnitSkillType.None, RoadBlockType.None);
        if (key >= RandomUnitType.NormalBlock && key < RandomUnitType.None)
            block = CardTypes.Named<RoadBlockType>(key);
        else if (key < RandomUnitType.NormalBlock)
            unit = CardTypes.Named<UnitSkillType>(key);
    }

    public static RandomUnitType ParseRandomType(UnitSkillType unit, RoadBlockType block) => CardTypes.Key(unit, block);

    /// <summary>The unit candidates without the double gun and the flame trooper.</summary>
    public List<UnitSkillType> UntilTenCutUnitType() =>
        [.. canBuyUnitList.Where(unit => unit is not (UnitSkillType.DoubleGun or UnitSkillType.FireTrooper))];

    /// <summary>Of two candidates, the one that is not shown now; the first when the shown one is neither.</summary>
    private static T Other<T>(List<T> candidates, T current) =>
        candidates.IndexOf(current) == 0 ? candidates[1] : candidates[0];

    private void SetDisplay() => nameLabel?.Text = CardNames.Of(currentType, currentBlockType);
}
