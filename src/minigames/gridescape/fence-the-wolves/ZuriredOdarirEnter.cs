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

    // The rules and the level record live for the process; the entry hands them to each level it builds.
    private readonly GameMgr rules = GameMgr.Instance;
    private readonly LevelMgr levels = LevelMgr.Instance;

    /// <summary>The level being played, which the base keeps.</summary>
    public int mLevelId => LevelId;

    /// <summary>The host's loader, as the base hands it on.</summary>
    public HostLoader mLoader => Loader;

    protected override EntryStyle Style => new() { Close = CloseReport.BeforeTeardown };

    protected override void OnOpen()
    {
        // Each opening loads its own list from the start, so that one left in the middle does not derail the next.
        (mLoadStep, mLoadManifeset, mLoadIndex) = (LoadStep.Static, [], 0);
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
        levels.Init(LevelId);
        if (levels.levelItem is null)
        {
            GiveUp($"the level table has no level {LevelId}");
            return;
        }
        mLoadManifeset.Add(levels.GetLvPrefebPath());
        LoadRest(EnterGame);
    }

    private void EnterGame()
    {
        mLoadStep = LoadStep.Static;
        mLvGameObj = BundleLoader.LoadPrefab(mLoadManifeset[mLoadIndex - 1], false);
        mLvGameObj?.Transform.SetParent(mGameRootObj?.Transform);
        rules.Init(FenceLevel.Of(this, rules, levels));
        BeginPlay();
    }

    private void ExitGame()
    {
        BundleLoader.Clear();
        rules.CleanGameObj();
        foreach (var made in new[] { mLvUIObj, mLvGameObj, mGameRootObj })
            made?.DestroyNow();
        (mLvUIObj, mLvGameObj, mGameRootObj) = (null, null, null);
    }
}
