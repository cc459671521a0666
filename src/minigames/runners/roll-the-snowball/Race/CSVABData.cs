/*
 * Turns the level table's CSV text into typed rows. Parse reads the first non-blank line as the
 * header, then passes each later cell to Set, which finds the public field of that exact name by
 * reflection. Renaming a field therefore drops its column, leaving it at zero.
 */
using System.Globalization;

namespace VozaRezi;

/// <summary>One row of the level table: growth times and speeds for the four colours.</summary>
public sealed class CSVABData
{
    public int Level;
    public float PlayerMaxCollectNeedTime;
    public float RedEnemyMaxCollectNeedTime;
    public float GreenEnemyMaxCollectNeedTime;
    public float PurpleEnemyMaxCollectNeedTime;
    public float PlayerMoveSpeed;
    public float RedEnemyMoveSpeed;
    public float GreenEnemyMoveSpeed;
    public float PurpleEnemyMoveSpeed;
    public float AllCharacterSnowBallRotateSpeed;

    /// <summary>Reads the rows of a table whose first line names the columns; unknown columns are skipped.</summary>
    public static List<CSVABData> Parse(string text)
    {
        // Blank lines must go, because GameManagerVozaRezi.Apply picks level 3 as rows[2] by
        // position, not by Level.
        var lines = CsvReader.Lines(text).Select(line => line.Trim()).Where(line => line.Length > 0).ToList();
        var rows = new List<CSVABData>();
        if (lines.Count == 0)
            return rows;
        var header = CsvReader.Cells(lines[0], CsvDialect.Plain with { Trim = true }).ToArray();
        foreach (var line in lines.Skip(1))
        {
            var cells = CsvReader.Cells(line, CsvDialect.Plain).ToArray();
            var row = new CSVABData();
            // A short row leaves its remaining fields at zero; cells past the header are ignored.
            for (var i = 0; i < header.Length && i < cells.Length; i++)
                row.Set(header[i], cells[i].Trim());
            rows.Add(row);
        }
        return rows;
    }

    private void Set(string column, string cell)
    {
        var field = typeof(CSVABData).GetField(column);
        if (field is null)
            return;
        // Without the object cast the int would widen to float, which SetValue rejects for Level.
        // An empty or malformed cell throws.
        field.SetValue(
            this,
            field.FieldType == typeof(int)
                ? (object)int.Parse(cell, CultureInfo.InvariantCulture)
                : float.Parse(cell, CultureInfo.InvariantCulture)
        );
    }
}
