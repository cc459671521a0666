using IxShadowTrick;

namespace RuzoZoDuza;

/// <summary>
/// The army game as the host opens it: fetches the player's progress, loads the four template bundles, builds
/// the level on the template "MainScene", reports the result and stores the progress again.
/// </summary>
public sealed class RuzoZoDuzaEnter : MiniGameEntry<RuzoZoDuzaEnter, RuzoZoDuzaOpening>, IFTinyNet
{
    public const string AllTheWeaponsInZuzAzodov = "00001";
    public const string TutorialMultiplication = "00002";
    public const string TutorialDivision = "00003";
    public const string HintPanelTitle = "00004";
    public const string RestartGame = "00005";
    public const string Level = "00006";

    public const string MainScenePath = "dezeverera/ruzozoduza/prefab/ab/ab_mainscene1.prefab";
    public const string MapsPath = "dezeverera/ruzozoduza/prefab/ab/ab_mainscene2.prefab";
    public const string PropsPath = "dezeverera/ruzozoduza/prefab/ab/ab_prop1.prefab";
    public const string UnitsPath = "dezeverera/ruzozoduza/prefab/ab/ab_prop2.prefab";

    private const string StoreKey = "279";
    private const string Stored = "0";
    private const string DuplicateTemplate = "放入的预制体的名字必须不同==>";
    private const int ManyRows = 6;
    private static readonly Vector3 SideDrawArea = new(-1.896f, 0.235f, 0);
    private static readonly Vector3 LowDrawArea = new(0, -1.86f, 0);

    /// <summary>The templates of the open game's bundles, for scripts and tests; its levels are handed theirs.</summary>
    public static PrefabsTool allPrefabs => Instance.Now.Prefabs;

    /// <summary>The progress: as fetched, then the running level's own.</summary>
    public GameData originData
    {
        get => Now.OriginData;
        set => Now.OriginData = value;
    }

    /// <summary>True once this opening has the progress from the store; each opening asks the store again.</summary>
    public bool hadGetSeverData
    {
        get => Now.HadGetSeverData;
        set => Now.HadGetSeverData = value;
    }

    public RuzoZoDuzaEnter()
    {
        gameType = StoreKey;
        // The launcher sets the music's volume before each opening.
        MusicVolume = 0;
    }

    public event Action<GameData>? OnGetData
    {
        add => Now.OnGetData += value;
        remove => Now.OnGetData -= value;
    }

    public static IReadOnlyList<string> BundlePaths { get; } = [MainScenePath, MapsPath, PropsPath, UnitsPath];

    /// <summary>Bundle loads still out; the last to come starts the level.</summary>
    public int WaitLoaderNumber
    {
        get => Now.WaitLoaderNumber;
        private set
        {
            Now.WaitLoaderNumber = value;
            if (value == 0)
                StartInstateGame();
        }
    }

    /// <summary>The map of a grid of so many rows in a level: 0 where the bundles have none.</summary>
    public static int MapNumber(int rows, int levelId) =>
        rows < ManyRows ? 1
        : levelId <= 16 ? 2
        : levelId <= 32 ? 3
        : levelId <= 64 ? 4
        : 0;

    protected override EntryStyle Style =>
        new()
        {
            Close = CloseReport.AfterTeardown,
            SuspendVerdict = true,
            AnswersFailWhenFinished = false,
        };

    public void Success() => Finish();

    /// <summary>Fetches the progress; the level loads once it has come.</summary>
    public void GetDate() =>
        ReadProgress(
            new GameData(),
            record =>
            {
                originData = record.Padded();
                hadGetSeverData = true;
                Now.OnGetData?.Invoke(originData);
                LoadAllPrefab();
                Log.Info("获取服务器数据成功");
            }
        );

    /// <summary>Stores the progress, once it has been fetched.</summary>
    public void SaveData()
    {
        if (hadGetSeverData)
            WriteProgress(originData, SaveAnswered);
    }

    private static void SaveAnswered(string? answer) =>
        Log.Info(answer == Stored ? "保存数据-设置成功" : "保存数据-设置失败");

    protected override void OnOpen()
    {
        // The progress has a place for each of the game's levels and no more.
        if (LevelId is < 1 or > GameData.Levels)
        {
            GiveUp($"there are levels 1 to {GameData.Levels} only");
            return;
        }
        // Each opening has the progress from the store, where the last one kept it at its close.
        GetDate();
    }

    protected override void OnVerdict(bool won)
    {
        if (gameObj is not null)
            Now.Army?.Manager.RaiseGameOver(won);
        SaveData();
    }

    protected override void OnClose() => KeepLevelRecord();

    private void KeepLevelRecord()
    {
        if (gameObj is null || Now.Army is not { } level)
            return;
        originData = level.Manager.gameData;
        SaveData();
    }

    private void LoadAllPrefab()
    {
        Now.Prefabs = new PrefabsTool { duplicateNameError = DuplicateTemplate };
        Now.WaitLoaderNumber = BundlePaths.Count;
        foreach (string path in BundlePaths)
            TryLoad<Template>(path, BundleLoaded);
    }

    private void BundleLoaded(Template? bundle)
    {
        Now.Prefabs.AddBundle(bundle);
        WaitLoaderNumber--;
    }

    private void StartInstateGame()
    {
        var prefabs = Now.Prefabs;
        if (prefabs.GetPrefab("MainScene") is not Template main)
        {
            GiveUp("the bundles hold no main scene");
            return;
        }
        var root = SpawnRoot(main);
        var army = Now.Army = ArmyLevel.Of(root, this, prefabs);
        army.Join(root);
        var tables = army.Tables;
        if (!tables.HasLevel(LevelId))
        {
            GiveUp("its tables are missing");
            return;
        }
        tables.ReadConfig(LevelId);
        var drawArea = prefabs.GetPrefab("DragManager")!.Instantiate(SideDrawArea, Quaternion.Identity, root.Transform);
        army.Join(drawArea);
        int map = MapNumber(tables.drawArea.Count, LevelId);
        if (map > 1)
            drawArea.Transform.LocalPosition = LowDrawArea;
        var mapObject = prefabs.GetPrefab($"Map{map}")!.Instantiate(root.Transform);
        army.Level.Init(LevelId, mapObject.GetComponent<MapController>()!, drawArea.Transform);
        BeginPlay();
        root.KeepAcrossScenes();
    }
}

/// <summary>
/// What one opening of the army game holds: the progress as this opening fetched it, the templates of its bundles, the
/// loads still out and the level that stands.
/// </summary>
public sealed class RuzoZoDuzaOpening : Opening
{
    public GameData OriginData = new();
    public bool HadGetSeverData;
    public Action<GameData>? OnGetData;

    /// <summary>Every template of the four bundles by name, made anew at each load.</summary>
    public PrefabsTool Prefabs = new();
    public int WaitLoaderNumber;

    /// <summary>The level that stands, as its parts were handed it.</summary>
    public ArmyLevel? Army;
}
