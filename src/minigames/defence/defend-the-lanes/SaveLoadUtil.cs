using System.Text.Json;

namespace ZovoDeruzir;

/// <summary>Keeps a record as JSON in a file. Failures are logged and answered with false, never thrown.</summary>
public static class SaveLoadUtil<T>
{
    public static bool CheckSaveFileExist(string path) => File.Exists(path);

    public static bool SaveDataToLocal(string path, T data)
    {
        try
        {
            File.WriteAllText(path, JsonSerializer.Serialize(data, SaveFormat.Members) + "\n");
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error("saving file writing fail :" + error.Message);
            return false;
        }
    }

    public static bool LoadDataFromLocal(string path, out T? data)
    {
        data = default;
        if (!File.Exists(path))
        {
            Log.Error("Load file not exist :");
            return false;
        }
        try
        {
            data = JsonSerializer.Deserialize<T>(File.ReadAllText(path), SaveFormat.Members);
            Log.Info("Load success");
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error("Load file reading fail :" + error.Message);
            data = default;
            return false;
        }
    }
}

/// <summary>How every kind of record is written: its fields as well as its properties, in settings fixed once.</summary>
internal static class SaveFormat
{
    public static readonly JsonSerializerOptions Members = JsonFormats.Fixed(new() { IncludeFields = true });
}
