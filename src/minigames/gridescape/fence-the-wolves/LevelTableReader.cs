using System.ComponentModel;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace ZuriredOdarir;

/// <summary>
/// Reads the level table: line 0 names the columns, lines 1 to 3 are for people, rows start at line 4, and the first
/// two columns are ignored. A column "preferb_name" fills the member m_preferbName; one that starts with "#" is skipped.
/// </summary>
internal static class LevelTableReader
{
    private const int HeaderLine = 0;
    private const int FirstRowLine = 4;
    private const int FirstColumn = 2;

    public static List<T> LoadObjects<T>(byte[] bytes)
        where T : new()
    {
        var lines = Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF').Split('\n').Select(line => line.TrimEnd('\r'));
        var all = lines.ToList();
        if (all.Count <= HeaderLine || all.Count < FirstRowLine)
            return [];
        var columns = Header(all[HeaderLine]);
        var rows = new List<T>();
        foreach (string line in all.Skip(FirstRowLine).Where(line => line.Length > 0))
        {
            var cells = Cells(line).ToList();
            var row = new T();
            bool isSet = false;
            foreach (var (name, column) in columns)
                if (column < cells.Count)
                    isSet |= Set(row, name, cells[column]);
                else
                    Log.Warning($"The level table's line '{line}' has too few cells.");
            if (isSet)
                rows.Add(row);
        }
        return rows;
    }

    private static Dictionary<string, int> Header(string line) =>
        Cells(line)
            .Select((cell, column) => (Name: cell.Trim(), Column: column))
            .Where(cell => cell.Column >= FirstColumn && cell.Name.Length > 0 && !cell.Name.StartsWith('#'))
            .ToDictionary(cell => MemberName(cell.Name), cell => cell.Column);

    private static string MemberName(string header)
    {
        var parts = string.Concat(header.Where(letter => !char.IsWhiteSpace(letter))).Split('_');
        return "m_"
            + parts[0]
            + string.Concat(
                parts.Skip(1).Where(part => part.Length > 0).Select(part => char.ToUpperInvariant(part[0]) + part[1..])
            );
    }

    /// <summary>Cells between commas; a quoted cell may hold commas.</summary>
    private static IEnumerable<string> Cells(string line)
    {
        for (int at = 0; at < line.Length; )
        {
            int end;
            string cell;
            if (line[at] == '"' && line.IndexOf('"', at + 1) is > 0 and var close)
                (cell, end) = (line[(at + 1)..close], close + 1);
            else
            {
                end = line.IndexOf(',', at) is >= 0 and var comma ? comma : line.Length;
                cell = line[at..end];
            }
            yield return cell;
            at = end < line.Length && line[end] == ',' ? end + 1 : end;
        }
    }

    private static bool Set<T>(T row, string name, string text)
    {
        const BindingFlags Members =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.IgnoreCase;
        if (typeof(T).GetField(name, Members) is not { } field)
            return false;
        field.SetValue(
            row,
            field.FieldType == typeof(string)
                ? text
                : TypeDescriptor
                    .GetConverter(field.FieldType)
                    .ConvertFromString(null, CultureInfo.InvariantCulture, text)
        );
        return true;
    }
}
