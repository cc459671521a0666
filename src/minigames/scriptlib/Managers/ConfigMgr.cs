using System.Globalization;
using DezeveRera.RuvG;

namespace DezeveRera.lib_Veldrin;

/// <summary>A table read from comma-separated text: named columns; its first row gives each column's type.</summary>
public sealed class ConfigTable
{
    public List<string> Columns { get; } = [];
    public List<string[]> Rows { get; } = [];
}

/// <summary>Reads the games' tables, and copies a row into a script table by the types of the first row.</summary>
public sealed class ConfigMgr : RuvMonoSingleton<ConfigMgr>
{
    /// <summary>The first line is a note; the second names the columns; a line of another width is skipped.</summary>
    public ConfigTable ConvertCSVtoDataTable(string text)
    {
        var table = new ConfigTable();
        var (columns, rows) = CsvReader.Table(text, namesLine: 1, CsvDialect.AsWritten);
        table.Columns.AddRange(columns.Select(Clean));
        foreach (string[] cells in rows)
            table.Rows.Add([.. cells.Select(Clean)]);
        return table;
    }

    /// <exception cref="FormatException">A cell that is not of its column's type; the earlier columns stay set.</exception>
    public void SetLuaValue(ConfigTable dataTable, int index, LuaTable? lua)
    {
        if (index == 0)
        {
            Log.Info("index cannot be 0");
            return;
        }
        if (dataTable.Rows.Count == 0 || index >= dataTable.Rows.Count)
            return;
        var (types, row) = (dataTable.Rows[0], dataTable.Rows[index]);
        foreach (var (column, name) in dataTable.Columns.Index())
        {
            object? value = Parse(types[column], row[column]);
            if (value is not null)
                lua?.Set(name, value);
        }
    }

    private static object? Parse(string type, string cell)
    {
        switch (type)
        {
            case "int":
                return int.Parse(cell, CultureInfo.InvariantCulture);
            case "float":
                return float.Parse(cell, CultureInfo.InvariantCulture);
            case "bool":
                return bool.Parse(cell);
            case "string" or "string[]" or "int[]" or "float[]" or "bool[]":
                return cell;
            default:
                Log.Error($"not supported type : {type}");
                return null;
        }
    }

    private static string Clean(string line) => line.Replace("\r", "").Replace("\n", "");
}
