namespace IslandWar;

/// <summary>Every fighting unit of the battle, by side and by id.</summary>
public sealed class BattleUnits
{
    private readonly Dictionary<ECampType, List<IBattleUnit>> bySide = [];
    private readonly Dictionary<int, IBattleUnit> byId = [];

    public void Add(IBattleUnit unit)
    {
        if (!bySide.TryGetValue(unit.CampType, out var list))
            bySide[unit.CampType] = list = [];
        list.Add(unit);
        byId.TryAdd(unit.InstanceID, unit);
    }

    public void Remove(IBattleUnit unit)
    {
        byId.Remove(unit.InstanceID);
        bySide.GetValueOrDefault(unit.CampType)?.Remove(unit);
    }

    public IBattleUnit? ById(int id) => byId.GetValueOrDefault(id);

    public List<IBattleUnit>? OfSide(ECampType side) => bySide.GetValueOrDefault(side);

    /// <summary>The units still standing, as a list of their own that may change as they are told things.</summary>
    public List<IBattleUnit> Standing() => byId.Values.Where(unit => !unit.IsDead).ToList();

    /// <summary>Every unit goes back to its pool, and none is kept.</summary>
    public void RecycleAll()
    {
        foreach (var unit in byId.Values.ToList())
            unit.OnRecycle();
        byId.Clear();
        bySide.Clear();
    }
}
