/*
 * Moves an attempt through Drawing, Running, Over and Reset, and links the draw controller, player
 * controller, sounds and interface that OnCreate finds among its children. InitBattle sets up the
 * level and opens drawing; the finished drawing calls back to start the flight. The player
 * controller then reports through OnSuccess or OnFail, and the first report made while Running
 * decides the attempt. The verdict goes to the joined GameContext after a delay, which a reset or
 * StopAttempt cancels.
 */
using VirOzurur;
using static Krin.MiniGames.PathDraw.Flight.FlightDefine;

namespace Krin.MiniGames.PathDraw.Flight;

/// <summary>
/// Runs each attempt: drawing, the flight, the verdict two seconds after it falls, and a reset that starts drawing
/// again; every step is told to the listeners of the level.
/// </summary>
public abstract class FlightWorldManager : Component
{
    private const float VerdictDelay = 2.0f;
    /// <summary>
    /// Seconds the listeners get to move back to their starts, and also the wait before drawing
    /// opens again.
    /// </summary>
    private const float ResetTime = 0.5f;

    [NotSaved]
    public EGameState CurGameState;

    private int mLevelID;
    private GameContext? game;
    private FlightDrawController? mDrawCtrl;
    private FlightPlayerController? mPlayerCtrl;
    private FlightLevelBehaviour? mLevelBehaviour;
    private readonly List<IFlightListener> mCacheListenerList = [];

    public int LevelID => mLevelID;

    public abstract FlightGameOptions Options { get; }

    /// <summary>The game's pool of hit effects and roles.</summary>
    public PrefabPool? Pool { get; private set; }

    public FlightSoundManager? Sounds { get; private set; }

    public FlightInGameUI? Ui { get; private set; }

    /// <summary>The opening that this world plays for, which hears its verdicts.</summary>
    public void JoinGame(GameContext context) => game = context;

    public void InitBattle(int levelID)
    {
        CurGameState = EGameState.Ready;
        mLevelID = levelID;
        mLevelBehaviour = Owner.GetComponentInChildren<FlightLevelBehaviour>(includeInactive: true);
        // A level must already be among the children, or the next line throws.
        var level = mLevelBehaviour!;
        // The hint can outlast the start of the flight only if OnBattleResult will be sent to hide
        // it on a win.
        level.GuideStaysInFlight = Options.AnnouncesResult;
        // Must come before StartBattleMode, whose OnStartDraw broadcast joins the handle to the
        // role's arms.
        if (Options.RolesFromPool)
            mPlayerCtrl?.InitStartPos(level.RoleType, level.StartPos, level.FaceType);
        else
            mPlayerCtrl?.InitStartPos(level.StartPos, level.FaceType);
        Ui?.InitUI(levelID);
        StartBattleMode();
    }

    public void StartBattleMode()
    {
        CurGameState = EGameState.Drawing;
        Ui?.StartBattle();
        mDrawCtrl?.SetDrawInfo(mLevelBehaviour!.StartPos, OnDrawComplete);
        Broadcast(static listener => listener.OnStartDraw());
    }

    public void ResetBattle()
    {
        // A second call during the reset is ignored, so the wait does not begin again.
        if (CurGameState is EGameState.Ready or EGameState.Reset)
            return;
        CurGameState = EGameState.Reset;
        // Drops a verdict still pending from the old attempt. It must precede the delayed call
        // below, which it would otherwise cancel too.
        StopAllRoutines();
        Broadcast(static listener => listener.OnResetBattle(ResetTime));
        EngineExtension.StartDelayCall(this, ResetTime, StartBattleMode);
    }

    public void OnSuccess()
    {
        // A win at 3 s reports at 5 s; a deadly hit at 4 s finds the state Over and changes
        // nothing.
        if (CurGameState != EGameState.Running)
            return;
        Announce(isWin: true);
        CurGameState = EGameState.Over;
        Ui?.PlayVictoryEffect();
        Sounds?.PlayVictory();
        EngineExtension.StartDelayCall(this, VerdictDelay, () => Report(won: true, reason: null));
    }

    /// <summary>The attempt is lost, for the reason that the loss panel shows.</summary>
    public void OnFail(string reason)
    {
        if (CurGameState != EGameState.Running)
            return;
        Announce(isWin: false);
        CurGameState = EGameState.Over;
        EngineExtension.StartDelayCall(this, VerdictDelay, () => Report(won: false, reason));
    }

    /// <summary>The host has ended the attempt: nothing pending may report any more.</summary>
    public void StopAttempt()
    {
        // Over turns away later hits and landings, while stopping the routines drops a pending
        // verdict or restart.
        CurGameState = EGameState.Over;
        StopAllRoutines();
    }

    private void Report(bool won, string? reason)
    {
        // Without a joined game the verdict goes nowhere.
        if (won)
            game?.Win();
        else
            game?.Lose(reason);
    }

    protected override void OnCreate()
    {
        mDrawCtrl = Owner.GetComponentInChildren<FlightDrawController>(includeInactive: true);
        mPlayerCtrl = Owner.GetComponentInChildren<FlightPlayerController>(includeInactive: true);
        Pool = Owner.GetComponentInChildren<PrefabPool>(includeInactive: true);
        Sounds = Owner.GetComponentInChildren<FlightSoundManager>(includeInactive: true);
        Ui = Owner.GetComponentInChildren<FlightInGameUI>(includeInactive: true);
        mPlayerCtrl?.JoinWorld(this);
    }

    private void Announce(bool isWin)
    {
        if (Options.AnnouncesResult)
            Broadcast(listener => listener.OnBattleResult(isWin));
    }

    private void OnDrawComplete(Vector3[] positions, int count)
    {
        // The order matters: OnStartRun sets the controller moving, and StartMove ends that at
        // once for a path of fewer than two points. Reversed, the controller would fly on a path
        // with no next point.
        CurGameState = EGameState.Running;
        Broadcast(static listener => listener.OnStartRun());
        mPlayerCtrl?.StartMove(positions, count);
    }

    private void Broadcast(Action<IFlightListener> tell)
    {
        // Gathered anew for each message, inactive objects included: FlightHowTo switches its own
        // object off for the flight and must still hear OnStartDraw to come back.
        Owner.GetComponentsInChildren(mCacheListenerList, includeInactive: true);
        foreach (var listener in mCacheListenerList)
            tell(listener);
        mCacheListenerList.Clear();
    }
}

/// <summary>The world manager of one flight game, which keeps the game's instance.</summary>
public abstract class FlightWorldManager<TSelf, TGame> : FlightWorldManager
    where TSelf : FlightWorldManager<TSelf, TGame>
    where TGame : FlightEntry<TGame>, IFlightGame, new()
{
    public static TSelf? Instance => MiniGameEntry<TGame>.Instance.CurrentOpening.Singletons.Current<TSelf>();

    public override FlightGameOptions Options => TGame.Options;

    protected override void OnCreate()
    {
        ((TSelf)this).ClaimPlace(SingletonOptions.Latest);
        // Finds the controllers, pool, sounds and interface; without it InitBattle would skip them
        // all.
        base.OnCreate();
    }

    protected override void OnDestroy() => ((TSelf)this).ReleasePlace(SingletonOptions.Latest);
}
