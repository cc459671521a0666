using System.Globalization;
using DezeveRera.Kits;

namespace xq;

/// <summary>
/// Reads a comma-separated table into records, whose public int, float and string fields are filled from the columns of
/// their names. A game derives an empty class from it, with a record type of its own. Cells are split as the kit's
/// tables split them: a quoted cell may hold commas and doubles its inner quotes.
/// </summary>
public class CSVDataLoader<TRecord> : Singleton<CSVDataLoader<TRecord>>
    where TRecord : class, new()
{
    /// <summary>The records of every load so far, in table order.</summary>
    public List<TRecord> CSVDataList { get; } = [];

    /// <summary>Appends a record for each line after the header, whichever line breaks the table has.</summary>
    /// <exception cref="FormatException">
    /// A row is short, holds a broken quote or a number that is none; the message names the row, and the rows before it stay.
    /// </exception>
    public void LoadCSVData(TextAsset table)
    {
        // The break after the last row is optional: a last row without one is read as well.
        var lines = CsvReader.Lines(table.Text);
        var columns = CsvUtil.ReadQuotedLine(lines.FirstOrDefault() ?? "");
        foreach (var (index, line) in lines.Skip(1).Index())
            CSVDataList.Add(ToRecord(columns, line, row: index + 2));
    }

    private static TRecord ToRecord(List<string> columns, string line, int row)
    {
        var values = ReadRow(line, row);
        if (values.Count < columns.Count)
            throw new FormatException($"Row {row}, '{line}', has fewer than {columns.Count} values.");
        var record = new TRecord();
        foreach (var (column, text) in columns.Zip(values))
            if (typeof(TRecord).GetField(column) is { } field && Parse(text, field.FieldType, column, row) is { } value)
                field.SetValue(record, value);
        return record;
    }

    private static List<string> ReadRow(string line, int row)
    {
        try
        {
            return CsvUtil.ReadQuotedLine(line);
        }
        catch (FormatException broken)
        {
            throw new FormatException($"Row {row}, '{line}': {broken.Message}", broken);
        }
    }

    private static object? Parse(string text, Type type, string column, int row)
    {
        switch (Type.GetTypeCode(type))
        {
            case TypeCode.Int32 when !type.IsEnum:
                return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int whole)
                    ? whole
                    : throw NotA("whole number");
            case TypeCode.Single:
                return float.TryParse(
                    text,
                    NumberStyles.Float | NumberStyles.AllowThousands,
                    CultureInfo.InvariantCulture,
                    out float number
                )
                    ? number
                    : throw NotA("number");
            case TypeCode.String:
                return text;
            default:
                return null;
        }

        FormatException NotA(string kind) => new($"Row {row}, column {column}: '{text}' is not a {kind}.");
    }
}
