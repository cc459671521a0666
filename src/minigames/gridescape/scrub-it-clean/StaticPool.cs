using DezeveRera.Kits;

namespace Chores;

/// <summary>The game's tables by class name; it reads the ones that the template gives it when it is made.</summary>
public sealed class StaticPool : Component
{
    public const string LevelTableName = "level";

    public static StaticPool? s_instance;

    public List<TextAsset> mConfigObjs = [];

    [NotSaved]
    public Dictionary<string, IStatic> m_mapInstance = [];

    public void Register<T>(T table)
        where T : IStatic
    {
        table.Parse();
        m_mapInstance.Add(table.GetType().Name, table);
    }

    /// <exception cref="KeyNotFoundException">No table of that class was registered.</exception>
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
        foreach (var table in mConfigObjs.Where(table => table.Name == LevelTableName))
            Register(new LevelStatic(table.Bytes));
    }

    protected override void OnDestroy()
    {
        m_mapInstance.Clear();
        if (s_instance == this)
            s_instance = null;
    }
}
