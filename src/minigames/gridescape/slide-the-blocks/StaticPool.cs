using DezeveRera.Kits;

namespace RozozerUrezive;

/// <summary>Holds the level table, which it reads from the level template's text when it is made.</summary>
public sealed class StaticPool : TablePool<StaticPool>
{
    public TextAsset? mLevelObj;

    public static T? Get<T>()
        where T : class, IStatic => Find<T>();

    /// <summary>The row of the level being played: the one at that position, whatever its id.</summary>
    public static LevelStaticItem? Current => IsLive ? Get<LevelStatic>()?.Get(GameSetting.LevelIndex) : null;

    protected override void LoadTables()
    {
        if (mLevelObj is not null)
            Register(new LevelStatic(mLevelObj.Bytes));
    }
}
