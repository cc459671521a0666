using Krin.Content.OutrankTheMonsters;
using ZiDerOdeDare;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>The power runner opened through its contract on the game's own templates and levels, loaded at once.</summary>
public abstract class OutrankGame : EngineTest
{
    private static readonly Lazy<string> TextsTable = new(() =>
    {
        using var reader = new StreamReader(
            typeof(OutrankGame).Assembly.GetManifestResourceStream("outrank/lang.csv")!
        );
        return reader.ReadToEnd();
    });

    private readonly Dictionary<string, EngineObject> assets;

    protected OutrankGame() => assets = OutrankContent.Assets(TextsTable.Value).ToDictionary();

    protected List<(string Message, object[]? Values)> Reports { get; } = [];

    protected static ZiDerOdeDareEnter Entry => ZiDerOdeDareEnter.Instance;

    protected static Hero Hero => App.hero!;

    protected void Load(string path, Action<EngineObject?> loaded) => loaded(assets.GetValueOrDefault(path));

    protected void Open(int level)
    {
        Entry.Open(level, Load, (message, values) => Reports.Add((message, values)));
        StepUntil(() => App.initedLevel && App.playerInited);
    }

    protected bool? Verdict => Reports.LastOrDefault(report => report.Message == "Finish").Values?[0] as bool?;

    public override void Dispose()
    {
        Entry.Close();
        base.Dispose();
    }
}
