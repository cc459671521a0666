using DezeveRera.Kits;

namespace RozozerUrezive;

/// <summary>Holds the level table, which it reads from the level template's text when it is made.</summary>
public sealed class StaticPool : TablePool<StaticPool>
{
    public TextAsset? mLevelObj;

    public static T? Get<T>()
        where T : class, IStatic => Find<T>();

    /// <summary>The row at that position of the table, whatever its id; none while no table is held.</summary>
    public static LevelStaticItem? Row(int index) => IsLive ? Get<LevelStatic>()?.Get(index) : null;

    protected override void LoadTables()
    {
        if (mLevelObj is not null)
            Register(new LevelStatic(mLevelObj.Bytes));
    }
}
