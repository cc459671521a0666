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
    private static RuvGame? _Instance;
    // Scripts subscribe to the editor's hook, which nothing raises here.
#pragma warning disable IDE0052
    private static Action<RuvPlayModeStateChange>? playModeStateChange;
#pragma warning restore IDE0052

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

    public static RuvGame? Instance => _Instance == null ? null : _Instance;

    public static event Action<RuvPlayModeStateChange> onPlayModeStateChange
    {
        add => playModeStateChange += value;
        remove => playModeStateChange -= value;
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

    public void SetAsInstance() => _Instance = this;

    /// <summary>Makes a game current, or none.</summary>
    protected static void SetCurrent(RuvGame? game) => _Instance = game;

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
        if (_Instance == this)
            _Instance = null;
        Log.Info("Ruv Game Destroyed");
    }
}
