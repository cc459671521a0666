using Krin.Content.StretchTheRunner;
using ScaleMan;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>The stretch runner opened through its contract on its own templates, loaded at once.</summary>
public abstract class StretchGame : EngineTest
{
    public static readonly int[] RivalLevels = [4, 7];

    private static readonly Lazy<Dictionary<string, EngineObject>> Made = new(() =>
        StretchTheRunnerContent
            .Assets(
                Resource("lang.csv"),
                RivalLevels.ToDictionary(level => level, level => Resource($"rival-{level}.json"))
            )
            .ToDictionary()
    );

    protected List<(string Message, object[]? Values)> Reports { get; } = [];

    protected static GameEnter Entry => GameEnter.Instance;

    protected static LevelMgr Level => LevelMgr.Instance!;

    protected bool? Verdict => Reports.LastOrDefault(report => report.Message == "Finish").Values?[0] as bool?;

    protected void Load(string path, Action<EngineObject?> loaded) => loaded(Made.Value.GetValueOrDefault(path));

    protected void Open(int level)
    {
        Entry.Open(level, Load, (message, values) => Reports.Add((message, values)));
        StepUntil(() => Entry.State() == GAME_STATE.PLAYING);
    }

    public static string Resource(string name)
    {
        using var stream = typeof(StretchGame).Assembly.GetManifestResourceStream("scaleman/" + name)!;
        return new StreamReader(stream).ReadToEnd();
    }

    public override void Dispose()
    {
        Entry.Close();
        base.Dispose();
    }
}
