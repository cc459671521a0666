using BalloonGuard;
using Krin.Content.ShieldTheBalloon;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>The balloon rise opened through its contract on its own templates, loaded at once.</summary>
public abstract class BalloonGame : EngineTest
{
    private static readonly Lazy<Dictionary<string, EngineObject>> Made = new(() =>
        BalloonContent.Assets().ToDictionary()
    );

    protected List<(string Message, object[]? Values)> Reports { get; } = [];

    protected static BalloonGuardEnter Entry => BalloonGuardEnter.Instance;

    protected static GameManager Game => GameManager.Instance!;

    protected bool? Verdict => Reports.LastOrDefault(report => report.Message == "Finish").Values?[0] as bool?;

    protected static void Load(string path, Action<EngineObject?> loaded) => loaded(Made.Value.GetValueOrDefault(path));

    protected void Open(int level)
    {
        Entry.Open(level, Load, (message, values) => Reports.Add((message, values)));
        StepUntil(() => Entry.State() == GAME_STATE.PLAYING);
    }

    public override void Dispose()
    {
        Entry.Close();
        base.Dispose();
    }
}
