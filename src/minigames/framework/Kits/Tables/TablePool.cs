namespace DezeveRera.Kits;

/// <summary>
/// A scene's registry of parsed tables, by the short names of their classes. The live registry is class-wide state of
/// the game's own pool class, so two games that each carry a pool never see each other's tables.
/// </summary>
public abstract class TablePool<TSelf> : Component
    where TSelf : TablePool<TSelf>
{
    public static TSelf? s_instance => xq.SoleInstance<TSelf>.Current;

    [NotSaved]
    public Dictionary<string, IStatic> m_mapInstance = [];

    /// <summary>Parses the table and keeps it; a second table of the same class is refused.</summary>
    /// <exception cref="ArgumentException">A table of that class is registered already, or its ids repeat.</exception>
    public static void Register<T>(T table)
        where T : IStatic
    {
        table.Parse();
        Live.m_mapInstance.Add(table.GetType().Name, table);
    }

    /// <summary>The table registered under T's name, or none; there must be a live registry.</summary>
    protected static T? Find<T>()
        where T : class, IStatic => Live.m_mapInstance.GetValueOrDefault(typeof(T).Name) as T;

    /// <summary>The table registered under T's name.</summary>
    /// <exception cref="KeyNotFoundException">No table of that class was registered.</exception>
    protected static T Require<T>()
        where T : IStatic => (T)Live.m_mapInstance[typeof(T).Name];

    protected static bool IsLive => s_instance != null;

    /// <summary>Where a game's pool reads the tables that its template gives it.</summary>
    protected virtual void LoadTables() { }

    protected override void OnCreate()
    {
        xq.SoleInstance<TSelf>.Claim((TSelf)this, xq.SingletonOptions.Latest);
        m_mapInstance = [];
        LoadTables();
    }

    protected override void OnDestroy()
    {
        m_mapInstance.Clear();
        xq.SoleInstance<TSelf>.Release((TSelf)this, xq.SingletonOptions.Latest);
    }

    private static TSelf Live =>
        s_instance ?? throw new InvalidOperationException("There is no table registry in the scene.");
}
