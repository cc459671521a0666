namespace DezeveRera.RuvG;

/// <summary>The authored states and triggers of a machine, and the index of its current state for display.</summary>
public sealed class RuvFsmSo : Asset, IAfterLoad
{
    public string label = "";
    public int defaultIndex;
    public List<string> conditinlist = [];
    public List<RuvFsmState> stateList = [];
    public EventList onIndexChange = new();
    private int index;

    public int curIndex
    {
        get => index;
        set
        {
            index = value;
            OnIndexChange();
        }
    }

    public int MinIndex => 0;

    public int MaxIndex => stateList.Count;

    public void AfterLoad()
    {
        conditinlist ??= [];
        stateList ??= [];
    }

    public void OnIndexChange() => onIndexChange.Invoke();

    public void AddState(RuvFsmState state)
    {
        if (!stateList.Contains(state))
            stateList.Add(state);
    }

    public bool RemoveState(RuvFsmState state) => stateList.Remove(state);

    public void AddCondition(string condition)
    {
        if (!conditinlist.Contains(condition))
            conditinlist.Add(condition);
    }

    public bool RemoveCondition(string condition) => conditinlist.Remove(condition);

    public RuvFsmState? GetFsmByGuid(string guid) => stateList.Find(state => state.guid == guid);

    /// <summary>A copy for run time, so that what the machine changes never reaches the stored asset.</summary>
    public RuvFsmSo Copy() =>
        new()
        {
            Name = Name,
            label = label,
            defaultIndex = defaultIndex,
            conditinlist = [.. conditinlist],
            stateList = stateList,
        };
}
