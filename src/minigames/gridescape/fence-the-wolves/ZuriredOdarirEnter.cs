namespace ZuriredOdarir;

/// <summary>Which of the two loading steps runs: the game's own templates, then the level's.</summary>
public enum LoadStep
{
    Static,
    Dynamic,
}

/// <summary>The entry of the fence puzzle: it loads the root, panel and fence templates, then the level's.</summary>
public sealed class ZuriredOdarirEnter : MiniGameEntry<ZuriredOdarirEnter>, IFTinyNet
{
    /// <summary>What the level label shows before the number; the host's scripts may set it.</summary>
    public string LevelLabel { get; set; } = "";

    /// <summary>The open game's <see cref="LevelLabel"/>, by the name that scripts know.</summary>
    public static string LevelText
    {
        get => Instance.LevelLabel;
        set => Instance.LevelLabel = value;
    }

    public LoadStep mLoadStep;
    public List<string> mLoadManifeset = [];
    public int mLoadIndex;
    public SceneObject? mGameRootObj;
    public SceneObject? mLvUIObj;
    public SceneObject? mLvGameObj;

    /// <summary>The rules of the opening's board, made for each opening and handed to the level it builds.</summary>
    public GameMgr Rules { get; private set; } = new();

    /// <summary>The opening's level and its row of the table.</summary>
    public LevelMgr Levels { get; private set; } = new();

    /// <summary>The objects that the host has delivered to this opening, by their full paths.</summary>
    public Dictionary<string, EngineObject?> Delivered { get; private set; } = [];

    /// <summary>The level being played, which the base keeps.</summary>
    public int mLevelId => LevelId;

    /// <summary>The host's loader, as the base hands it on.</summary>
    public HostLoader mLoader => Loader;

    protected override EntryStyle Style => new() { Close = CloseReport.BeforeTeardown };

    protected override void OnOpen()
    {
        // Each opening loads its own list from the start, so that one left in the middle does not derail the next.
        (mLoadStep, mLoadManifeset, mLoadIndex) = (LoadStep.Static, [], 0);
        (Rules, Levels, Delivered) = (new GameMgr(), new LevelMgr(), []);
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
        (mLvUIObj, mLvGameObj, mGameRootObj) = (null, null, null);
    }
}
