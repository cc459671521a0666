using DezeveRera.Kits;

namespace ZeviVezeza;

/// <summary>A row of the level table: the level's number, which is also its template's, and a text.</summary>
public sealed class LevelStaticItem : ILevelRow
{
    public int m_selfIndex;
    public int m_id;
    public string m_text = "";

    public int SelfIndex
    {
        get => m_selfIndex;
        set => m_selfIndex = value;
    }

    public int Id => m_id;
    public string Text => m_text;

    int ILevelRow.m_id => m_id;

    int ILevelRow.m_selfIndex
    {
        set => m_selfIndex = value;
    }
}

/// <summary>The game's level table.</summary>
public sealed class LevelStatic(byte[] bytes) : LevelStatic<LevelStaticItem>(bytes);

/// <summary>
/// The loaded tables by the names of their classes, kept by the opening in play, which drops them as it closes. A
/// table registered again replaces the earlier one, so that an opening that follows another without a close reads its
/// own table.
/// </summary>
public sealed class StaticPool
{
    private readonly Dictionary<string, IStatic> mMapInstance = [];

    private StaticPool() { }

    public static StaticPool? s_instance => ZeviVezezaEnter.Tables;

    /// <summary>The registry of the opening in play, made on the first registration.</summary>
    private static StaticPool Kept => ZeviVezezaEnter.Tables ??= new StaticPool();

    public static void Register<T>(T table)
        where T : IStatic
    {
        table.Parse();
        Kept.mMapInstance[typeof(T).Name] = table;
    }

    public static T? Get<T>()
        where T : class, IStatic => s_instance?.mMapInstance.GetValueOrDefault(typeof(T).Name) as T;

    public static void Clear()
    {
        s_instance?.mMapInstance.Clear();
        ZeviVezezaEnter.Tables = null;
    }
}
