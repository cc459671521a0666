/*
 * Holds the settings the other managers read, and loads the level table and the stored player data
 * in OnCreate. Player data is kept as JSON in the preferences under a key that starts with the
 * game version, so another version starts from defaults. It also answers the flow's configuration
 * step through SetConfig.
 */
using System.Text.Json;

namespace VoVudeRozire;

/// <summary>The game's settings, the level table and the player's stored settings.</summary>
public sealed class ConfigMgr : RuvMonoSingleton<ConfigMgr>
{
    public const string PlayerDataKey = ":zuri_playerData";

    public GameConfig gameConfig = new();
    public TextAsset? levelCfgText;

    [NotSaved]
    public ZuriLevelConfig[] zuriLevelConfigs = [];

    [NotSaved]
    public PlayerData playerData = new();

    public string gameVersion => gameConfig.gameVersion;

    public int curLevelIndex => Game?.levelIndex ?? 0;

    /// <summary>
    /// One key per version and level: version "1.2" and level 5 give "1.2:5:zuri_snapshot_map".
    /// </summary>
    public static string SnapshotKey(string gameVersion, int level) => $"{gameVersion}:{level}:zuri_snapshot_map";

    public void SavePlayerConfig() =>
        Preferences.SetString(gameVersion + PlayerDataKey, JsonSerializer.Serialize(playerData));

    /// <summary>
    /// Sets nothing itself: it tells the flow that the configuration is done, which lets it move
    /// on.
    /// </summary>
    public void SetConfig() => Game?.Mgr<ProgressMgr>()?.ConfigSet();

    protected override void OnCreate()
    {
        zuriLevelConfigs = ZuriLevelConfig.ParseTable(levelCfgText?.Text ?? "");
        Copy2D.CopyOffset = gameConfig.copyOffset;
        playerData = ReadPlayerData();
        Log.Info("configmgr init refer done");
    }

    /// <summary>The stored settings; missing or unreadable ones give the defaults, which are then stored.</summary>
    private PlayerData ReadPlayerData()
    {
        var key = gameVersion + PlayerDataKey;
        if (Preferences.HasKey(key))
        {
            try
            {
                // Stored text that is the JSON literal null gives no object and falls through to
                // the defaults, as broken JSON does.
                if (JsonSerializer.Deserialize<PlayerData>(Preferences.GetString(key)) is { } stored)
                    return stored;
            }
            catch (JsonException) { }
            Log.Warning($"'{key}' does not read as settings: the defaults are used");
        }
        // The field is set first because SavePlayerConfig writes the field; an unreadable entry is
        // overwritten.
        playerData = new();
        SavePlayerConfig();
        return playerData;
    }
}
