/*
 * Turns the text of a reference table into typed rows, in two passes. D2TableMgr first splits the
 * text into a map from each row's first cell to its fields' texts, then LoadByTable has a RefBase
 * subclass read each of those maps into its own fields and files the object under its parsed key.
 * Bad lines and cells are logged and skipped or replaced by defaults, so one mistake does not stop
 * the rest of the table. The enums at the end name the values that cells and game states can take.
 */
using System.Globalization;

namespace WeaponStormEnter;

/// <summary>
/// Tab-separated reference tables: line 2 names the fields, rows begin at line 3, a row's first cell is its key. A
/// table becomes a map from key to its fields' texts.
/// </summary>
public static class D2TableMgr
{
    public const int FieldLine = 2;
    public const int ContentLine = 3;

    /// <summary>Lines end at line feeds and cells at tabs; a quote is text like any other.</summary>
    private static readonly CsvDialect Tabs = new(Separator: '\t', FeedsOnly: true);

    public static Dictionary<string, Dictionary<string, string>> LoadTable(
        TextAsset text,
        int fieldLine,
        int contentLine
    ) => LoadTableByText(text.Text, text.Name, fieldLine, contentLine);

    public static Dictionary<string, Dictionary<string, string>> LoadTableByText(
        string text,
        string name,
        int fieldLine,
        int contentLine
    )
    {
        var table = new Dictionary<string, Dictionary<string, string>>();
        var lines = CsvReader.Lines(text, Tabs);
        // Text too short to hold the field line gives an empty table, not null, so callers can go
        // on to LoadByTable.
        if (lines.Count < fieldLine)
        {
            Log.Error(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "ParseTable fieldCnt null(fieldLine: {0}), name: {1}",
                    fieldLine,
                    name
                )
            );
            return table;
        }
        // A blank name keeps its column, so that the names after it stay over their own cells.
        string[] fields = [.. CsvReader.Cells(lines[fieldLine - 1], Tabs).Select(field => field.Trim())];
        // Single blank names are allowed, but a line with nothing but blanks names no column at
        // all.
        if (!fields.Any(field => field.Length > 0))
        {
            Log.Error($"ParseTable fieldCnt <= 0, name:{name}");
            return table;
        }
        // With contentLine 3 the loop starts at index 2, and index + 1 gives ReadRow the line
        // number for its messages.
        for (int index = contentLine - 1; index < lines.Count; index++)
            ReadRow(table, fields, lines[index], name, index + 1);
        return table;
    }

    /// <summary>Makes a row of each line of the table and files it under its key field's value.</summary>
    public static bool LoadByTable<TKey, TValue>(
        Dictionary<TKey, TValue> _table,
        (string Name, Dictionary<string, Dictionary<string, string>> Rows) tableInfo
    )
        where TKey : notnull
        where TValue : RefBase, new()
    {
        int line = ContentLine;
        foreach (var row in tableInfo.Rows.Values)
        {
            var value = new TValue();
            try
            {
                value.LoadByLine(row, line);
                // The key comes from the field that the row type names, not from the map's key.
                // Cells "1" and "01" are two rows in the map but both parse to the int 1, and the
                // later one replaces the earlier.
                var key = RefBase.ParseValue(row.GetValueOrDefault(value.GetFirstKeyName(), ""), typeof(TKey));
                // A key that could not be parsed is null and throws here, which sends the row to
                // the catch below and leaves it out of the table.
                _table[(TKey)key!] = value;
            }
            catch (Exception)
            {
                Log.Error($"{tableInfo.Name}表第{line}行解析错误 字段填写错误或是枚举不存在或是存在空行");
            }
            line++;
        }
        Log.Info($"LoadTable:<{tableInfo.Name}> end !!! cnt:{_table.Count}");
        // True even when rows failed, so the result says that the pass has ended, not that each
        // row was good.
        return true;
    }

    private static void ReadRow(
        Dictionary<string, Dictionary<string, string>> table,
        string[] fields,
        string line,
        string name,
        int number
    )
    {
        // Trimming removes tabs too, so a line of nothing but tabs is passed over without a
        // message.
        if (line.Trim().Length == 0)
            return;
        string[] cells = [.. CsvReader.Cells(line, Tabs)];
        if (cells.Length <= 1)
        {
            Log.Error($"这是一个空行,表:{name} , 行:{number}");
            return;
        }
        string key = cells[0].Trim();
        // The first row with a key stays; a later one is logged and dropped.
        if (table.ContainsKey(key))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "{0} {1} : 键:{1} , 行:{2}", name, key, number));
            return;
        }
        var row = new Dictionary<string, string>();
        // A short line is padded with empty texts, and cells beyond the last field name are
        // ignored. With fields ItemId, blank and Desc, the cells 7 and x give ItemId "7" and Desc
        // "".
        foreach (var (index, field) in fields.Index())
            if (field.Length > 0)
                row[field] = index < cells.Length ? cells[index].Trim() : "";
        table[key] = row;
    }
}

/// <summary>A row of a reference table, read field by field.</summary>
public class RefBase
{
    public Dictionary<string, string> lineValue = [];
    public int line;

    /// <summary>The table's name, for the messages of bad cells.</summary>
    public string tableName = "";

