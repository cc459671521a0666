/*
 * Converts a file list to and from its stored forms. JSON passes through a plain dictionary:
 * ToPlainValue builds it under the lock and FromPlainValue rebuilds a list from it, both using the
 * field names as keys, so renaming a field changes the format. The Parse methods log a failure
 * instead of throwing. FileListStore saves through TakeForSaving, which ties the snapshot to the
 * dirty flag.
 */
namespace Krin.Base;

// The two stored forms of a file list, JSON and binary.
public sealed partial class hashCheck : IPlainValue
{
    /// <summary>Reads a list and filters it by the two resource keys; null for no text or text that is no list.</summary>
    public static hashCheck? Parse(string? text, string? res_key = "", string? ch_res_key = "")
    {
        if (string.IsNullOrEmpty(text))
            return null;

        // Declared outside the try because a failure in ChooseMark still returns the list that was
        // read; only a failure before the assignment gives null.
        hashCheck? parsed = null;
        try
        {
            parsed = FromPlainValue(PlainJson.ParseObject(text));
            ChooseMark(parsed, res_key, ch_res_key);
        }
        catch (Exception failure)
        {
            Log.Warning($"{failure.Message}|{failure.StackTrace}");
        }
        return parsed;
    }

    /// <summary>
    /// Applies no resource keys. Null bytes give null silently, while unreadable bytes or an object
    /// of another type give null with a warning.
    /// </summary>
    public static hashCheck? Parse(byte[]? bytes, int index, int size)
    {
        try
        {
            return bytes is null ? null : (hashCheck?)BinaryFormat.Deserialize(bytes, index, size);
        }
        catch (Exception failure)
        {
            Log.Warning($"{failure.Message}|{failure.StackTrace}");
            return null;
        }
    }

    /// <summary>
    /// Leaves the dirty flag as it stands, unlike TakeForSaving.
    /// </summary>
    public string ToJson() => PlainJson.Write(this);

    public byte[] ToBytes() => BinaryFormat.Serialize(this);

    /// <summary>Clears the dirty flag together with the snapshot, so that a change made during the save is not lost.</summary>
    internal string TakeForSaving(bool indented)
    {
        Dictionary<string, object?> snapshot;
        lock (m_lockObj)
        {
            // ToPlainValue takes the same lock again, which a thread may do while holding it. A
            // changed list is stored with isDirty true, as the flag is cleared only afterwards;
            // FileListStore.Read resets it.
            snapshot = ((IPlainValue)this).ToPlainValue();
            isDirty = false;
        }
        // Formatting runs outside the lock, so lookups need not wait for it.
        return PlainJson.Write(snapshot, indented);
    }

    /// <summary>
    /// Only list is copied, because Update and Remove change it in place; the other tables are
    /// handed out by reference.
    /// </summary>
    Dictionary<string, object?> IPlainValue.ToPlainValue()
    {
        lock (m_lockObj)
        {
            return new()
            {
                [nameof(isDirty)] = isDirty,
                [nameof(list)] = list?.ToDictionary(),
                [nameof(key2mark)] = key2mark,
                [nameof(mark2list)] = mark2list,
                [nameof(langkey2mark)] = langkey2mark,
                [nameof(langmark2list)] = langmark2list,
                [nameof(collection2mark)] = collection2mark,
                [nameof(acc)] = acc,
            };
        }
    }

    /// <summary>
    /// An absent table becomes null and an absent flag false; a table of the wrong type throws,
    /// which Parse catches.
    /// </summary>
    internal static hashCheck FromPlainValue(Dictionary<string, object?> stored) =>
        new()
        {
            isDirty = stored.GetValueOrDefault(nameof(isDirty)) is true,
            list = WithoutHostileNames(Table(stored, nameof(list))),
            key2mark = Table(stored, nameof(key2mark)),
            mark2list = Table(stored, nameof(mark2list)),
            langkey2mark = Table(stored, nameof(langkey2mark)),
            langmark2list = Table(stored, nameof(langmark2list)),
            collection2mark = (Dictionary<string, object?>?)stored.GetValueOrDefault(nameof(collection2mark)),
            acc = stored.GetValueOrDefault(nameof(acc)) is { } items ? Texts(items) : null,
        };

    private static Dictionary<string, string[]>? Table(Dictionary<string, object?> stored, string member) =>
        ((Dictionary<string, object?>?)stored.GetValueOrDefault(member))?.ToDictionary(
            row => row.Key,
            row => Texts(row.Value)
        );

    /// <summary>
    /// A null item becomes an empty text rather than being skipped, since entry fields are found by
    /// position: ["5", null, "7"] keeps "7" at index 2.
    /// </summary>
    private static string[] Texts(object? items) =>
        items is null ? [] : [.. ((List<object?>)items).Select(item => item?.ToString() ?? "")];

    // Every name becomes a path sooner or later, and a list may come from a server.
    private static Dictionary<string, string[]>? WithoutHostileNames(Dictionary<string, string[]>? entries)
    {
        // Collects the names before removing any, so the dictionary is not changed while it is
        // walked. Null entries skip the loop and are returned as null.
        foreach (var hostile in entries?.Keys.Where(file => !SafePath.IsConfined(file)).ToArray() ?? [])
        {
            Log.Error($"The file list names \"{hostile}\", which leads out of its folder; the entry is ignored.");
            entries!.Remove(hostile);
        }
        return entries;
    }
}
