using Kits = DezeveRera.Kits;

namespace TransRun;

/// <summary>The game's tables, by the names of their classes. It reads the level table itself when it is made.</summary>
public sealed class StaticPool : Kits.TablePool<StaticPool>
{
    public TextAsset? mLevelObj;

    /// <summary>None without a live pool, as well as for a table never registered.</summary>
    public static T? Get<T>()
        where T : class, Kits.IStatic => IsLive ? Find<T>() : null;

    /// <summary>A table whose ids repeat cannot be indexed, and is left out.</summary>
    protected override void LoadTables()
    {
        if (mLevelObj is null)
            return;
        var table = new LevelStatic(mLevelObj.Bytes);
        try
        {
            Register(table);
        }
        catch (ArgumentException exception)
        {
            Log.Error($"{table.GetType().Name}: {exception.Message}");
        }
    }
}
