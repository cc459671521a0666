using System.Text;
using DezeveRera.Kits;

namespace RedeDudIrorevev;

/// <summary>
/// Comma-separated rows with quoting, read and written whole. A table's lines end as it ends them, at a carriage
/// return and line feed as this writes them or at a line feed alone, and a byte-order mark before them is no text.
/// </summary>
public static class CSVManager
{
    public const string BadQuote = "格式错误，错误的双引号转义";
    private const string LineEnd = "\r\n";

    public static readonly char _csvSeparator = ',';
    public static readonly bool _trimColumns;

    private static readonly CsvDialect Lines = new(OwnLineEnd: true);

    public static List<List<string>> Read(string filePath, Encoding encoding) =>
        [
            .. CsvReader
                .Lines(File.ReadAllText(filePath, encoding), Lines)
                .Where(line => line.Length > 0)
                .Select(ParseLine),
        ];

    /// <exception cref="FormatException">A quote inside a quoted field is neither doubled nor at the field's end.</exception>
    public static List<string> ParseLine(string line) =>
        CsvUtil.ReadQuotedLine(line, _csvSeparator, _trimColumns, BadQuote);

    public static string GetCSVFormat(string field) => CsvUtil.QuotedCell(field);

    /// <exception cref="ArgumentException">The row has no field.</exception>
    public static string GetCSVFormatLine(IReadOnlyList<string> fields)
    {
        if (fields.Count == 0)
            throw new ArgumentException("A row must hold at least one field.", nameof(fields));
        return string.Join(',', fields.Select(GetCSVFormat)) + LineEnd;
    }

    public static void Write(string filePath, Encoding encoding, IEnumerable<IReadOnlyList<string>> rows) =>
        File.WriteAllText(filePath, string.Concat(rows.Select(GetCSVFormatLine)), encoding);

    public static void Debug(IEnumerable<IReadOnlyList<string>> rows)
    {
        foreach (var field in rows.SelectMany(row => row))
            Log.Warning(field);
    }
}
