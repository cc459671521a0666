/*
 * Builds typed records from table text by reflection, keeping no state between calls. ParseCsv
 * makes a record for each non-blank line and passes its cells one by one to SetPropertyValue,
 * which finds the property and has Converted pick a reading by the property's type. ArrayOf and
 * ListOf split a cell further and read the parts through ElementOf. A scalar cell that cannot be
 * read does not stop the parse: the property keeps what the record's constructor gave it.
 */
using System.Globalization;
using System.Reflection;

namespace RuzoZoDuza;

// Tables whose third line names the columns: each cell goes to the record's property of its column's name.
public sealed partial class CSVManager
{
    private const int HeaderLine = 2;
    private const char ElementSeparator = ';';

    /// <summary>The records of the lines after the header, in their order; the first column of every line is a label.</summary>
    public static List<T> ParseCsv<T>(string text)
        where T : new()
    {
        var lines = CsvReader.Lines(text);
        string[] header = Cells(lines[HeaderLine]);
        var records = new List<T>();
        foreach (string raw in lines.Skip(HeaderLine + 1))
        {
            string line = raw.Trim();
            if (line.Length == 0)
                continue;
            string[] cells = Cells(line);
            var record = new T();
            // Starts at 1 to pass over the label column. The header sets the count, so a line
            // needs at least as many cells as the header, or the index throws; cells beyond it are
            // ignored.
            for (int column = 1; column < header.Length; column++)
                SetPropertyValue(record, header[column], cells[column]);
            records.Add(record);
        }
        return records;
    }

    private static string[] Cells(string line) => [.. CsvReader.Cells(line, CsvDialect.Plain)];

    private static void SetPropertyValue<T>(T record, string name, string text)
    {
        // The trimmed name must match a public instance property exactly, case included. An
        // unmatched column costs only a warning, repeated for each record.
        string key = name.Trim();
        if (typeof(T).GetProperty(key, BindingFlags.Public | BindingFlags.Instance) is not { } property)
        {
            Log.Warning($"Property {key} not found in {typeof(T).Name}");
            return;
        }
        if (Converted(property.PropertyType, key, text, out object? value))
            property.SetValue(record, value);
    }

    /// <summary>
    /// False means that the property is to be left untouched, which a null value signals. An empty
    /// cell still sets a string property, since empty text is not null.
    /// </summary>
    private static bool Converted(Type type, string name, string text, out object? value)
    {
        // The type is matched exactly, so int? or long ends in Unsupported. Numbers are read in
        // the invariant culture, so "1.5" means the same on every device. An unknown enum name
        // yields null without a warning.
        value = type switch
        {
            _ when type == typeof(int) => Number(
                int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int whole),
                whole,
                "Invalid int value for property "
            ),
            _ when type == typeof(bool) => Number(
                bool.TryParse(text, out bool truth),
                truth,
                "Invalid bool value for property "
            ),
            _ when type == typeof(float) => Number(
                float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float real),
                real,
                "Invalid float value for property "
            ),
            _ when type == typeof(string) => text,
            { IsEnum: true } => Enum.TryParse(type, text, ignoreCase: true, out object? member) ? member : null,
            { IsArray: true } => ArrayOf(type.GetElementType()!, text),
            { IsGenericType: true } when type.GetGenericTypeDefinition() == typeof(List<>) => ListOf(
                type.GetGenericArguments()[0],
                text
            ),
            _ => Unsupported(),
        };
        return value is not null;

        object? Number(bool ok, object parsed, string warning)
        {
            if (!ok)
                Log.Warning(warning + name + ": " + text);
            return ok ? parsed : null;
        }

        object? Unsupported()
        {
            Log.Warning($"Unsupported property type for {name}: {type.FullName}");
            return null;
        }
    }

    private static bool Element(Type type) =>
        type == typeof(int) || type == typeof(float) || type == typeof(string) || type.IsEnum;

    /// <summary>
    /// One slot per part, so positions hold: a part that fails leaves its slot at the element's
    /// default. For int, "1;x;3" gives 1, 0, 3.
    /// </summary>
    private static Array ArrayOf(Type element, string text)
    {
        string[] parts = Parts(text);
        var array = Array.CreateInstance(element, parts.Length);
        foreach (var (index, part) in parts.Index())
        {
            if (!Element(element))
                Log.Error($"Unsupported element type for array: {element.FullName}");
            else if (ElementOf(element, part, "Invalid enum value for array element: ") is { } value)
                array.SetValue(value, index);
        }
        return array;
    }

    /// <summary>
    /// Unlike the array, the list drops a part that fails, so later ones move up: for int, "1;x;3"
    /// gives 1, 3.
    /// </summary>
    private static IList ListOf(Type element, string text)
    {
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        foreach (string part in Parts(text))
        {
            if (!Element(element))
                Log.Error($"Unsupported element type for list: {element.FullName}");
            else if (ElementOf(element, part, "Invalid enum value for list element: ") is { } value)
                list.Add(value);
        }
        return list;
    }

    /// <summary>None for a part that does not read as the element type.</summary>
    private static object? ElementOf(Type element, string part, string invalidEnum)
    {
        if (element == typeof(int))
            return int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int whole) ? whole : null;
        if (element == typeof(float))
            return float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out float real) ? real : null;
        if (element == typeof(string))
            return part;
        // Reached only for enums, since both callers check Element first. Only this case warns; a
        // bad int or float part gives null silently.
        if (Enum.TryParse(element, part, ignoreCase: true, out object? member))
            return member;
        Log.Warning(invalidEnum + part);
        return null;
    }

    /// <summary>
    /// Empty text still gives one empty part, so an empty cell makes an int array of one zero but
    /// an empty int list.
    /// </summary>
    private static string[] Parts(string text) => [.. text.Split(ElementSeparator).Select(part => part.Trim())];
}
