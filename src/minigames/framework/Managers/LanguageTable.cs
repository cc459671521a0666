namespace DezeveRera.RuvG;

/// <summary>
/// A language table: line 0 is free, line 1 names the key column and then the languages, and each later line with
/// as many cells as the header is a key and its texts. There is no quoting; the framework's dialect writes a comma
/// inside a text as a caret.
/// </summary>
public sealed record LanguageTable(string[] Header, List<string[]> Rows)
{
    private const int HeaderLine = 1;

    public static LanguageTable Parse(string text)
    {
        var (header, rows) = CsvReader.Table(text, HeaderLine, CsvDialect.AsWritten);
        return new(header, rows);
    }

    /// <summary>Drops carriage returns, so that tables with CR-LF line ends read alike, and turns carets into commas.</summary>
    public static string Clean(string cell, LanguageDialect dialect)
    {
        cell = cell.Replace("\r", "");
        return dialect == LanguageDialect.Sample ? cell : cell.Replace('^', ',');
    }
}
