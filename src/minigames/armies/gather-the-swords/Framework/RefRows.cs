namespace WeaponStormEnter;

/// <summary>A shop row: how its item unlocks.</summary>
public sealed class RefShop : RefBase
{
    /// <summary>The open game's rows by id; with no game open, a table that nothing keeps.</summary>
    public static Dictionary<int, RefShop> cacheMap => StormGame.Standing?.RefDataMgr.Shops ?? [];

    public int ItemId;
    public UnLockType UnLockType;
    public int Param;
    public string Desc = "";

    public static RefShop? GetRef(int id) => Find(cacheMap, id, "error RefShop key:");

    public override string GetFirstKeyName() => nameof(ItemId);

    public override void LoadByLine(Dictionary<string, string> _value, int _line)
    {
        base.LoadByLine(_value, _line);
        (ItemId, UnLockType, Param, Desc) = (
            GetInt(nameof(ItemId)),
            GetEnum<UnLockType>(nameof(UnLockType)),
            GetInt(nameof(Param)),
            GetString(nameof(Desc))
        );
    }

    internal static T? Find<T>(Dictionary<int, T> map, int id, string error)
        where T : class
    {
        if (map.TryGetValue(id, out var row))
            return row;
        Log.Error(error + id);
        return null;
    }
}

/// <summary>A sign-in row: the reward of a day.</summary>
public sealed class RefSign : RefBase
{
    /// <summary>The open game's rows by id; with no game open, a table that nothing keeps.</summary>
    public static Dictionary<int, RefSign> cacheMap => StormGame.Standing?.RefDataMgr.Signs ?? [];

    public int Day;
    public RewardType RewardType;
    public int RewardNum;

    public static RefSign? GetRef(int id) => RefShop.Find(cacheMap, id, "error RefSign key:");

    public override string GetFirstKeyName() => nameof(Day);

    public override void LoadByLine(Dictionary<string, string> _value, int _line)
    {
        base.LoadByLine(_value, _line);
        (Day, RewardType, RewardNum) = (
            GetInt(nameof(Day)),
            GetEnum<RewardType>(nameof(RewardType)),
            GetInt(nameof(RewardNum))
        );
    }
}

/// <summary>A task row: what completes it.</summary>
public sealed class RefTask : RefBase
{
    /// <summary>The open game's rows by id; with no game open, a table that nothing keeps.</summary>
    public static Dictionary<int, RefTask> cacheMap => StormGame.Standing?.RefDataMgr.Tasks ?? [];

    public int TaskId;
    public TaskType TaskType;
    public int Condition;

    public static RefTask? GetRef(int id) => RefShop.Find(cacheMap, id, "error RefTask key:");

    public override string GetFirstKeyName() => nameof(TaskId);

    public override void LoadByLine(Dictionary<string, string> _value, int _line)
    {
        base.LoadByLine(_value, _line);
        (TaskId, TaskType, Condition) = (
            GetInt(nameof(TaskId)),
            GetEnum<TaskType>(nameof(TaskType)),
            GetInt(nameof(Condition))
        );
    }
}

/// <summary>Requests tables of the host, counting those asked for and not yet parsed.</summary>
public abstract class BaseRefDataMgr<T> : GameManager<T>
    where T : class, new()
{
    /// <summary>The tables of this opening asked for and not yet parsed.</summary>
    public int pendings;

    /// <summary>The table of a row type: its name without the leading "Ref", in lower case.</summary>
    public static string TableName<TValue>() => typeof(TValue).Name[3..].ToLowerInvariant();

    public void LoadGeneric<TKey, TValue>(Dictionary<TKey, TValue> _table)
        where TKey : notnull
        where TValue : RefBase, new()
    {
        Log.Info($"LoadTable:<{TableName<TValue>()}> start ...");
        Request(_table);
    }

    public IEnumerator Co_LoadGeneric<TKey, TValue>(Dictionary<TKey, TValue> _table)
        where TKey : notnull
        where TValue : RefBase, new()
    {
        Request(_table);
        while (pendings >= 1)
            yield return null;
    }

    private void Request<TKey, TValue>(Dictionary<TKey, TValue> _table)
        where TKey : notnull
        where TValue : RefBase, new()
    {
        pendings++;
        string name = TableName<TValue>();
        Game.LocalAssetMgr.Load_RefData(
            name,
            text =>
            {
                var rows = D2TableMgr.LoadTable(text, D2TableMgr.FieldLine, D2TableMgr.ContentLine);
                if (D2TableMgr.LoadByTable(_table, (name, rows)))
                    pendings--;
            }
        );
    }
}

/// <summary>The game's tables: it loads none.</summary>
public sealed class RefDataMgr : BaseRefDataMgr<RefDataMgr>
{
    private readonly List<Func<IEnumerator>> loads = [];

    /// <summary>The opening's shop rows by item.</summary>
    public Dictionary<int, RefShop> Shops { get; } = [];

    /// <summary>The opening's sign-in rows by day.</summary>
    public Dictionary<int, RefSign> Signs { get; } = [];

    /// <summary>The opening's task rows by task.</summary>
    public Dictionary<int, RefTask> Tasks { get; } = [];

    public IEnumerator Init()
    {
        Log.Info("RefDataMgr Init Start!!!");
        foreach (var load in loads)
            yield return Game.Run(load());
        Log.Info("RefDataMgr Init End!!!");
    }

    public void InitBasic() { }
}
