namespace Krin.Content;

/// <summary>Writes the text tables that games read. Every line ends in CRLF, the last too, as several readers need.</summary>
public sealed class Table(string separator = ",")
{
    private readonly List<string> lines = [];

    /// <summary>A cell that holds the separator or a quote is quoted.</summary>
    public Table Row(params object?[] cells) => Line(string.Join(separator, cells.Select(Cell)));

    public Table Rows(IEnumerable<object?[]> rows) => rows.Aggregate(this, (table, row) => table.Row(row));

    /// <summary>A line just as it is given, for readers that know no quotes.</summary>
    public Table Line(string text)
    {
        lines.Add(text);
        return this;
    }

    public TextAsset ToAsset(string name) => new(ToString()) { Name = name };

    public override string ToString() => string.Concat(lines.Select(line => line + "\r\n"));

    private string Cell(object? value) =>
        $"{value}" is var text && (text.Contains(separator) || text.Contains('"'))
            ? $"\"{text.Replace("\"", "\"\"")}\""
            : text;
}
