namespace DezeveRera.RuvG;

/// <summary>An editor hook that nothing raises while a game runs.</summary>
public enum RuvPlayModeStateChange
{
    EnteredEditMode,
    ExitingEditMode,
    EnteredPlayMode,
    ExitingPlayMode,
}

/// <summary>
/// The hub of a framework game, on the root of its tree: the registry of its managers, the bookkeeping of their start,
/// and the actions through which the host follows and steers the game. All that a launch knows lives on this object,
/// so a second launch, or another game, starts from nothing.
/// </summary>
[ScrptsOrder(EScriptsOrder.Init, -999)]
public partial class RuvGame : RuvMono
{
    /// <summary>
    /// The current game: the one placed in the store of the opening in play, or, for a game that no opening holds,
    /// in that of its own tree. A closed opening's game is current no more.
    /// </summary>
    private static RuvGame? _Instance => xq.SoleInstance<RuvGame>.Current;

    public DelegateMgr? delegateMgr;
    public bool triedGetDelegateMgr;
    public string Language = "";
    public int levelIndex;
    public Action? onClose,
        onFail,
        onPause,
        onReset,
        onResume,
        onWin,
        onPlay,
        onUpdate,
        onFixedUpdate,
        onLuaStateNone,
        onLuaStateLoading,
        onLuaStatePlaying,
        onLuaStatePause,
        onLuaStateFinish;
    public bool running;
    public Camera? _mainCam;
    public Camera? _uiCam;
    public RuvGamePath? RuvGamePath;
    public bool _applicationIsQuitting;
    public bool debugMgr;

    /// <summary>How this game's copy of the framework behaves.</summary>
    public RuvGameOptions options = RuvGameOptions.Framework;

    /// <summary>What the entry that made the game hands it besides the level and the result actions: volumes, loader.</summary>
    [NotSaved]
    public GameContext? Context { get; set; }

    /// <summary>Why the run under way was lost, where the game has said: the entry tells the player with the loss.</summary>
    [NotSaved]
    public string? lossReason;

    public static RuvGame? Instance => _Instance;

    /// <summary>
    /// The editor's hook, which nothing raises while a game runs: a script may subscribe, and nothing keeps what it
    /// subscribed, since nothing would call it.
    /// </summary>
    public static event Action<RuvPlayModeStateChange> onPlayModeStateChange
    {
        add { }
        remove { }
    }

    /// <summary>The options of the current game.</summary>
    public static RuvGameOptions Options => Instance?.options ?? RuvGameOptions.Framework;

    public static bool ApplicationIsQuitting => Instance is { _applicationIsQuitting: true };

    public static bool Running => Instance is { running: true };

    public static bool DebugMgr => Instance is { debugMgr: true };

    /// <summary>Kept for the scripts.</summary>
    public bool asyncInited { get; set; }

    public virtual bool isAysncInit => false;

    public Camera? mainCam
    {
        get
        {
            if (_mainCam == null)
                _mainCam = Camera.Main;
            return _mainCam;
        }
    }

    public Camera? uiCam
    {
        get => _uiCam;
        set => _uiCam = value;
    }

    public void SetAsInstance() => xq.SoleInstance<RuvGame>.Place(this);

    /// <summary>Makes a game current, or none.</summary>
    protected static void SetCurrent(RuvGame? game)
    {
        if (game is null)
            xq.SoleInstance<RuvGame>.Forget();
        else
            game.SetAsInstance();
    }

    /// <summary>Notes why the run under way is lost; the first cause noted in a run is the one told.</summary>
    public void NoteLoss(string reason) => lossReason ??= reason;

    /// <summary>Forgets the cause of a run that is over, as the level is set up again.</summary>
    public void ClearLoss() => lossReason = null;

    /// <summary>The host's order to end the run as lost, passed to the game's flow manager.</summary>
    public void ForceLose() => (GetMgrByName("ProgressMgr") as IRuvProgress)?.FireForceFailRun();

    protected override void OnFrame() => onUpdate?.Invoke();

    protected override void OnPhysicsStep() => onFixedUpdate?.Invoke();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _applicationIsQuitting = true;
        xq.SoleInstance<RuvGame>.Release(this, xq.SingletonOptions.Latest);
        Log.Info("Ruv Game Destroyed");
    }
}
