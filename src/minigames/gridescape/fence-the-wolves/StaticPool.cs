namespace ZuriredOdarir;

/// <summary>Holds the game's tables by their type's name; it reads the level table itself when it is made.</summary>
public sealed class StaticPool : Component
{
    public static StaticPool? s_instance;

    public TextAsset? levelObj;

    [NotSaved]
    public Dictionary<string, IStatic> m_mapInstance = [];

    public void Register(IStatic table)
    {
        table.Parse();
        m_mapInstance.Add(table.GetType().Name, table);
    }

    /// <exception cref="KeyNotFoundException">No table of that type was registered.</exception>
    public static T Get<T>()
        where T : IStatic =>
        (T)
            (s_instance ?? throw new InvalidOperationException("There is no table pool in the scene.")).m_mapInstance[
                typeof(T).Name
            ];

    protected override void OnCreate()
    {
        s_instance = this;
        m_mapInstance = [];
        if (levelObj is not null)
            Register(new LevelStatic(levelObj.Bytes));
    }

    protected override void OnDestroy()
    {
        m_mapInstance.Clear();
        if (s_instance == this)
            s_instance = null;
    }
}
