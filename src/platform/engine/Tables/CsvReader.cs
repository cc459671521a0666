namespace Krin.Engine;

/// <summary>How a table's cells are quoted, in the forms that the tables of this program are written in.</summary>
public enum CsvQuotes
{
    /// <summary>No quoting: a quote is text like any other, and every separator ends a cell.</summary>
    None,

    /// <summary>
    /// A cell in quotes may hold separators and keeps its inner quote pairs as written; a cell is quoted only when its
    /// quotes close round at least one character, else it is read as plain text.
    /// </summary>
    Kept,

    /// <summary>
    /// A cell that opens with a quote may hold separators and stands a doubled quote for one. Any other quote inside it
    /// that does not end it is an error; a quote left open takes the line's end into the cell, as a cell that goes on.
    /// </summary>
    Doubled,
}

/// <summary>The form of one kind of table: its separator, its quoting, and what a line's ends and spaces mean.</summary>
/// <param name="Separator">What stands between two cells.</param>
/// <param name="Quotes">How a cell is quoted.</param>
/// <param name="Trim">Whether the white space round each cell goes.</param>
/// <param name="TrailingEmpty">Whether a separator at the end of a line, or an empty line, makes an empty cell.</param>
/// <param name="BreaksEndCells">Whether a carriage return or a line feed ends the cells of a line as its end does.</param>
/// <param name="BadQuote">What a stray quote in a <see cref="CsvQuotes.Doubled"/> cell is reported with.</param>
/// <param name="FeedsOnly">
/// Whether lines end at line feeds alone, a carriage return staying as text of the line's last cell, and the empty
/// line after a last line feed is kept; else any line end ends a line.
/// </param>
/// <param name="OwnLineEnd">
/// Whether lines end at the text's own line end, over <paramref name="FeedsOnly"/>: a carriage return and line feed
/// where the text holds one, else a line feed; an end of the other kind stays text of its line, so that a cell written
/// with a line feed inside it keeps it. The empty line after a last line end is kept.
/// </param>
public sealed record CsvDialect(
    char Separator = ',',
    CsvQuotes Quotes = CsvQuotes.None,
    bool Trim = false,
    bool TrailingEmpty = true,
    bool BreaksEndCells = false,
    string BadQuote = CsvDialect.DefaultBadQuote,
    bool FeedsOnly = false,
    bool OwnLineEnd = false
)
{
    public const string DefaultBadQuote = "A quote inside a quoted cell is neither doubled nor at its end.";

    /// <summary>Every separator ends a cell, as a plain split does.</summary>
    public static readonly CsvDialect Plain = new();

    /// <summary>Quoted cells keep their quote pairs; a trailing separator and a line's break end the cells.</summary>
    public static readonly CsvDialect KeptQuotes = new(
        Quotes: CsvQuotes.Kept,
        TrailingEmpty: false,
        BreaksEndCells: true
    );

    /// <summary>Quoted cells double their inner quotes.</summary>
    public static readonly CsvDialect DoubledQuotes = new(Quotes: CsvQuotes.Doubled);

    /// <summary>Lines at line feeds and cells at every separator, all taken as written.</summary>
    public static readonly CsvDialect AsWritten = new(FeedsOnly: true);
}

/// <summary>
/// The one reader of comma-separated tables: a text into its lines, and a line into its cells, in the form of a
/// <see cref="CsvDialect"/>.
/// </summary>
public static class CsvReader
{
    private const char Quote = '"';
    private const char ByteOrderMark = '\uFEFF';

    /// <summary>What a quoted cell left open at the end of its line keeps of that end.</summary>
    public const string LineEnd = "\r\n";

    /// <summary>
    /// The lines of a text without their ends (a line feed, a carriage return, or both) and without a byte-order mark
    /// before the first; empty lines are kept, so that a line's number is its place in the text, but the empty one
    /// after a last line end is not.
    /// </summary>
    public static List<string> Lines(string text)
    {
        var lines = new List<string>();
        using var reader = new StringReader(WithoutMark(text));
        for (string? line = reader.ReadLine(); line is not null; line = reader.ReadLine())
            lines.Add(line);
        return lines;
    }

