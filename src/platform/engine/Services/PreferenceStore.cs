using System.Text.Json;

namespace Krin.Engine;

/// <summary>The values behind <see cref="Preferences"/>, and their file: a JSON object of kind-prefixed strings.</summary>
internal sealed class PreferenceStore : EngineModule<PreferenceStore>
{
    private readonly string path = Path.Combine(Application.PersistentFolder, "preferences.json");
    private readonly OrderedDictionary<string, string> values = [];
    private readonly Lock gate = new();
    private bool isChanged;

    public PreferenceStore()
    {
        if (File.Exists(path))
            Read();
    }

    public bool Contains(string key)
    {
        lock (gate)
            return values.ContainsKey(key);
    }

    /// <summary>Null if the key is absent or holds another kind of value.</summary>
    public string? Get(string key, string kind)
    {
        lock (gate)
            return values.TryGetValue(key, out string? stored) && stored.StartsWith(kind, StringComparison.Ordinal)
                ? stored[kind.Length..]
                : null;
    }

    public void Change(Action<OrderedDictionary<string, string>> change)
    {
        lock (gate)
        {
            change(values);
            isChanged = true;
        }
    }

    public void Save()
    {
        lock (gate)
        {
            try
            {
                if (isChanged)
                    AtomicFile.Write(path, ToJson());
                isChanged = false;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The preferences could not be saved: {exception.Message}");
            }
        }
    }

    protected internal override void Shutdown() => Save();

    private byte[] ToJson()
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
                json.WriteString(key, value);
            json.WriteEndObject();
        }
        return stream.ToArray();
    }

    private void Read()
    {
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (var entry in json.RootElement.EnumerateObject())
                values[entry.Name] = entry.Value.GetString() ?? "";
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            File.Move(path, path + ".damaged", overwrite: true);
            Log.Warning($"The preferences were damaged and have been set aside: {exception.Message}");
        }
    }
}
