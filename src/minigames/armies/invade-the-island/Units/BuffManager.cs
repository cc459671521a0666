namespace IslandWar;

/// <summary>One timed effect on a soldier.</summary>
public sealed class BuffItem
{
    public float duration;
    public ESoliderType soliderType;
    public int val;
    public bool isPercent;
}

/// <summary>The timed effects on one soldier. One kind of soldier holds at most one effect of a type: a new one starts its time again.</summary>
public sealed class BuffManager : Component
{
    private SoliderBehaviour? mSolider;
    private readonly Dictionary<EBuffType, List<BuffItem>> mBuffDict = [];

    public void AddBuff(EBuffType buffType, ESoliderType soliderType, int val, bool isPercent, float duration)
    {
        if (!mBuffDict.TryGetValue(buffType, out var list))
            mBuffDict[buffType] = list = [];
        // A kind that holds an effect of this type only starts its time again; what it does stays as it was.
        if (list.Find(item => item.soliderType == soliderType) is { } held)
        {
            held.duration = duration;
            return;
        }
        list.Add(
            new BuffItem
            {
                duration = duration,
                soliderType = soliderType,
                val = val,
                isPercent = isPercent,
            }
        );
        mSolider?.OnBuffUpdate(buffType, list);
    }

    public void Clear()
    {
        foreach (var (type, list) in mBuffDict)
        {
            list.Clear();
            mSolider?.OnBuffUpdate(type, list);
        }
    }

    protected override void OnFrame()
    {
        foreach (var (type, list) in mBuffDict)
        {
            foreach (var item in list)
                item.duration -= Time.Delta;
            if (list.RemoveAll(item => item.duration <= 0) > 0)
                mSolider?.OnBuffUpdate(type, list);
        }
    }

    protected override void OnCreate() => mSolider = Owner.GetComponent<SoliderBehaviour>();
}
