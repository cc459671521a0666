using System.Text;

namespace DezeveRera.Kits;

// Cells of a line whose quoted cells double their inner quotes, and the writing of such cells.
public static partial class CsvUtil
{
    private const string LineEnd = "\r\n";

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
        string badQuote = "A quote inside a quoted cell is neither doubled nor at its end."
    )
    {
        var cells = new List<string>();
        var cell = new StringBuilder();
        var (inQuotes, started, endedInQuotes) = (false, false, false);
        var i = 0;
        for (; i < line.Length; i++)
        {
            var c = line[i];
            if (!started && c == Quote)
            {
                (inQuotes, started) = (true, true);
                continue;
            }
            started = true;
            if (!inQuotes)
            {
                if (c == separator)
                {
                    cells.Add(Finished(cell, trim));
                    started = false;
                }
                else
                    cell.Append(c);
                continue;
            }
            if (c != Quote)
            {
                cell.Append(c);
                endedInQuotes = i == line.Length - 1;
                continue;
            }
            if (i == line.Length - 1)
            {
                inQuotes = false;
                continue;
            }
            var next = line[i + 1];
            if (next == separator)
            {
                cells.Add(Finished(cell, trim));
                (inQuotes, started) = (false, false);
                i++;
            }
            else if (next == Quote)
            {
                cell.Append(Quote);
                i++;
                endedInQuotes = i == line.Length - 1;
            }
            else
                throw new FormatException(badQuote);
        }
        if (!started)
            cells.Add("");
        else
            cells.Add(Finished(endedInQuotes && inQuotes ? cell.Append(LineEnd) : cell, trim));
        return cells;
    }

    /// <summary>The cell as a line holds it: quoted, with its quotes doubled, when it holds a comma.</summary>
    public static string QuotedCell(string cell) =>
        cell.Contains(Comma) ? Quote + cell.Replace("\"", "\"\"") + Quote : cell;

    private static string Finished(StringBuilder cell, bool trim)
    {
        var text = cell.ToString();
        cell.Clear();
        return trim ? text.Trim() : text;
    }
}
