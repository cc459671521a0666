using System.Text.Json;

namespace Krin.Testing.Games;

/// <summary>Where a test player's input is kept, as lines that <c>--input</c> replays.</summary>
public static class Recording
{
    /// <summary>Keeps a play of a game as artifacts/plays/GAME-LEVEL-win.input (or -loss), and gives its path.</summary>
    public static string Save(string game, int level, bool won, IEnumerable<InputLine> lines) =>
        Save($"{game}-{level}-{(won ? "win" : "loss")}", $"{game} level {level}", lines);

    /// <summary>Keeps the lines as artifacts/plays/NAME.input, under a comment that says what they play, and gives its path.</summary>
    public static string Save(string name, string about, IEnumerable<InputLine> lines)
    {
        string path = Path.Combine(
            Directory.CreateDirectory(Path.Combine(Repository.Artifacts, "plays")).FullName,
            name + ".input"
        );
        File.WriteAllLines(path, [$"# {about}", .. lines.Select(line => line.ToString())]);
        // A store kept for an earlier play of the same name would be met by this one's replay.
        File.Delete(GameStore.RecordedStorePath(path));
        return path;
    }

    /// <summary>Keeps, beside a recording, the store that its play started from, which its replay then starts from.</summary>
    public static void SaveStore(string recording, IReadOnlyDictionary<string, string> values) =>
        File.WriteAllText(GameStore.RecordedStorePath(recording), JsonSerializer.Serialize(values));
}
