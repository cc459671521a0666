using System.Data;
using System.Text.Json;

namespace VoVididOv;

/// <summary>The player's record, stored for the host's scripts; nothing in the game reads it back.</summary>
public sealed class PlayerData
{
    public bool isCompletedTutorialOne;
}

/// <summary>The game's configuration: the player's record, the version that keys it, and a level table.</summary>
public sealed class ConfigMgr : RuvMonoSingleton<ConfigMgr>
{
    private static readonly JsonSerializerOptions Format = JsonFormats.Fixed(new() { IncludeFields = true });

    public PlayerData? playerData;
    public string gameVersion = "1";
    public TextAsset? levelCfgText;

    /// <summary>The preference key of the player's record.</summary>
    public string SaveKey => $"{gameVersion}:{Game?.RuvGamePath?.savePath}:playerData";

    public void SavePlayerConfig()
    {
        if (playerData is not null)
            Preferences.SetString(SaveKey, JsonSerializer.Serialize(playerData, Format));
    }

    public void InitConfig() { }

    public void GetAllLevels() { }

    /// <summary>
    /// A table of comma-separated lines: line 0 is skipped, line 1 names the columns, and a later line is a row only
    /// when it has as many cells as there are columns. Cells stay as they are.
    /// </summary>
    public static DataTable ConvertCSVtoDataTable(string text)
    {
        var table = new DataTable();
        var (columns, rows) = CsvReader.Table(text, namesLine: 1, CsvDialect.AsWritten);
        foreach (string column in columns)
            table.Columns.Add(column);
        foreach (string[] cells in rows)
            table.Rows.Add(cells);
        return table;
    }
}
