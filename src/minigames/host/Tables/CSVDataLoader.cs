using System.Globalization;

namespace xq;

/// <summary>
/// Reads a comma-separated table into records, whose public int, float and string fields are filled from the columns of
/// their names. A game derives an empty class from it, with a record type of its own.
/// </summary>
public class CSVDataLoader<TRecord> : Singleton<CSVDataLoader<TRecord>>
    where TRecord : class, new()
{
    /// <summary>The records of every load so far, in table order.</summary>
    public List<TRecord> CSVDataList { get; } = [];

    /// <summary>Appends a record for each line after the header, whichever line breaks the table has.</summary>
    /// <exception cref="FormatException">A row is short or a number is none; the rows before it stay.</exception>
    public void LoadCSVData(TextAsset table)
    {
        string[] lines = table.Text.Split(["\r\n", "\r", "\n"], StringSplitOptions.None);
        string[] columns = lines[0].Split(',');
        // The break after the last row is optional: a last row without one is read as well.
        foreach (string line in lines.Skip(1).SkipLast(lines[^1].Length == 0 ? 1 : 0))
        {
            string[] values = line.Split(',');
            if (values.Length < columns.Length)
                throw new FormatException($"The row '{line}' has fewer than {columns.Length} values.");
            CSVDataList.Add(ToRecord(columns.Zip(values).ToDictionary()));
        }
    }

    private static TRecord ToRecord(Dictionary<string, string> row)
    {
        var record = new TRecord();
        foreach (var (column, text) in row)
            if (typeof(TRecord).GetField(column) is { } field && Parse(text, field.FieldType) is { } value)
                field.SetValue(record, value);
        return record;
    }

    private static object? Parse(string text, Type type) =>
        Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 when !type.IsEnum => int.Parse(text, CultureInfo.InvariantCulture),
            TypeCode.Single => float.Parse(text, CultureInfo.InvariantCulture),
            TypeCode.String => text,
            _ => null,
        };
}
