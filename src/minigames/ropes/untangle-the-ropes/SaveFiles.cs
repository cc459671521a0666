using System.Text.Json;

namespace VodiveVirovaMiniGame;

/// <summary>Where the game's saved records live: the persistent folder, one file a record type.</summary>
public static class Preferences
{
    public const string savefileDirectory = "/DezeveRera/VodiveVirova/Game/Saves";
    public const string savefileExtensions = ".tessk";

    /// <summary>The saved records are plain JSON: the game enciphers none of them.</summary>
    public const bool isEncrypted = false;

    public static string GetPath(string directory) => Application.PersistentFolder;

    public static string GetSaveFilePath<T>() =>
        Path.Combine(GetPath(savefileDirectory), $"({typeof(T).Name}){savefileExtensions}");
}

/// <summary>Reads and writes saved records. A write never leaves a half-written file, and a file that cannot be read gives the defaults.</summary>
public static class FileManager
{
    private static readonly JsonSerializerOptions Format = new() { IncludeFields = true };

    /// <summary>The saved record of its type; a missing file is made with the defaults.</summary>
    public static T Open<T>()
        where T : new()
    {
        var path = Preferences.GetSaveFilePath<T>();
        var record = Read<T>(path) ?? Written(path, new T());
        Log.Info($"{StringColor.Color("Opened Path: ", Color.Cyan)}: {path}");
        return record;
    }

    /// <summary>Replaces the record's file: the new text is written beside it and then takes its place.</summary>
    public static bool Save<T>(T record)
    {
        var path = Preferences.GetSaveFilePath<T>();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, JsonSerializer.Serialize(record, Format));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"A saved record cannot be written to '{path}': {failure.Message}");
            return false;
        }
        Log.Info($"{StringColor.Color("Saved Path: ", Color.Green)}: {path}");
        return true;
    }

    private static T? Read<T>(string path)
    {
        if (!File.Exists(path))
            return default;
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Format);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error(
                $"The saved record at '{path}' cannot be read, so it starts again from its defaults: {failure.Message}"
            );
            return default;
        }
    }

    private static T Written<T>(string path, T record)
    {
        Save(record);
        return record;
    }
}

/// <summary>A saved record that the process reads once and keeps.</summary>
[OutlivesClose]
public abstract class Serializable<T>
    where T : Serializable<T>, new()
{
    public static T Instance => SoleObject<T>.Ask(FileManager.Open<T>);

    public static void Save() => FileManager.Save(Instance);

    /// <summary>Forgets the kept record, so that the next use reads the file again.</summary>
    internal static void Forget() => SoleObject<T>.Forget();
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
