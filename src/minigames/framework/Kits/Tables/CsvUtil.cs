/*
 * Turns comma-separated text into objects through reflection. A table load reads up to the first
 * data row, maps the header cells to member names and column numbers, then makes one record per
 * line and keeps those in which a member was set. A single object is instead read from lines that
 * each hold a member's name and a value. Both ways end in SetField, which matches names without
 * regard to case and converts the text to the member's type. No state is kept between calls.
 */
using System.Collections.Immutable;
using System.ComponentModel;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace DezeveRera.Kits;

/// <summary>
/// Reads comma-separated tables into records by the names of their members, and writes records back. A header
/// cell such as level_prefab names the member <c>m_levelPrefab</c>.
/// </summary>
public static partial class CsvUtil
{
    /// <summary>
    /// Non-public members are matched as well, so a header can fill a private field; private fields
    /// of a base class are not among those that reflection returns here.
    /// </summary>
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private const string Commented = "#";
    private const string MemberPrefix = "m_";

    /// <summary>Where a table's header, its rows and its named columns begin.</summary>
    public record struct CsvConfig(bool strict, int fieldLineNum, int dataStartLineNum, int dataStartColumnNum);

    public static readonly ImmutableArray<char> quotedChars = [',', ';', '\n'];

    public static CsvConfig CreateConfig(bool strict, int fieldLineNum, int startLineNum, int startColumnNum) =>
        new(strict, fieldLineNum, startLineNum, startColumnNum);

    public static List<T> LoadObjects<T>(byte[] bytes, CsvConfig config)
        where T : new()
    {
        // A byte order mark decides the encoding when there is one; without it the bytes are read
        // as UTF-8.
        using var reader = new StreamReader(
            new MemoryStream(bytes),
            Encoding.UTF8,
            detectEncodingFromByteOrderMarks: true
        );
        return LoadObjects<T>(reader, config);
    }

    public static List<T> LoadObjects<T>(string fileName, CsvConfig config)
        where T : new()
    {
        using var reader = new StreamReader(fileName);
        return LoadObjects<T>(reader, config);
    }

    /// <summary>The records of the rows in file order; a row that sets nothing is dropped.</summary>
    public static List<T> LoadObjects<T>(TextReader reader, CsvConfig config)
        where T : new()
    {
        Dictionary<string, int>? header = null;
        for (int line = 0; line < config.dataStartLineNum; line++)
        {
            string? text = reader.ReadLine();
            if (text is null)
                break;
            if (line == config.fieldLineNum)
                header = ParseHeader(text, config);
        }
        var records = new List<T>();
        if (header is null)
            return records;
        var (fields, properties) = (typeof(T).GetFields(Members), typeof(T).GetProperties(Members));
        for (string? line = reader.ReadLine(); line is not null; line = reader.ReadLine())
        {
            // Held as an object so that a struct is boxed once and reflection fills that same box;
            // with a variable of type T each call would set a copy.
            object record = new T();
            if (ParseLineToObject(line, header, fields, properties, record, config))
                records.Add((T)record);
        }
        return records;
    }

    public static void LoadObject<T>(string fileName, ref T destObject)
    {
        using var reader = new StreamReader(fileName);
        LoadObject(reader, ref destObject);
    }

    /// <summary>Fills one record from lines of a member's name and its value.</summary>
    public static void LoadObject<T>(TextReader reader, ref T destObject)
    {
        // A struct is boxed here, so the values reach the caller only through the assignment after
        // the loop. If a conversion throws before that, the caller's struct stays unchanged, while
        // a class instance keeps what was already set.
        object record = destObject!;
        var (fields, properties) = (typeof(T).GetFields(Members), typeof(T).GetProperties(Members));
        for (string? line = reader.ReadLine(); line is not null; line = reader.ReadLine())
        {
            if (line.StartsWith(Commented, StringComparison.Ordinal))
                continue;
            // Cells after the second are ignored. The name is not converted as a table header is,
            // so the line must say m_levelPrefab, not level_prefab; a name that matches no member
            // is passed over silently.
            var cells = EnumerateCsvLine(line).Take(2).ToList();
            if (cells.Count < 2)
                Log.Warning($"CsvUtil: ignoring line '{line}': not enough fields");
            else
                SetField(RemoveSpaces(cells[0].Trim()), cells[1], fields, properties, record);
        }
        destObject = (T)record;
    }

