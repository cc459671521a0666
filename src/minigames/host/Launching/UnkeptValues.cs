namespace Krin.Launching;

/// <summary>
/// What the game stores that share it could not write yet, by store file, with why the last try failed. The launcher
/// keeps one for as long as it runs, so that what a game saved in an attempt, and a win, still count when a disk
/// refused them.
/// </summary>
public sealed class UnkeptValues
{
    private readonly Dictionary<string, Waiting> byFile = [];

    /// <summary>What one store file could not keep yet, and why.</summary>
    public sealed class Waiting
    {
        public Dictionary<string, string> Values { get; } = [];
        public string Why { get; set; } = "";
    }

    /// <summary>What waits for the file; none while all of it is kept.</summary>
    public Waiting? Of(string file) => byFile.GetValueOrDefault(file);

    /// <summary>What waits for the file, begun if nothing did.</summary>
    public Waiting Taken(string file) => byFile.TryGetValue(file, out var waiting) ? waiting : byFile[file] = new();

    /// <summary>The file now holds all that waited for it.</summary>
    public void Kept(string file) => byFile.Remove(file);
}
