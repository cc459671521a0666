using System.Globalization;

namespace ZovoDeruzir;

/// <summary>
/// A table as the game's text assets write it: a title line, a line of column names, then rows of comma-separated
/// fields taken as written. A row with another number of fields than there are names is dropped.
/// </summary>
public sealed class CsvTable
{
    public IReadOnlyList<string> Columns { get; }
    public IReadOnlyList<string[]> Rows { get; }

    private CsvTable(IReadOnlyList<string> columns, IReadOnlyList<string[]> rows) => (Columns, Rows) = (columns, rows);

    public static CsvTable Parse(string text)
    {
        var (columns, rows) = CsvReader.Table(text, namesLine: 1, CsvDialect.Plain);
        return new CsvTable(columns, rows);
    }

    /// <summary>A decimal number; white space round it, as a line's carriage return, is allowed.</summary>
    public static float Number(string field) =>
        float.Parse(field, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture);

    public static int Whole(string field) => int.Parse(field, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>A kind by its name; a name that the kind lacks fails.</summary>
    public static T Kind<T>(string field)
        where T : struct, Enum =>
        Enum.TryParse<T>(field.Trim(), out var kind) && Enum.IsDefined(kind)
            ? kind
            : throw new FormatException($"'{field}' is no {typeof(T).Name}");
}
