using System.Text.Json;

namespace Krin.Engine;

/// <summary>
/// The values behind <see cref="Preferences"/>, and their file: a JSON object of kind-prefixed strings. A change is
/// written through at the end of the frame once <see cref="WriteDelay"/> has passed, so that a kill loses at most
/// that moment, while a value set in every frame costs a few writes a second rather than one a frame.
/// </summary>
internal sealed class PreferenceStore : EngineModule<PreferenceStore>
{
    /// <summary>Real seconds from the first unwritten change to the write that takes it and all that follow.</summary>
    public const float WriteDelay = 0.25f;

    /// <summary>After a write failed, so that a full or read-only disk gives a line now and then, not one a frame.</summary>
    private const float FailedWriteWait = 5;

    private readonly string path = Path.Combine(Application.PersistentFolder, "preferences.json");
    private readonly OrderedDictionary<string, string> values = [];

    /// <summary>The values as the file held them when last read or written: what differs from them is this run's change.</summary>
    private OrderedDictionary<string, string> kept = [];
    private readonly Lock gate = new();
    private bool isChanged;
    private double writeDue;

    /// <summary>Why the last write failed, in the player's words; null once the values are kept.</summary>
    public string? Problem { get; private set; }

    /// <summary>Told why, when a write fails after the values were kept, so that a streak of failures is told once.</summary>
    public event Action<string>? Failed;

    public PreferenceStore()
    {
        AtomicFile.RemoveLeftDrafts(path);
        // A pipe would block the start for ever, and a link in a circle fail it; the first save puts a file there.
        if (RegularFile.Refusal(path, Path.GetFileName(path)) is { } refusal)
            Log.Warning($"The preferences in '{path}' are not read: {refusal}.");
        else if (File.Exists(path))
            Read(values);
        kept = new(values);
        On(FramePhase.End, WriteIfDue);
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
            if (!isChanged)
                writeDue = Time.RealElapsed + WriteDelay;
            isChanged = true;
        }
    }

    /// <summary>Writes what has changed; what could not be written stays changed, for the next save to try again.</summary>
    public void Save()
    {
        string? failure = null;
        lock (gate)
        {
            try
            {
                if (isChanged)
                    WriteMerged();
                (isChanged, Problem) = (false, null);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                writeDue = Time.RealElapsed + FailedWriteWait;
                Log.Error($"The preferences could not be saved: {exception.Message}");
                failure = Problem is null ? WriteFailure.Describe(exception, path) : null;
                Problem = WriteFailure.Describe(exception, path);
            }
        }
        if (failure is not null)
            Failed?.Invoke(failure);
    }

    protected internal override void Shutdown() => Save();

    private void WriteIfDue()
    {
        if (isChanged && Time.RealElapsed >= writeDue)
            Save();
    }

    /// <summary>
    /// Writes this run's changes over what the file holds now, so that another run on the same folder keeps the keys
    /// that it set meanwhile, and this run reads them from here on.
    /// </summary>
    private void WriteMerged()
    {
        using var held = FolderLock.Take(Path.GetDirectoryName(path)!);
        var merged = new OrderedDictionary<string, string>();
        if (RegularFile.OtherKind(path) is null && File.Exists(path))
            Read(merged);
        foreach (var key in kept.Keys)
            if (!values.ContainsKey(key))
                merged.Remove(key);
        foreach (var (key, value) in values)
            if (!kept.TryGetValue(key, out string? before) || before != value)
                merged[key] = value;
        AtomicFile.Write(path, ToJson(merged));
        values.Clear();
        foreach (var (key, value) in merged)
            values[key] = value;
        kept = merged;
    }

    private static byte[] ToJson(OrderedDictionary<string, string> values)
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

    private void Read(OrderedDictionary<string, string> into)
    {
        try
        {
            using var json = JsonDocument.Parse(ByteOrderMark.ReadFile(path));
            foreach (var entry in json.RootElement.EnumerateObject())
                into[entry.Name] = entry.Value.GetString() ?? "";
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            File.Move(path, path + ".damaged", overwrite: true);
            Log.Warning($"The preferences were damaged and have been set aside: {exception.Message}");
        }
    }
}
