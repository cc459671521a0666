using Krin.Content.CutThroughToTheCastle;
using Krin.Testing.Games;
using VazUza;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>The hit-and-run runner opened through its contract on its own scenes, each made once for the process.</summary>
public abstract class CastleGame : HostedGameTest<VazUzaEnter>
{
    private static readonly ContentAssets Made = new(CastleContent.Asset);

    protected static GameManagerVazUza Manager => GameManagerVazUza.instance!;

    protected static PlayerMove Warrior => Manager.player!;

    protected override EngineObject? Asset(string path) => Made[path];

    /// <summary>Opens the level and presses once, as a person's first touch does, so that time runs.</summary>
    protected void OpenRunning(int level)
    {
        Open(level);
        Step();
        new InputLine(0, InputAction.Down, new Vector2(360, 700)).Feed(Input.Feed);
        Step(2);
    }
}
