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
    /// <summary>What the level label shows before the number.</summary>
    public static string LevelText = "";

    public LoadStep mLoadStep;
    public List<string> mLoadManifeset = [];
    public int mLoadIndex;
    public SceneObject? mGameRootObj;
    public SceneObject? mLvUIObj;
    public SceneObject? mLvGameObj;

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
        RequestAtCursor();
    }

    protected override void OnClose() => ExitGame();

    private void RequestAtCursor() =>
        Load<EngineObject>(BundleLoader.FullPath(mLoadManifeset[mLoadIndex]), LoadCallback);

    private void LoadCallback(EngineObject obj)
    {
        BundleLoader.AddLoadedObject(mLoadManifeset[mLoadIndex], obj);
        mLoadIndex++;
        if (mLoadIndex < mLoadManifeset.Count)
            RequestAtCursor();
        else if (mLoadStep == LoadStep.Static)
        {
            InitStaictAsset();
            mLoadStep = LoadStep.Dynamic;
            InitDynamicResource();
        }
        else
            EnterGame();
    }

    private void InitStaictAsset()
    {
        mGameRootObj = BundleLoader.LoadPrefab("GameRoot", true);
        mLvUIObj = BundleLoader.LoadPrefab("UI", true);
        mLvUIObj?.Transform.SetParent(mGameRootObj?.Transform);
    }

    private void InitDynamicResource()
    {
        LevelMgr.Instance.Init(LevelId);
        if (LevelMgr.Instance.levelItem is null)
        {
            GiveUp($"the level table has no level {LevelId}");
            return;
        }
        mLoadManifeset.Add(LevelMgr.Instance.GetLvPrefebPath());
        RequestAtCursor();
    }

    private void EnterGame()
    {
        mLoadStep = LoadStep.Static;
        mLvGameObj = BundleLoader.LoadPrefab(mLoadManifeset[mLoadIndex - 1], false);
        mLvGameObj?.Transform.SetParent(mGameRootObj?.Transform);
        GameMgr.Instance.Init();
        BeginPlay();
    }

    private void ExitGame()
    {
        BundleLoader.Clear();
        GameMgr.Instance.CleanGameObj();
        foreach (var made in new[] { mLvUIObj, mLvGameObj, mGameRootObj })
            made?.DestroyNow();
        (mLvUIObj, mLvGameObj, mGameRootObj) = (null, null, null);
    }
}