    /// <summary>Column numbers by member name, from the first named column on; a column headed "#..." is left out.</summary>
    public static Dictionary<string, int> ParseHeader(string header, CsvConfig config)
    {
        var columns = new Dictionary<string, int>();
        foreach (var (index, cell) in EnumerateCsvLine(header).Index())
        {
            string name = cell.Trim();
            // The index counts from the start of the line, not from the first named column, so it
            // can be used on a row's cells directly. When two headers give the same name, the
            // later column wins.
            if (index >= config.dataStartColumnNum && !name.StartsWith(Commented, StringComparison.Ordinal))
                columns[ConvertFieldName(RemoveSpaces(name))] = index;
        }
        return columns;
    }

    public static string ConvertFieldName(string name)
    {
        // The first part keeps its case and each later part gets a capital: level_prefab becomes
        // m_levelPrefab. A later part "array" becomes "Text", so ball_array gives m_ballText.
        // Empty parts, as from a double underscore, are dropped.
        var parts = name.Split('_');
        var member = new StringBuilder("m_").Append(parts[0]);
        foreach (string part in parts.Skip(1).Where(part => part.Length > 0))
            member.Append(part == "array" ? "Text" : char.ToUpperInvariant(part[0]) + part[1..]);
        return member.ToString();
    }

    public static string RemoveSpaces(string text) => string.Concat(text.Where(c => !char.IsWhiteSpace(c)));

    public static bool ParseLineToObject(
        string line,
        Dictionary<string, int> columns,
        FieldInfo[] fields,
        PropertyInfo[] properties,
        object record,
        CsvConfig config
    )
    {
        var cells = EnumerateCsvLine(line).ToList();
        bool any = false;
        foreach (var (name, column) in columns)
        {
            // The compound assignment evaluates its right side even when a member was set before,
            // so later columns are still read. The name without its prefix is tried only if the
            // full one matched nothing. A row that is too short leaves the remaining members as
            // the constructor set them, and strict only adds a warning.
            if (column < cells.Count)
                any |= SetField(name, cells[column], fields, properties, record) || SetPlainField(name, cells[column]);
            else if (config.strict)
                Log.Warning($"CsvUtil: error parsing line '{line}': not enough fields");
        }
        return any;

        // A member without the prefix, as a written table of such a record heads it.
        bool SetPlainField(string name, string cell) =>
            name.StartsWith(MemberPrefix, StringComparison.Ordinal)
            && SetField(name[MemberPrefix.Length..], cell, fields, properties, record);
    }

    /// <summary>Sets the property and the field of that name, in any letter case.</summary>
    public static bool SetField(string name, string text, FieldInfo[] fields, PropertyInfo[] properties, object record)
    {
        bool set = false;
        // A property and a field that both match are both set, the field last. A property without
        // a setter is skipped, which still leaves the field to be tried.
        if (Array.Find(properties, property => Same(property.Name, name)) is { CanWrite: true } property)
        {
            property.SetValue(record, ParseString(text, property.PropertyType));
            set = true;
        }
        if (Array.Find(fields, field => Same(field.Name, name)) is { } field)
        {
            field.SetValue(record, ParseString(text, field.FieldType));
            set = true;
        }
        return set;
    }

    /// <exception cref="Exception">The converter's own, for text that is not of the type.</exception>
    public static object? ParseString(string text, Type type) =>
        type == typeof(string) ? text : TypeDescriptor.GetConverter(type).ConvertFromInvariantString(text);

    private static bool Same(string a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);
}
