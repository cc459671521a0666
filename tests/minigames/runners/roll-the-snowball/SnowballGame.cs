using Krin.Content.RollTheSnowball;
using VozaRezi;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>The snowball race opened through its contract on its own templates, loaded at once.</summary>
public abstract class SnowballGame : EngineTest
{
    private static readonly Lazy<Dictionary<string, EngineObject>> Made = new(() =>
        RollTheSnowballContent.Assets(Resource("levelinfomations.csv"), Resource("texts.csv")).ToDictionary()
    );

    protected List<(string Message, object[]? Values)> Reports { get; } = [];

    protected static VozaReziEnter Entry => VozaReziEnter.Instance;

    protected static SnowRace Race => Entry.stage!.race!;

    protected bool? Verdict => Reports.LastOrDefault(report => report.Message == "Finish").Values?[0] as bool?;

    /// <summary>Loads an asset at once, or holds back the paths that <paramref name="late"/> names until asked.</summary>
    protected void Load(string path, Action<EngineObject?> loaded)
    {
        if (Late?.Invoke(path) == true)
            held.Add(() => loaded(Made.Value.GetValueOrDefault(path)));
        else
            loaded(Made.Value.GetValueOrDefault(path));
    }

    protected Func<string, bool>? Late { get; set; }

    private readonly List<Action> held = [];

    protected void DeliverLate()
    {
        foreach (var answer in held.ToList())
            answer();
        held.Clear();
    }

    protected void Open(int level)
    {
        Entry.Open(level, Load, (message, values) => Reports.Add((message, values)));
        StepUntil(() => Entry.State() == GAME_STATE.PLAYING);
    }

    private static string Resource(string name)
    {
        using var stream = typeof(SnowballGame).Assembly.GetManifestResourceStream("snowball/" + name)!;
        return new StreamReader(stream).ReadToEnd();
    }

    public override void Dispose()
    {
        Entry.Close();
        base.Dispose();
    }
}
