namespace DezeveRera.Kits;

// Cells of a line whose quoted cells double their inner quotes, and the writing of such cells.
public static partial class CsvUtil
{
    /// <summary>
    /// The cells of a line: a cell that opens with a quote may hold separators and doubles its inner quotes. A quoted
    /// cell left open at the end of the line goes on past it, and ends with the line's end.
    /// </summary>
    /// <param name="badQuote">What a quote inside a quoted cell that is neither doubled nor at the cell's end is reported with.</param>
    /// <exception cref="FormatException">A quote inside a quoted cell is neither doubled nor at the cell's end.</exception>
    public static List<string> ReadQuotedLine(
        string line,
        char separator = Comma,
        bool trim = false,
        string badQuote = CsvDialect.DefaultBadQuote
    ) =>
        [
            .. CsvReader.Cells(
                line,
                CsvDialect.DoubledQuotes with
                {
                    Separator = separator,
                    Trim = trim,
                    BadQuote = badQuote,
                }
            ),
        ];

    /// <summary>The cell as a line holds it: quoted, with its quotes doubled, when it holds a comma.</summary>
    public static string QuotedCell(string cell) =>
        cell.Contains(Comma) ? Quote + cell.Replace("\"", "\"\"") + Quote : cell;
}
