namespace VirOzurur;

/// <summary>The entry of the tap-away puzzle: it loads the game root and the interface, then starts the level's map.</summary>
public sealed class VirOzururEnter : MiniGameEntry<VirOzururEnter, VirOzururOpening>, IFTinyNet
{
    /// <summary>Why a level is lost, as the result panel says it.</summary>
    public const string StuckText = "Every arrow is blocked.";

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

    public static float SEVolume => effectVolume;

    /// <summary>The assets that the host has delivered to this opening, by their full paths.</summary>
    public Dictionary<string, EngineObject?> Delivered => Now.Delivered;

    public int mLevelId => LevelId;

    public HostLoader mLoader => Loader;

    /// <summary>The level's state holder, which the entry hands to the level that it sets up.</summary>
    private static GameMgr Game => GameMgr.Instance;

    /// <summary>The level's row of the table, which the entry hands on as well.</summary>
    private static LevelMgr Row => LevelMgr.Instance;

    protected override EntryStyle Style => new() { Pause = PauseKind.StateOnly, Close = CloseReport.BeforeTeardown };

    protected override void OnOpen()
    {
        BundleLoader.Clear();
        mLoadManifeset.AddRange([BundleLoader.PrefabPath("GameRoot"), BundleLoader.PrefabPath("UI")]);
        LoadNext();
    }

    /// <summary>The host has failed the game: the board stops taking taps.</summary>
    protected override void OnFail()
    {
        if (Game.CurGameState != EGameState.Over)
            Game.CurGameState = EGameState.Over;
    }

    protected override void OnClose() => ExitGame();

    private void LoadNext()
    {
        if (mLoadIndex >= mLoadManifeset.Count)
        {
            ManifestDone();
            return;
        }
        string path = mLoadManifeset[mLoadIndex];
        Load<EngineObject>(BundleLoader.FullPath(path), asset => LoadCallback(path, asset));
    }

    private void LoadCallback(string path, EngineObject asset)
    {
        BundleLoader.AddLoadedObject(path, asset);
        mLoadIndex++;
        LoadNext();
    }

    private void ManifestDone()
    {
        if (mLoadStep == LoadStep.Static)
        {
            InitStaictAsset();
            mLoadStep = LoadStep.Dynamic;
            Row.Init(LevelId);
            if (Row.levelItem is null)
            {
                GiveUp($"the level table has no level {LevelId}");
                return;
            }
        }
        EnterGame();
    }

    private void InitStaictAsset()
    {
        mGameRootObj = BundleLoader.LoadPrefab("GameRoot");
        mLvUIObj = BundleLoader.LoadPrefab("UI");
        mLvUIObj?.Transform.SetParent(mGameRootObj?.Transform);
    }

    private void EnterGame()
    {
        mLoadStep = LoadStep.Static;
        if (mGameRootObj is not { } root)
        {
            GiveUp("the game's root template did not load");
            return;
        }
        try
        {
            Game.Init(TapLevel.Of(root, Context, Game, Row));
        }
        catch (InvalidDataException broken)
        {
            GiveUp($"the map of level {LevelId} is broken: {broken.Message}");
            return;
        }
        BeginPlay();
    }

    private void ExitGame()
    {
        BundleLoader.Clear();
        Game.CleanGameObj();
        Game.CurGameState = EGameState.Ready;
        mLvUIObj?.DestroyNow();
        mGameRootObj?.DestroyNow();
    }
}

/// <summary>
/// What one opening of the puzzle holds: its list of loads, how far they have come, and the root and interface that
/// they made. Each opening loads its own list from the start, so that one left in mid-load does not derail the next.
/// </summary>
public sealed class VirOzururOpening : Opening
{
    /// <summary>The objects that the host has delivered to this opening, by their full paths.</summary>
    public readonly Dictionary<string, EngineObject?> Delivered = [];

    public LoadStep LoadStep = LoadStep.Static;
    public List<string> LoadManifest = [];
    public int LoadIndex;
    public SceneObject? GameRootObj;
    public SceneObject? LvUIObj;
}
