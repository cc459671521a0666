using DezeveRera.Kits;

namespace ZuriredOdarir;

/// <summary>Holds the game's tables by their type's name; it reads the level table itself when it is made.</summary>
public sealed class StaticPool : TablePool<StaticPool>
{
    public TextAsset? levelObj;

    /// <exception cref="KeyNotFoundException">No table of that type was registered.</exception>
    public static T Get<T>()
        where T : IStatic => Require<T>();

    protected override void LoadTables()
    {
        if (levelObj is not null)
            Register(new LevelStatic(levelObj.Bytes));
    }
}
