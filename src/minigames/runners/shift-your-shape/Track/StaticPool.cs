using Kits = DezeveRera.Kits;

namespace TransRun;

/// <summary>The game's tables, by the names of their classes. It reads the level table itself when it is made.</summary>
public sealed class StaticPool : Component
{
    private static StaticPool? s_instance;

    public TextAsset? mLevelObj;

    [NotSaved]
    public Dictionary<string, Kits.IStatic> m_mapInstance = [];

    public static T? Get<T>()
        where T : class, Kits.IStatic => s_instance?.m_mapInstance.GetValueOrDefault(typeof(T).Name) as T;

    protected override void OnCreate()
    {
        s_instance = this;
        m_mapInstance = [];
        if (mLevelObj is not null)
            Register(new LevelStatic(mLevelObj.Bytes));
    }

    protected override void OnDestroy()
    {
        m_mapInstance.Clear();
        if (s_instance == this)
            s_instance = null;
    }

    /// <summary>A table whose ids repeat cannot be indexed, and is left out.</summary>
    private void Register(Kits.IStatic table)
    {
        try
        {
            table.Parse();
            m_mapInstance.Add(table.GetType().Name, table);
        }
        catch (ArgumentException exception)
        {
            Log.Error($"{table.GetType().Name}: {exception.Message}");
        }
    }
}
