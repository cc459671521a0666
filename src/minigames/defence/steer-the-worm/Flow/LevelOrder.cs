using System.Globalization;

namespace VoRevaRodi;

/// <summary>
/// Reads the level order: a comment line, the column names, then rows of as many fields; the second column is the key
/// of the level's template. A row of another width is passed over.
/// </summary>
public static class LevelOrder
{
    private const int HeaderLines = 2;
    private const int KeyColumn = 1;

    public static ZuriLevelConfig[] Parse(string text)
    {
        var lines = CsvReader.Lines(text);
        if (lines.Count < HeaderLines)
            return [];
        int width = Cells(lines[1]).Length;
        var rows = new List<ZuriLevelConfig>();
        foreach (var line in lines.Skip(HeaderLines))
        {
            var fields = Cells(line);
            if (fields.Length != width || width <= KeyColumn)
                continue;
            if (int.TryParse(fields[KeyColumn].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int key))
                rows.Add(new ZuriLevelConfig(key));
            else
                Log.Error($"level order: '{fields[KeyColumn]}' is not a level key");
        }
        return [.. rows];
    }

    private static string[] Cells(string line) => [.. CsvReader.Cells(line, CsvDialect.Plain)];
}
