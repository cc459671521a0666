using Krin.Content.ShiftYourShape;
using Krin.Testing.Games;
using TransRun;

namespace Krin.MiniGames.Runners.Tests.ShiftYourShape;

/// <summary>The shape-shift race opened through its contract on its own template, loaded at once.</summary>
public abstract class ShiftGame : HostedGameTest<TransRunEnter>
{
    private static readonly Lazy<Dictionary<string, EngineObject>> Made = new(() =>
        ShiftContent.Assets().ToDictionary()
    );

    protected static WorldManager World => WorldManager.Instance!;

    protected static PlayerControl Player => World.Player!;

    protected override EngineObject? Asset(string path) => Made.Value.GetValueOrDefault(path);

    /// <summary>Starts the race as the first tap outside the screen's controls does.</summary>
    protected void StartRace()
    {
        World.StartBattleMode();
        Step();
    }
}
