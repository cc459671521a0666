using BalloonGuard;
using Krin.Content.ShieldTheBalloon;
using Krin.Testing.Games;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>The balloon rise opened through its contract on its own templates, loaded at once.</summary>
public abstract class BalloonGame : HostedGameTest<BalloonGuardEnter>
{
    private static readonly Lazy<Dictionary<string, EngineObject>> Made = new(() =>
        BalloonContent.Assets().ToDictionary()
    );

    protected static GameManager Game => GameManager.Instance!;

    protected override EngineObject? Asset(string path) => Made.Value.GetValueOrDefault(path);
}
