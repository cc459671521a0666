using System.Text.Json;

namespace VodiveVirovaMiniGame;

/// <summary>The names of the game's saved records: each record type is one value in the game's store.</summary>
public static class Preferences
{
    public const string savefileDirectory = "/DezeveRera/VodiveVirova/Game/Saves";
    public const string savefileExtensions = ".tessk";

    /// <summary>The saved records are plain JSON: the game enciphers none of them.</summary>
    public const bool isEncrypted = false;

    public static string GetPath(string directory) => Application.PersistentFolder;

    /// <summary>The file that a record type's name gives in the persistent folder; the records are kept in the store.</summary>
    public static string GetSaveFilePath<T>() =>
        Path.Combine(GetPath(savefileDirectory), $"{GetSaveKey<T>()}{savefileExtensions}");

    /// <summary>The key of a record type in the game's store; undotted, as the launcher keeps the dotted keys.</summary>
    public static string GetSaveKey<T>() => $"({typeof(T).Name})";
}

/// <summary>
/// Reads and writes saved records in the key-value store that the host hands the game that is open, each as the JSON
/// text that its file held. A record that cannot be read gives the defaults; with no store, records live only in
/// memory.
/// </summary>
public static class FileManager
{
    private const string StoreSuccess = "0";
    private static readonly JsonSerializerOptions Format = JsonFormats.Fixed(new() { IncludeFields = true });

    /// <summary>The store of the opening in play, which goes with it: the next opening may be another game's.</summary>
    private static SaveStore Store => OpeningObjects.InPlay(typeof(SaveStore), static () => new SaveStore());

    /// <summary>Keeps the records of this opening in the game's store.</summary>
    public static void UseStore(StoreGetter? getter, StoreSetter? setter) =>
        (Store.getter, Store.setter) = (getter, setter);

    /// <summary>The saved record of its type; a missing one is stored with the defaults.</summary>
    public static T Open<T>()
        where T : new()
    {
        string key = Preferences.GetSaveKey<T>();
        bool answered = false;
        string? text = null;
        Store.getter?.Invoke(key, answer => (answered, text) = (true, answer));
        var record = Parse<T>(key, text);
        if (record is not null)
            return record;
        record = new T();
        // A store that has not answered yet may hold a record: the defaults must not overwrite it.
        if (answered)
            Save(record);
        return record;
    }

    /// <summary>Replaces the record in the game's store by its current values.</summary>
    public static bool Save<T>(T record)
    {
        string key = Preferences.GetSaveKey<T>();
        if (Store.setter is not { } setter)
            return false;
        string? answer = null;
        setter(key, JsonSerializer.Serialize(record, Format), result => answer = result);
        if (answer == StoreSuccess)
            return true;
        Log.Error($"The saved record '{key}' cannot be written to the game's store.");
        return false;
    }

    private static T? Parse<T>(string key, string? text)
    {
        if (string.IsNullOrEmpty(text))
            return default;
        try
        {
            return JsonSerializer.Deserialize<T>(text, Format);
        }
        catch (JsonException failure)
        {
            Log.Error(
                $"The saved record '{key}' cannot be read, so it starts again from its defaults: {failure.Message}"
            );
            return default;
        }
    }

    /// <summary>The store that the host handed the opening.</summary>
    private sealed class SaveStore
    {
        public StoreGetter? getter;
        public StoreSetter? setter;
    }
}

/// <summary>
/// A saved record that an opening reads once from the game's store and keeps until the close; the next opening reads
/// the store again.
/// </summary>
public abstract class Serializable<T>
    where T : Serializable<T>, new()
{
    public static T Instance => OpeningObjects.InPlay(typeof(T), FileManager.Open<T>);

    public static void Save() => FileManager.Save(Instance);
}

/// <summary>Colour tags around a text, for the log.</summary>
public static class StringColor
{
    public static string Color(string text, Color color) =>
        $"<color=#{ToHex(RoundToInt(color.R * 255))}{ToHex(RoundToInt(color.G * 255))}{ToHex(RoundToInt(color.B * 255))}{ToHex(RoundToInt(color.A * 255))}>{text}</color>";

    public static string ToHex(int n) => $"{GetHexString(n / 16 & 15)}{GetHexString(n & 15)}";

    public static string GetHexString(int digit) => "0123456789abcdef"[digit & 15].ToString();

    public static int RoundToInt(float x) => (int)MathF.Round(x, MidpointRounding.ToEven);

    /// <summary>The lowest eight bits.</summary>
    public static int ToInt(int packed) => packed & 0xFF;

    public static string InsertBefore(string text, string prefix) => prefix + text;
}
