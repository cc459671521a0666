using DezeveRera.Kits;

namespace Chores;

/// <summary>The game's tables by class name; it reads the ones that the template gives it when it is made.</summary>
public sealed class StaticPool : TablePool<StaticPool>
{
    public const string LevelTableName = "level";

    public List<TextAsset> mConfigObjs = [];

    /// <exception cref="KeyNotFoundException">No table of that class was registered.</exception>
    public static T Get<T>()
        where T : IStatic => Require<T>();

    protected override void LoadTables()
    {
        foreach (var table in mConfigObjs.Where(table => table.Name == LevelTableName))
            Register(new LevelStatic(table.Bytes));
    }
}
