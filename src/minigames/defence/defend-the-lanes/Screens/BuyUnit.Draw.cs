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
        currentType = Next(canBuyUnitList, currentType, UnitSkillType.None, CardTypes.Key);
        currentPrice = RuvGame.GetMgr<ConfigMgr>()!.GetUnitTypePrice(currentType);
        SetDisplay();
    }

    /// <summary>A block card's next kind, as a unit card's.</summary>
    public void RandomRoadBlock()
    {
        currentType = UnitSkillType.None;
        currentBlockType = Next(canBuyBlockList, currentBlockType, RoadBlockType.None, CardTypes.Key);
        currentPrice = RuvGame.GetMgr<ConfigMgr>()!.GetBlockTypePrice(currentBlockType);
        SetDisplay();
    }

    /// <summary>A block card always begins with the plain wall.</summary>
    public void InitRandomRoadBlock()
    {
        currentBlockType = RoadBlockType.NormalBlock;
        currentPrice = RuvGame.GetMgr<ConfigMgr>()!.GetBlockTypePrice(currentBlockType);
        SetDisplay();
    }

    /// <summary>Starts a draw among the candidates that the weight table holds, in the table's order.</summary>
    public void InitRandom(IEnumerable<RandomUnitType> candidates)
    {
        (accumulatedWeight, _weightsList) = (0, []);
        var allowed = candidates.ToHashSet();
        foreach (var (kind, weight) in RuvGame.GetMgr<ConfigMgr>()!.GameSetting.TypeWeight)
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

    private T Next<T>(List<T> candidates, T current, T none, Func<T, RandomUnitType> key)
        where T : struct, Enum
    {
        if (candidates.Count == 2 && !current.Equals(none))
            return candidates.IndexOf(current) == 0 ? candidates[1] : candidates[0];
        InitRandom(candidates.Select(key));
        return CardTypes.Named<T>(GetRandom());
    }

    private void SetDisplay() => nameLabel?.Text = CardNames.Of(currentType, currentBlockType);
}