    public virtual string GetFirstKeyName() => "refbase";

    /// <summary>
    /// An override must call this before it reads a field, since the getters look in lineValue; the
    /// map is kept by reference, not copied.
    /// </summary>
    public virtual void LoadByLine(Dictionary<string, string> _value, int _line) => (lineValue, line) = (_value, _line);

    /// <summary>
    /// An empty cell quietly gives 0, while an absent field or unreadable text also gives 0 but is
    /// logged.
    /// </summary>
    public int GetInt(string field) => Read<int>(field);

    public float GetFloat(string field) => Read<float>(field);

    public bool GetBool(string field) => Read<bool>(field);

    public string GetString(string field) =>
        lineValue.TryGetValue(field, out var text) ? text : Missing<string>(field, "") ?? "";

    public T GetEnum<T>(string field)
        where T : struct, Enum
    {
        string text = lineValue.GetValueOrDefault(field, "").Trim();
        // TryParse also accepts numbers, so IsDefined turns away those without a member: for
        // UnLockType "1" gives Gold, while "7" is logged and gives None. Case matters here, unlike
        // in ParseValue.
        if (Enum.TryParse<T>(text, out var member) && Enum.IsDefined(member))
            return member;
        Log.Error($"字段名{field}:填写错误 {typeof(T).Name}枚举不存在{text}这个值, 将返回一个默认值");
        return default;
    }

    public List<T> GetList<T>(string field, char separator)
    {
        string text = lineValue.GetValueOrDefault(field, "");
        if (text.Length == 0)
        {
            Log.Error($"原字符串{text}：为空");
            return [];
        }
        var list = new List<T>();
        foreach (var cell in text.Split(separator))
        {
            // Unreadable cells are left out, so the list can be shorter than the text suggests,
            // while empty cells count as defaults: "1,,x,4" split at commas into ints gives 1, 0
            // and 4.
            if (ParseValue(cell, typeof(T)) is T element)
                list.Add(element);
            else
                Log.Error($"字符串转换失败,原字符串为{text}");
        }
        return list;
    }

    /// <summary>
    /// Puts a new map in place instead of emptying the old one, which the loaded table may still
    /// hold.
    /// </summary>
    public void ClearData() => lineValue = [];

    /// <summary>
    /// A cell as a value of the type: the empty text gives the type's default (the empty text for text); else the
    /// trimmed text, read as the type; none, with the failure logged, when it cannot be.
    /// </summary>
    public static object? ParseValue(string _value, Type _type)
    {
        if (_value.Length == 0)
            return _type == typeof(string) ? "" : DefaultOf(_type);
        string text = _value.Trim();
        try
        {
            // Text of spaces alone passes the check above and is empty by now, hence the empty
            // cases for float and int. A type not listed gives null without a message.
            return _type switch
            {
                { IsEnum: true } => Enum.Parse(_type, text, ignoreCase: true),
                _ when _type == typeof(string) => text,
                _ when _type == typeof(float) => text is "0" or ""
                    ? 0f
                    : float.Parse(text, CultureInfo.InvariantCulture),
                _ when _type == typeof(int) => text.Length == 0 ? 0 : int.Parse(text, CultureInfo.InvariantCulture),
                _ when _type == typeof(bool) => bool.Parse(text),
                _ when _type == typeof(long) => long.Parse(text, CultureInfo.InvariantCulture),
                _ => null,
            };
        }
        catch (Exception failure) when (failure is FormatException or OverflowException or ArgumentException)
        {
            Log.Error($"ParseValue type:{_type.Name}, value:{_value}, failed: {failure.Message}");
            return null;
        }
    }

    private T Read<T>(string field)
        where T : struct
    {
        // Keeps an absent column apart from an empty cell: only the first is an error.
        if (!lineValue.TryGetValue(field, out var text))
            return Missing<T>(field, "");
        return ParseValue(text, typeof(T)) is T value ? value : Missing<T>(field, text);
    }

    private T? Missing<T>(string field, string text)
    {
        Log.Error($"表\"{tableName}\"：第{line}行第{field}列数据填写错误: {text}");
        return default;
    }

    /// <summary>
    /// Value types give their boxed zero, which for an enum is the member numbered 0; reference
    /// types give null.
    /// </summary>
    private static object? DefaultOf(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;
}

public enum UnLockType
{
    None,
    Gold,
    Task,
}

/// <summary>
/// Coin stands first and so has the value 0, which makes it the reward that GetEnum returns for an
/// unreadable cell.
/// </summary>
public enum RewardType
{
    Coin,
    Item,
}

/// <summary>
/// Task rows name these members in their cells, and BestScore is also a store key by its name, so
/// renaming one breaks the data that uses it.
/// </summary>
public enum TaskType
{
    Nothing,
    SignInDay,
    GradeNum,
    BestScore,
    GameTimes,
    ReliveTimes,
}

public enum TaskState
{
    Doing,
    Complete,
}

public enum SignState
{
    CanSign,
    Signed,
    SignLock,
}

public enum ShopItemState
{
    InUse,
    CanUse,
    Lock,
}

public enum UnLockItemResult
{
    Unlocked,
    Fail,
    Success,
}
