namespace RovOzodiDododared;

/// <summary>The asset paths of the game.</summary>
public static class GetABPath
{
    public const string prePathAB = "dezeverera/rovozodidododared/prefab/";
    public const string midPathAB = "level01";
    public const string endPath = ".prefab";
    public const string prePathCSV = "dezeverera/rovozodidododared/data/";
    public const string midPathCSV = "levelinformations.csv";

    /// <summary>Every level is built from the one template; the level number only picks the table's row.</summary>
    public static string GetPathByID(int id) => prePathAB + midPathAB + endPath;

    public static string GetCSVPath() => prePathCSV + midPathCSV;
}

/// <summary>
/// The dog game as the host opens it: the level template, the language table and the level table, then the level's
/// row to the game manager, which plays it. The course of play runs in the level object, through the event bus.
/// </summary>
public sealed class RovOzodiDododaredEnter : MiniGameEntry<RovOzodiDododaredEnter, DogOpening>
{
    public const string GameFolder = "rovozodidododared";
    public const int LangProbeId = 6000003;
    public const int Levels = 17;
    private const float DefaultMusicVolume = 0.5f;
    private const float DefaultEffectVolume = 0.7f;

    public RovOzodiDododaredEnter() => (MusicVolume, EffectVolume) = (DefaultMusicVolume, DefaultEffectVolume);

    public int currentLevelId => LevelId;

    /// <summary>The shared state of the open level, made for each opening; none while the game is closed.</summary>
    public DogPlay? Play
    {
        get => Now.Play;
        private set => Now.Play = value;
    }

    protected override EntryStyle Style => new() { Pause = PauseKind.StateOnly, Close = CloseReport.AfterTeardown };

    protected override void OnOpen()
    {
        if (LevelId is < 1 or > Levels)
        {
            GiveUp($"there are levels 1 to {Levels} only");
            return;
        }
        long opened = Extension01.EngineTicks();
        // Draws count from the opening, so that a replay lays the same dogs out.
        Play = new DogPlay
        {
            MainEventSystem = new TypeEventSystem(Context.Events),
            NextSeed = Extension01.Sequenced(() => Extension01.EngineTicks() - opened),
        };
        Load<Template>(GetABPath.GetPathByID(LevelId), Begin);
    }

    protected override void OnFail()
    {
        if (Play is not { } play || play.GameCurrentState == GameCurrentState.HaveFailed || gameObj is null)
            return;
        play.GameCurrentState = GameCurrentState.HaveFailed;
        play.MainEventSystem.Send<GameFailEvent>();
    }

    protected override void OnClose()
    {
        gameObj?.DestroyNow();
    }

    private void Begin(Template level)
    {
        var root = SpawnRoot(level, HoldPlay);
        root.KeepAcrossScenes();
        if (Play is { } play)
            new DogLevel(Context, root, play).Join(root);
        LoadTexts(GameFolder, () => Log.Warning($"lang: {TinyStaticData.TinyLang.Get(LangProbeId)}"));
        Load<TextAsset>(GetABPath.GetCSVPath(), table => EnterLevel(root, table));
    }

    private void EnterLevel(SceneObject root, TextAsset table)
    {
        if (!CSVDataRule.ReadTextAsset(table, LevelId, out var levelData))
        {
            GiveUp("its row of the level table cannot be read");
            return;
        }
        if (root.GetComponentInChildren<TempGameManager>() is not { } manager)
        {
            GiveUp("the level template has no game manager");
            return;
        }
        BeginPlay();
        manager.OnLevelEnter(levelData);
    }

    /// <summary>The level's parts, and the dogs made for it, draw from the opening's seeds, which its scope holds.</summary>
    private void HoldPlay(Scope scope)
    {
        if (Play is { } play)
            scope.Hold(play);
    }
}

/// <summary>What one opening of the dog game holds: the shared state of its level.</summary>
public sealed class DogOpening : Opening
{
    public DogPlay? Play;
}
