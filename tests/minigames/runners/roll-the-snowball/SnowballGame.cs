using Krin.Content.RollTheSnowball;
using Krin.Testing.Games;
using VozaRezi;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>The snowball race opened through its contract on its own templates, loaded at once.</summary>
public abstract class SnowballGame : HostedGameTest<VozaReziEnter>
{
    private static readonly Lazy<Dictionary<string, EngineObject>> Made = new(() =>
        RollTheSnowballContent.Assets(Resource("levelinfomations.csv"), Resource("texts.csv")).ToDictionary()
    );

    private readonly List<Action> held = [];

    protected static SnowRace Race => Entry.stage!.race!;

    /// <summary>The paths whose answers are held back until <see cref="DeliverLate"/>.</summary>
    protected Func<string, bool>? Late { get; set; }

    /// <summary>The crossings and rides of a shipped level, as its template lays them.</summary>
    protected static IReadOnlyList<Segment> PlanOf(int level) =>
        ((Template)Made.Value[GetLevelPath.PathOf(level)]).GetComponent<RaceStage>()!.Plan;

    protected override EngineObject? Asset(string path) => Made.Value.GetValueOrDefault(path);

    protected override void Load(string path, Action<EngineObject?> loaded)
    {
        if (Late?.Invoke(path) == true)
            held.Add(() => base.Load(path, loaded));
        else
            base.Load(path, loaded);
    }

    protected void DeliverLate()
    {
        foreach (var answer in held.ToList())
            answer();
        held.Clear();
    }

    private static string Resource(string name)
    {
        using var stream = typeof(SnowballGame).Assembly.GetManifestResourceStream("snowball/" + name)!;
        return new StreamReader(stream).ReadToEnd();
    }
}
