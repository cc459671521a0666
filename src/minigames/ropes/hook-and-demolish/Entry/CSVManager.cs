using System.Text;

namespace RedeDudIrorevev;

/// <summary>Comma-separated rows with quoting, read and written whole.</summary>
public static class CSVManager
{
    public const string BadQuote = "格式错误，错误的双引号转义";
    private const char Quote = '"';
    private const string LineEnd = "\r\n";

    public static char _csvSeparator = ',';
    public static bool _trimColumns;

    public static List<List<string>> Read(string filePath, Encoding encoding) =>
        [.. File.ReadAllText(filePath, encoding).Split(LineEnd).Where(line => line.Length > 0).Select(ParseLine)];

    /// <exception cref="FormatException">A quote inside a quoted field is neither doubled nor at the field's end.</exception>
    public static List<string> ParseLine(string line)
    {
        var fields = new List<string>();
        var field = new StringBuilder();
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
                if (c == _csvSeparator)
                {
                    fields.Add(Finished(field));
                    started = false;
                }
                else
                    field.Append(c);
                continue;
            }
            if (c != Quote)
            {
                field.Append(c);
                endedInQuotes = i == line.Length - 1;
                continue;
            }
            if (i == line.Length - 1)
            {
                inQuotes = false;
                continue;
            }
            var next = line[i + 1];
            if (next == _csvSeparator)
            {
                fields.Add(Finished(field));
                (inQuotes, started) = (false, false);
                i++;
            }
            else if (next == Quote)
            {
                field.Append(Quote);
                i++;
                endedInQuotes = i == line.Length - 1;
            }
            else
                throw new FormatException(BadQuote);
        }
        if (!started)
            fields.Add("");
        else
            fields.Add(Finished(endedInQuotes && inQuotes ? field.Append(LineEnd) : field));
        return fields;
    }

    public static string GetCSVFormat(string field) =>
        field.Contains(',') ? Quote + field.Replace("\"", "\"\"") + Quote : field;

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

    private static string Finished(StringBuilder field)
    {
        var text = field.ToString();
        field.Clear();
        return _trimColumns ? text.Trim() : text;
    }
}