    /// <summary>
    /// The lines of a text as the dialect ends them, without a byte-order mark before the first; see
    /// <see cref="CsvDialect.FeedsOnly"/> and <see cref="CsvDialect.OwnLineEnd"/>.
    /// </summary>
    public static List<string> Lines(string text, CsvDialect dialect)
    {
        string unmarked = WithoutMark(text);
        if (dialect.OwnLineEnd)
            return [.. unmarked.Split(unmarked.Contains(LineEnd, StringComparison.Ordinal) ? LineEnd : "\n")];
        return dialect.FeedsOnly ? [.. unmarked.Split('\n')] : Lines(text);
    }

    /// <summary>
    /// A table whose column names stand on one line, with the lines before it left unread, and whose rows are the lines
    /// after it that have as many cells as there are names; none when the text ends before the names.
    /// </summary>
    public static (string[] Columns, List<string[]> Rows) Table(string text, int namesLine, CsvDialect dialect)
    {
        var lines = Lines(text, dialect);
        if (lines.Count <= namesLine)
            return ([], []);
        string[] columns = [.. Cells(lines[namesLine], dialect)];
        var rows = lines
            .Skip(namesLine + 1)
            .Select(line => Cells(line, dialect).ToArray())
            .Where(row => row.Length == columns.Length);
        return (columns, [.. rows]);
    }

    /// <summary>The cells of one line in order, one at a time.</summary>
    /// <exception cref="FormatException">
    /// With the dialect's <see cref="CsvDialect.BadQuote"/>: a quote inside a doubled-quote cell is neither doubled nor at
    /// its end.
    /// </exception>
    public static IEnumerable<string> Cells(string line, CsvDialect dialect)
    {
        int at = 0;
        bool cellDue = true;
        while (true)
        {
            if (at >= line.Length)
            {
                if (cellDue && dialect.TrailingEmpty)
                    yield return "";
                yield break;
            }
            if (line[at] == dialect.Separator)
            {
                at++;
                yield return "";
                continue;
            }
            string? cell = line[at] == Quote ? Quoted(line, ref at, dialect) : null;
            if (cell is null)
            {
                int end = PlainEnd(line, at, dialect);
                if (end == at)
                    yield break;
                (cell, at) = (line[at..end], end);
            }
            cellDue = at < line.Length && line[at] == dialect.Separator;
            if (cellDue)
                at++;
            yield return dialect.Trim ? cell.Trim() : cell;
        }
    }

    private static string WithoutMark(string text) => text.Length > 0 && text[0] == ByteOrderMark ? text[1..] : text;

    private static int PlainEnd(string line, int at, CsvDialect dialect)
    {
        int end = at;
        while (
            end < line.Length
            && !(line[end] == dialect.Separator || dialect.BreaksEndCells && line[end] is '\r' or '\n')
        )
            end++;
        return end;
    }

    /// <summary>The quoted cell at the quote, moving past it; none when the dialect reads it as plain text.</summary>
    private static string? Quoted(string line, ref int at, CsvDialect dialect) =>
        dialect.Quotes switch
        {
            CsvQuotes.Kept => KeptQuoted(line, ref at),
            CsvQuotes.Doubled => DoubledQuoted(line, ref at, dialect),
            _ => null,
        };

    private static string? KeptQuoted(string line, ref int at)
    {
        for (int i = at + 1; i < line.Length; )
        {
            if (line[i] != Quote)
                i++;
            else if (i + 1 < line.Length && line[i + 1] == Quote)
                i += 2;
            else if (i == at + 1)
                return null;
            else
            {
                string cell = line[(at + 1)..i];
                at = i + 1;
                return cell;
            }
        }
        return null;
    }

    private static string DoubledQuoted(string line, ref int at, CsvDialect dialect)
    {
        var cell = new System.Text.StringBuilder();
        int open = at,
            i = at + 1;
        while (i < line.Length)
        {
            char c = line[i];
            if (c != Quote)
            {
                cell.Append(c);
                i++;
            }
            else if (i == line.Length - 1 || line[i + 1] == dialect.Separator)
            {
                at = i + 1;
                return cell.ToString();
            }
            else if (line[i + 1] == Quote)
            {
                cell.Append(Quote);
                i += 2;
            }
            else
                throw new FormatException(dialect.BadQuote);
        }
        // Left open: a cell that goes on past its line, unless nothing followed its quote.
        at = line.Length;
        return open + 1 == line.Length ? "" : cell.Append(LineEnd).ToString();
    }
}
