using System.Text.Json;

namespace LiveMoreLevel;

/// <summary>The five files and where the game asks for them.</summary>
public static class ConfigFiles
{
    public const string GameRoot = "dezeverera/livemorelevel/";
    public const string PrefabRoot = GameRoot + "prefab/";
    public const string DataRoot = GameRoot + "data/";
    public const string LevelConfigPath = DataRoot + "levelconfig.json";
    public const string EnemyConfigPath = DataRoot + "enemyconfig.json";
    public const string PlayerConfigPath = DataRoot + "playerconfig.json";
    public const string WaveConfigPath = DataRoot + "waveconfig.json";
    public const string SkillConfigPath = DataRoot + "skillconfig.json";
    public const string GamePath = PrefabRoot + "levelcomponents/minigame.prefab";

    private static readonly JsonSerializerOptions Format = JsonFormats.Fixed(
        new() { IncludeFields = true, WriteIndented = true }
    );

    public static T Read<T>(string text)
        where T : new() => JsonSerializer.Deserialize<T>(text, Format) ?? new T();

    public static string Write<T>(T root) => JsonSerializer.Serialize(root, Format);

    /// <summary>Enters the rows by their key; a key met twice is refused, as the files must not hold one.</summary>
    public static void Fill<TKey, TRow>(Dictionary<TKey, TRow> map, IEnumerable<TRow> rows, Func<TRow, TKey> key)
        where TKey : notnull
    {
        map.Clear();
        foreach (var row in rows)
            map.Add(key(row), row);
    }
}
