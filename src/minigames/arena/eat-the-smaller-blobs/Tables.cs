using System.Globalization;
using DezeveRera.Kits;
using VirOzurur;

namespace Dadoveridoz;

/// <summary>The id and place that every row of the game's tables has.</summary>
public abstract class StaticItem : ILevelRow
{
    public int m_id;
    public int m_selfIndex;

    public int Id => m_id;

    public int SelfIndex
    {
        get => m_selfIndex;
        set => m_selfIndex = value;
    }

    int ILevelRow.m_id => m_id;

    int ILevelRow.m_selfIndex
    {
        set => m_selfIndex = value;
    }
}

/// <summary>A level: the player's starting score, the rivals of each kind, the drops, the map and the time.</summary>
public sealed class LevelStaticItem : StaticItem
{
    public int m_initPoint;
    public int m_simpleCounts;
    public int m_normalCounts;
    public int m_hardCounts;
    public int m_colourlessCounts;
    public string m_map = "";
    public int m_time;

    public int InitPoint => m_initPoint;
    public int SimpleCounts => m_simpleCounts;
    public int NormalCounts => m_normalCounts;
    public int HardCounts => m_hardCounts;
    public int ColourlessCounts => m_colourlessCounts;
    public string Map => m_map;
    public int Time => m_time;
}

/// <summary>A global setting: a number, or numbers joined by "#".</summary>
public sealed class GlobalConfigStaticItem : StaticItem
{
    public int m_param1;
    public string m_param2 = "";
    public string m_desc = "";

    public int Param1 => m_param1;
    public string Param2 => m_param2;
    public string Desc => m_desc;

    /// <summary>The two numbers of <see cref="Param2"/>.</summary>
    public (int First, int Second) Pair => Numbers.Pair(m_param2);
}

/// <summary>A band of scores over which a blob's size or speed runs toward its rate.</summary>
public sealed class RateStaticItem : StaticItem
{
    public int m_type;
    public int m_pointRankMin;
    public int m_pointRankMax;
    public int m_rate;

    public int Type => m_type;
    public int PointrankMin => m_pointRankMin;
    public int PointrankMax => m_pointRankMax;
    public int Rate => m_rate;
}

/// <summary>How a kind of rival chooses and how long it keeps at a thing.</summary>
public sealed class RobotStaticItem : StaticItem
{
    public string m_type = "";
    public string m_param1 = "";
    public string m_param2 = "";
    public string m_param3 = "";
    public int m_param4;
    public string m_param5 = "";
    public int m_param6;

    public string Type => m_type;
    public string Param1 => m_param1;
    public string Param2 => m_param2;
    public string Param3 => m_param3;
    public int Param4 => m_param4;
    public string Param5 => m_param5;
    public int Param6 => m_param6;
}

public sealed class LevelStatic(byte[] bytes) : LevelStatic<LevelStaticItem>(bytes);

public sealed class GlobalConfigStatic(byte[] bytes) : LevelStatic<GlobalConfigStaticItem>(bytes);

public sealed class RateStatic(byte[] bytes) : LevelStatic<RateStaticItem>(bytes);

public sealed class RobotStatic(byte[] bytes) : LevelStatic<RobotStaticItem>(bytes);

/// <summary>Reads the numbers that the tables join by "#".</summary>
public static class Numbers
{
    public static int[] Split(string text) =>
        [.. text.Split('#').Select(part => int.Parse(part.Trim(), CultureInfo.InvariantCulture))];

    public static (int First, int Second) Pair(string text) => Split(text) is [var a, var b, ..] ? (a, b) : (0, 0);
}

/// <summary>The game's four tables, read from the template's texts when it is made.</summary>
public sealed class StaticPool : TablePool<StaticPool>
{
    public TextAsset? mLevelObj;
    public TextAsset? mGlobalConfigObj;
    public TextAsset? mRateObj;
    public TextAsset? mRobotObj;

    [NotSaved]
    private Dictionary<ERateType, List<RateStaticItem>>? mRateDict;

    /// <exception cref="KeyNotFoundException">No table of that type was registered.</exception>
    public static T Get<T>()
        where T : IStatic => Require<T>();

    /// <summary>The bands of one kind in file order; an empty list when the table has none of it.</summary>
    public static List<RateStaticItem> GetRateListByType(ERateType type)
    {
        var pool = s_instance!;
        pool.mRateDict ??= Bands();
        return pool.mRateDict.TryGetValue(type, out var list) ? list : [];
    }

    /// <summary>The global setting under a key.</summary>
    public static GlobalConfigStaticItem Setting(int key) =>
        Get<GlobalConfigStatic>().GetByKey(key)
        ?? throw new KeyNotFoundException($"The global settings have no key {key}.");

    protected override void LoadTables()
    {
        Register(new LevelStatic(mLevelObj!.Bytes));
        Register(new GlobalConfigStatic(mGlobalConfigObj!.Bytes));
        Register(new RateStatic(mRateObj!.Bytes));
        Register(new RobotStatic(mRobotObj!.Bytes));
    }

    private static Dictionary<ERateType, List<RateStaticItem>> Bands()
    {
        var bands = new Dictionary<ERateType, List<RateStaticItem>>();
        foreach (var row in Get<RateStatic>().m_datas)
        {
            var key = (ERateType)(row.Type - 1);
            if (!bands.TryGetValue(key, out var list))
                bands[key] = list = [];
            list.Add(row);
        }
        return bands;
    }
}
