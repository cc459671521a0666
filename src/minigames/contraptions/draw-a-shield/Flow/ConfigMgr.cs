using DezeveRera.RuvG;

namespace ZoduZiDezER;

/// <summary>The player's record: whether the first tutorial was done.</summary>
[Saveable]
public sealed class PlayerData
{
    public bool isCompletedTutorialOne;

    public string ToJson() => $"{{\"isCompletedTutorialOne\": {(isCompletedTutorialOne ? "true" : "false")}}}";
}

/// <summary>The configuration: the player's record and where it is stored, and a reader of comma-separated tables.</summary>
public sealed class ConfigMgr : RuvMonoSingleton<ConfigMgr>
{
    public PlayerData? playerData = new();
    public string gameVersion = "1";
    public TextAsset? levelCfgText;

    /// <summary>The preference key of the player's record.</summary>
    public string PlayerDataKey => $"{gameVersion}:{Game?.RuvGamePath?.savePath}:playerData";

    public void InitConfig() { }

    public void GetAllLevels() { }

    public void SavePlayerConfig()
    {
        if (playerData is null)
            return;
        Preferences.SetString(PlayerDataKey, playerData.ToJson());
    }

    /// <summary>
    /// A table from text: the first line is skipped, the second names the columns, and every later line with as many
    /// fields as there are columns is a row. Nothing is trimmed or unquoted, and carriage returns stay.
    /// </summary>
    public static (string[] Columns, List<string[]> Rows) ConvertCSVtoDataTable(string text) =>
        CsvReader.Table(text, namesLine: 1, CsvDialect.AsWritten);
}
