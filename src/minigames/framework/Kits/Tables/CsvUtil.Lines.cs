using System.Reflection;
using System.Text;

namespace DezeveRera.Kits;

// Cells of a line, read by the engine's table reader, and the writing of records.
public static partial class CsvUtil
{
    private const char Quote = '"';
    private const char Comma = ',';

    /// <summary>
    /// The cells of a line, one at a time: a quoted cell may hold commas and keeps its inner quote pairs as they are;
    /// a trailing comma adds no empty cell.
    /// </summary>
    public static IEnumerable<string> EnumerateCsvLine(string line) => CsvReader.Cells(line, CsvDialect.KeptQuotes);

    public static void SaveObjects<T>(IEnumerable<T> objs, string fileName)
    {
        using var writer = new StreamWriter(
            fileName,
            append: false,
            new UTF8Encoding(encoderShouldEmitUTF8Identifier: true)
        );
        SaveObjects(objs, writer);
    }

    public static void SaveObjects<T>(IEnumerable<T> objs, TextWriter writer)
    {
        var fields = Written<T>();
        WriteHeader(fields, writer);
        bool first = true;
        foreach (var record in objs)
        {
            if (!first)
                writer.WriteLine();
            first = false;
            WriteObjectToLine(record!, fields, writer);
        }
    }

    public static void SaveObject<T>(T obj, string fileName)
    {
        using var writer = new StreamWriter(
            fileName,
            append: false,
            new UTF8Encoding(encoderShouldEmitUTF8Identifier: true)
        );
        SaveObject(obj, writer);
    }

    public static void SaveObject<T>(T obj, TextWriter writer) =>
        writer.Write(
            string.Join(writer.NewLine, Written<T>().Select(field => $"{field.Name},{Value(field.GetValue(obj))}"))
        );

    /// <summary>Heads each column as a table does, so that the table reads back into the same members.</summary>
    public static void WriteHeader(FieldInfo[] fields, TextWriter writer) =>
        writer.WriteLine(string.Join(Comma, fields.Select(field => HeaderOf(field.Name))));

    public static void WriteObjectToLine(object record, FieldInfo[] fields, TextWriter writer) =>
        writer.Write(string.Join(Comma, fields.Select(field => Value(field.GetValue(record)))));

    /// <summary>A record's own public fields; a class-wide value is no part of a row.</summary>
    private static FieldInfo[] Written<T>() =>
        [.. typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(field => field.MetadataToken)];

    /// <summary>The header cell that names a member: m_levelPrefab is level_prefab, m_ballText is ball_array.</summary>
    private static string HeaderOf(string member)
    {
        if (!member.StartsWith(MemberPrefix, StringComparison.Ordinal))
            return member;
        var words = new List<string>();
        var word = new StringBuilder();
        foreach (char c in member[MemberPrefix.Length..])
        {
            if (char.IsUpper(c) && word.Length > 0)
            {
                words.Add(word.ToString());
                word.Clear();
            }
            word.Append(words.Count == 0 ? c : char.ToLowerInvariant(c));
        }
        words.Add(word.ToString());
        if (words is [_, _, ..] && words[^1] == "text")
            words[^1] = "array";
        return string.Join('_', words);
    }

    private static string Value(object? value)
    {
        string text = Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "";
        return text.AsSpan().IndexOfAny(quotedChars.AsSpan()) >= 0 ? $"{Quote}{text}{Quote}" : text;
    }
}
