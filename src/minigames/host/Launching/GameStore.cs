using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using xq;

namespace Krin.Launching;

/// <summary>
/// One game's key-value store, kept in the persistent folder apart from every other game's, since most games use the
/// same key. It answers inside the call.
/// </summary>
public sealed class GameStore
{
    private const string Success = "0";
    private const string Failure = "1";
    private const string DamagedSuffix = ".damaged";

    /// <summary>The launcher's own key: the levels won, as numbers apart by commas. No game uses a dotted key.</summary>
    public const string WonKey = "launcher.won";

    /// <summary>
    /// What a recording's file name ends in instead of ".input" when it was played from a store that was not empty
    /// (a game whose later levels need what earlier ones earned).
    /// </summary>
    public const string RecordedStoreEnding = ".store.json";

    /// <summary>
    /// Values whose write failed, by store file, with why: every store that shares the table still reads them, and the
    /// next write of the store through any of them tries to keep them again.
    /// </summary>
    private readonly UnkeptValues unkept;

    private readonly string path;

    /// <summary>A store of its own, which remembers what it could not keep for as long as it lives.</summary>
    /// <param name="folder">The game's folder name, as its card checked it.</param>
    public GameStore(string folder)
        : this(folder, new UnkeptValues()) { }

    /// <summary>A store that shares with others what none of them could keep yet, as the launcher's stores do.</summary>
    /// <param name="folder">The game's folder name, as its card checked it.</param>
    public GameStore(string folder, UnkeptValues unkept)
    {
        if (folder.Length == 0 || folder.Any(letter => !(char.IsAsciiLetterOrDigit(letter) || letter == '-')))
            throw new ArgumentException($"'{folder}' is no game's folder name.", nameof(folder));
        path = Path.Combine(Application.PersistentFolder, "games", folder, "store.json");
        this.unkept = unkept;
    }

    /// <summary>Removes what a run killed inside a write of the store left beside it; for when the game opens.</summary>
    public void RemoveLeftDrafts() => AtomicFile.RemoveLeftDrafts(path);

    /// <summary>The store file, which a recording's store is a copy of.</summary>
    public string FilePath => path;

    public StoreSetter Setter => Set;
    public StoreGetter Getter => Get;

    /// <summary>Why a value of this store could not be kept, in the player's words; null while every value is kept.</summary>
    public string? Problem => unkept.Of(path)?.Why;

    public void Set(string key, string value, Action<string?> answer) =>
        answer(TryWrite(key, value) is null ? Success : Failure);

    /// <summary>Writes the value together with every value that an earlier write failed to keep.</summary>
    /// <returns>Null once they are kept, else why they could not be, in the player's words.</returns>
    private string? TryWrite(string key, string value)
    {
        try
        {
            // Another run on the same folder may write this store between the read and the write.
            using var held = FolderLock.Take(Application.PersistentFolder);
            var values = Read();
            if (unkept.Of(path) is { } waiting)
                foreach (var (earlierKey, earlierValue) in waiting.Values)
                    values[earlierKey] = earlierValue;
            values[key] = value;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(
                path,
                JsonSerializer.SerializeToUtf8Bytes(values, StoreJson.Default.DictionaryStringString)
            );
            unkept.Kept(path);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The store of a game cannot be written to '{path}': {exception.Message}");
            var left = unkept.Taken(path);
            left.Values[key] = value;
            left.Why = WriteFailure.Describe(exception, path);
            return left.Why;
        }
    }

    /// <summary>Answers with the value kept, or with the one that this run could not keep yet.</summary>
    public void Get(string key, Action<string?> answer)
    {
        if (unkept.Of(path)?.Values.GetValueOrDefault(key) is { } waiting)
        {
            answer(waiting);
            return;
        }
        string value;
        try
        {
            value = Read().GetValueOrDefault(key, "");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The store of a game cannot be read from '{path}': {exception.Message}");
            value = "";
        }
        answer(value);
    }

    /// <summary>
    /// Starts the store from the copy that lies beside a recording, if there is one, so that the replay meets what the
    /// play met. A store that holds values already is left as it is: a replay never overwrites progress.
    /// </summary>
    /// <returns>Whether the recorded store was taken.</returns>
    public bool StartFromRecording(string recording)
    {
        string copy = RecordedStorePath(recording);
        if (!File.Exists(copy))
            return false;
        if (File.Exists(path))
        {
            Log.Warning($"The store beside '{recording}' was not taken, as this game's store holds values already.");
            return false;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Copy(copy, path);
        return true;
    }

    /// <summary>Where the store that a recording was played from lies: beside it, named as it is.</summary>
    public static string RecordedStorePath(string recording) =>
        Path.ChangeExtension(recording, null) + RecordedStoreEnding;

    /// <summary>
    /// Keeps that the level has been won, for the launcher's level choice, together with any win of this run that an
    /// earlier write failed to keep.
    /// </summary>
    /// <returns>Null once the wins are kept, else why they could not be, in the player's words.</returns>
    public string? MarkWon(int level)
    {
        var won = WonLevels();
        return won.Add(level) || unkept.Of(path) is not null ? TryWrite(WonKey, Listed(won)) : null;
    }

    public bool HasWon(int level) => WonLevels().Contains(level);

    /// <summary>
    /// The levels won, those that could not be kept in this run included; a store that cannot be read, or a number
    /// that is no number, counts as none.
    /// </summary>
    public HashSet<int> WonLevels()
    {
        string text = "";
        Get(WonKey, value => text = value ?? "");
        HashSet<int> won =
        [
            .. text.Split(',', StringSplitOptions.RemoveEmptyEntries)
                .Select(part =>
                    int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out int level) ? level : 0
                )
                .Where(level => level > 0),
        ];
        return won;
    }

    // By hand: a sorting query over numbers would be compiled in the frame that decides the game.
    private static string Listed(HashSet<int> levels)
    {
        var sorted = new int[levels.Count];
        levels.CopyTo(sorted);
        Array.Sort(sorted);
        var text = new StringBuilder();
        foreach (int level in sorted)
            text.Append(text.Length > 0 ? "," : "").Append(level.ToString(CultureInfo.InvariantCulture));
        return text.ToString();
    }

    /// <summary>
    /// The values kept so far. A file that holds no object of strings (cut short by a crash, filled with noise, or
    /// written by another program) is set aside beside the store and counts as empty, so that the next write
    /// starts afresh rather than failing for ever.
    /// </summary>
    private Dictionary<string, string> Read()
    {
        if (RegularFile.Refusal(path, path) is { } refusal)
            throw new IOException(refusal);
        if (!File.Exists(path))
            return [];
        try
        {
            return JsonSerializer.Deserialize(
                    ByteOrderMark.ReadFile(path).Span,
                    StoreJson.Default.DictionaryStringString
                ) ?? [];
        }
        catch (JsonException exception)
        {
            File.Move(path, path + DamagedSuffix, overwrite: true);
            Log.Warning($"The store of a game at '{path}' was damaged and has been set aside: {exception.Message}");
            return [];
        }
    }
}

/// <summary>
/// The store's document, described when the program is compiled: by reflection, its first write would build the
/// serialiser's converters in the frame that decides a game.
/// </summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class StoreJson : JsonSerializerContext;
