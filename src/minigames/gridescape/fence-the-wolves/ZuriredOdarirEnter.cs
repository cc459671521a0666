namespace ZuriredOdarir;

/// <summary>Which of the two loading steps runs: the game's own templates, then the level's.</summary>
public enum LoadStep
{
    Static,
    Dynamic,
}

/// <summary>The entry of the fence puzzle: it loads the root, panel and fence templates, then the level's.</summary>
public sealed class ZuriredOdarirEnter : MiniGameEntry<ZuriredOdarirEnter, ZuriredOdarirOpening>, IFTinyNet
{
    /// <summary>What the level label shows before the number; the host's scripts may set it.</summary>
    [field: OutlivesClose]
    public string LevelLabel { get; set; } = "";

    /// <summary>The open game's <see cref="LevelLabel"/>, by the name that scripts know.</summary>
    public static string LevelText
    {
        get => Instance.LevelLabel;
        set => Instance.LevelLabel = value;
    }

    public LoadStep mLoadStep
    {
        get => Now.LoadStep;
        set => Now.LoadStep = value;
    }

    public List<string> mLoadManifeset
    {
        get => Now.LoadManifest;
        set => Now.LoadManifest = value;
    }

    public int mLoadIndex
    {
        get => Now.LoadIndex;
        set => Now.LoadIndex = value;
    }

    public SceneObject? mGameRootObj
    {
        get => Now.GameRootObj;
        set => Now.GameRootObj = value;
    }

    public SceneObject? mLvUIObj
    {
        get => Now.LvUIObj;
        set => Now.LvUIObj = value;
    }

    public SceneObject? mLvGameObj
    {
        get => Now.LvGameObj;
        set => Now.LvGameObj = value;
    }

    /// <summary>The rules of the opening's board, made for each opening and handed to the level it builds.</summary>
    public GameMgr Rules => Now.Rules;

    /// <summary>The opening's level and its row of the table.</summary>
    public LevelMgr Levels => Now.Levels;

    /// <summary>The objects that the host has delivered to this opening, by their full paths.</summary>
    public Dictionary<string, EngineObject?> Delivered => Now.Delivered;

    /// <summary>The level being played, which the base keeps.</summary>
    public int mLevelId => LevelId;

    /// <summary>The host's loader, as the base hands it on.</summary>
    public HostLoader mLoader => Loader;

    protected override EntryStyle Style => new() { Close = CloseReport.BeforeTeardown };

    protected override void OnOpen()
    {
        BundleLoader.Clear();
        mLoadManifeset.AddRange([
            BundleLoader.PrefabPath("GameRoot"),
            BundleLoader.PrefabPath("UI"),
            BundleLoader.PrefabPath(Const.O_Wood),
        ]);
        LoadRest(() =>
        {
            InitStaictAsset();
            mLoadStep = LoadStep.Dynamic;
            InitDynamicResource();
        });
    }

    protected override void OnClose() => ExitGame();

    /// <summary>Asks for the paths of the list not yet delivered, and files each asset under its own path.</summary>
    private void LoadRest(Action then)
    {
        var paths = mLoadManifeset[mLoadIndex..];
        LoadAll<EngineObject>(
            [.. paths.Select(BundleLoader.FullPath)],
            assets =>
            {
                foreach (var (path, asset) in paths.Zip(assets))
                    BundleLoader.AddLoadedObject(path, asset);
                mLoadIndex = mLoadManifeset.Count;
                then();
            }
        );
    }

    private void InitStaictAsset()
    {
        mGameRootObj = BundleLoader.LoadPrefab("GameRoot", true);
        mLvUIObj = BundleLoader.LoadPrefab("UI", true);
        mLvUIObj?.Transform.SetParent(mGameRootObj?.Transform);
    }

    private void InitDynamicResource()
    {
        Levels.Init(LevelId);
        if (Levels.levelItem is null)
        {
            GiveUp($"the level table has no level {LevelId}");
            return;
        }
        mLoadManifeset.Add(Levels.GetLvPrefebPath());
        LoadRest(EnterGame);
    }

    private void EnterGame()
    {
        mLoadStep = LoadStep.Static;
        mLvGameObj = BundleLoader.LoadPrefab(mLoadManifeset[mLoadIndex - 1], false);
        mLvGameObj?.Transform.SetParent(mGameRootObj?.Transform);
        Rules.Init(FenceLevel.Of(this, Rules, Levels));
        BeginPlay();
    }

    private void ExitGame()
    {
        BundleLoader.Clear();
        Rules.CleanGameObj();
        foreach (var made in new[] { mLvUIObj, mLvGameObj, mGameRootObj })
            made?.DestroyNow();
    }
}

/// <summary>
/// What one opening of the fence puzzle holds: its list of loads and how far they have come, the objects that they
/// made, and the board's rules and level. Each opening loads its own list from the start, so that one left in the
/// middle does not derail the next.
/// </summary>
public sealed class ZuriredOdarirOpening : Opening
{
    /// <summary>The objects that the host has delivered to this opening, by their full paths.</summary>
    public readonly Dictionary<string, EngineObject?> Delivered = [];

    public LoadStep LoadStep = LoadStep.Static;
    public List<string> LoadManifest = [];
    public int LoadIndex;
    public SceneObject? GameRootObj;
    public SceneObject? LvUIObj;
    public SceneObject? LvGameObj;
    public GameMgr Rules = new();
    public LevelMgr Levels = new();
}
