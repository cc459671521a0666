using xq;

namespace DezeveRera.RuvG.Tests;

/// <summary>
/// A small framework game: a level puts as many coins as its number from a pool, and a one-step tutorial asks the
/// player to tap the last coin, which wins. Its texts come from a language table.
/// </summary>
public static class TallyGame
{
    public const string TemplatePath = "tally/prefab/tally";
    public const string SampleTemplatePath = "tallysample/prefab/tally";
    public const string Table = "tally texts\r\nkey,EN,CN\r\ntap,Tap the coin^ please,点硬币\r\n";

    public static Template Template(RuvGameOptions options)
    {
        var coin = new Template("Coin");
        var root = GameTree.Template(
            "Tally",
            options,
            new RuvPoolMgr { poolRefer = new RuvReferSo { list = [coin] } },
            new RuvLocalizeMgr { LanguageCsv = new RuvReferObject { _realRefer = new TextAsset(Table) } },
            new ProgressMgr()
        );
        var camera = new Template("Camera")
            .Tagged(Camera.MainTag)
            .At(0, 0, -10)
            .With(new Camera { Orthographic = true });
        var canvas = new Template("Canvas").With(new CanvasRaycaster());
        root.WithChildren(camera, canvas);
        var overlay = LayoutRect.Create("Tutorial", canvas.Transform).Stretch();
        overlay.Owner.AddComponent(new Image());
        overlay.Owner.AddComponent(new TutorialMgr());
        var hint = LayoutRect.Create("Hint", overlay).Pin(Alignment.Centre, new(400, 80));
        hint.Owner.AddComponent(new Label());
        hint.Owner.AddComponent(new RuvLocalizer { key = "tap" });
        var steps = new TutorialSo { tutorialSteps = [new TutorialStep { size = 0.05f }] };
        root.WithChildren(new Template("Steps").With(new Tutorial { tutorialSo = steps }));
        return root;
    }

    /// <summary>What the scripts' loaders deliver, by path.</summary>
    public static readonly Dictionary<string, EngineObject> Assets = [];

    public static EngineObject? Asset(string path) => Assets.GetValueOrDefault(path);

    /// <summary>A host's loader over the two templates, which answers inside the call.</summary>
    public static HostLoader Loader(params (string Path, Template Template)[] assets) =>
        (path, loaded) => loaded(assets.FirstOrDefault(asset => asset.Path == path).Template);
}

/// <summary>The game's flow: sets the level up once the game has started, and reports the result.</summary>
public sealed class ProgressMgr : RuvMonoSingleton<ProgressMgr>, IRuvProgress
{
    public const string CoinPool = "Coin";
    private const float Spacing = 1.5f;

    public List<SceneObject> coins = [];

    public void FireForceFailRun() => End(won: false);

    protected override void OnFirstFrame() => RuvGame.RegisterOnAsyncInited(Begin);

    private void Begin()
    {
        var game = RuvGame.Instance!;
        for (int i = 0; i < game.levelIndex; i++)
        {
            var place = new Vector3((i - (game.levelIndex - 1) / 2f) * Spacing, -2f, 0f);
            coins.Add(RuvGame.PoolObject(CoinPool, place, Quaternion.Identity)!);
        }
        var tutorial = RuvGame.GetMgr<TutorialMgr>()!;
        tutorial.curTutorial = game.Owner.GetComponentInChildren<Tutorial>();
        tutorial.curTutorial!.tutorialSo!.tutorialSteps[0].target = coins[^1].Transform;
        tutorial.onTutorialFinished += () => End(won: true);
        game.running = true;
        game.onLuaStatePlaying?.Invoke();
        game.onPlay?.Invoke();
        tutorial.BeginTutorial();
    }

    private void End(bool won)
    {
        var game = RuvGame.Instance!;
        game.running = false;
        (won ? game.onWin : game.onFail)?.Invoke();
    }
}

public sealed class TallyEnter : RuvGameEnter<TallyEnter>
{
    protected override string TemplatePath => TallyGame.TemplatePath;
}

/// <summary>The same game as a copy that carries the sample's dialect and keeps returned objects active.</summary>
public sealed class TallySampleEnter : RuvGameEnter<TallySampleEnter>
{
    protected override string TemplatePath => TallyGame.SampleTemplatePath;
}
