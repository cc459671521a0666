using xq;

namespace Krin.Testing.Games;

/// <summary>
/// A game with nothing of its own but its root, opened so that a test of a game's parts that stand on the opening in
/// play (a class-wide event hub) has one, without the game's content. A test opens it on its own engine.
/// </summary>
public sealed class OpenedGame : MiniGameEntry<OpenedGame>
{
    /// <summary>Opens the game, whose root stands at once, and gives its opening's context.</summary>
    public static GameContext Open()
    {
        Instance.Open(1, (_, done) => done(null), (_, _) => { });
        return Instance.Context;
    }

    protected override void OnOpen()
    {
        SpawnRoot(new Template("Opened game"));
        BeginPlay();
    }
}
