using xq;

namespace Krin.MiniGames.Gridescape.Tests;

/// <summary>Opens a chase game's levels from templates built on the spot, and keeps what the game reports.</summary>
public sealed class ChaseSession(MiniGameEntry entry, Func<int, string> pathOf, Func<int, Template?> level)
{
    public List<(string Message, object[]? Values)> Messages { get; } = [];

    public bool? Verdict => Messages.LastOrDefault(m => m.Message == "Finish").Values?[0] as bool?;

    public void Open(int levelId) =>
        entry.Open(
            levelId,
            (path, loaded) => loaded(path == pathOf(levelId) ? level(levelId) : null),
            (message, values) => Messages.Add((message, values))
        );
}
