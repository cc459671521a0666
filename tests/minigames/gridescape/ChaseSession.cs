using xq;

namespace Krin.MiniGames.Gridescape.Tests;

/// <summary>Opens a chase game's levels from templates built on the spot, and keeps what the game reports.</summary>
public sealed class ChaseSession(MiniGameEntry entry, Func<string, Template?> templateAt)
{
    public ChaseSession(MiniGameEntry entry, Func<int, string> pathOf, Func<int, Template?> level)
        : this(
            entry,
            path =>
                Enumerable.Range(1, 99).FirstOrDefault(id => pathOf(id) == path) is var id and > 0 ? level(id) : null
        ) { }

    public List<(string Message, object[]? Values)> Messages { get; } = [];

    public bool? Verdict => Messages.LastOrDefault(m => m.Message == "Finish").Values?[0] as bool?;

    public void Open(int levelId) =>
        entry.Open(
            levelId,
            (path, loaded) => loaded(templateAt(path)),
            (message, values) => Messages.Add((message, values))
        );
}
