/*
 * Moves CurGameState from Ready through Drawing and Running to Over, and from Reset back to
 * Drawing. InitBattle finds the level, places the player and opens the first drawing; the draw
 * controller answers through OnDrawComplete, which starts the flight. OnSuccess or OnFail then
 * ends it and schedules the report to DozeRarorazEnter. OnCreate has to run before all this,
 * because it finds the two controllers.
 */
using static DozeRaroraz.GameDefine;

namespace DozeRaroraz;

/// <summary>
/// Runs each attempt: drawing, the flight, the verdict two seconds after it falls, and a reset that starts drawing
/// again; every step is told to the listeners of the level.
/// </summary>
public sealed class WorldManager : Component
{
    private const float VerdictDelay = 2.0f;
    private const float ResetTime = 0.5f;

    public static WorldManager? Instance { get; private set; }

    [NotSaved]
    public EGameState CurGameState;

    private int mLevelID;
    private DrawController? mDrawCtrl;
    private PlayerController? mPlayerCtrl;
    private LevelBehaviour? mLevelBehaviour;
    private readonly List<IBattleStateListener> mCacheListenerList = [];

    public int LevelID => mLevelID;

    public void InitBattle(int levelID)
    {
        CurGameState = EGameState.Ready;
        mLevelID = levelID;
        mLevelBehaviour = Owner.GetComponentInChildren<LevelBehaviour>(includeInactive: true);
        var level = mLevelBehaviour!;
        mPlayerCtrl?.InitStartPos(level.StartPos, level.FaceType);
        InGameUI.Instance?.InitUI(levelID);
        StartBattleMode();
    }

    public void StartBattleMode()
    {
        CurGameState = EGameState.Drawing;
        InGameUI.Instance?.StartBattle();
        mDrawCtrl?.SetDrawInfo(mLevelBehaviour!.StartPos, OnDrawComplete);
        Broadcast(static listener => listener.OnStartDraw());
    }

    public void ResetBattle()
    {
        // A second call during the half second of a reset is ignored, so one restart is pending at
        // a time.
        if (CurGameState is EGameState.Ready or EGameState.Reset)
            return;
        CurGameState = EGameState.Reset;
        // Stopping comes before the restart is scheduled, as the other order could cancel the
        // restart too.
        StopAllRoutines();
        Broadcast(static listener => listener.OnResetBattle(ResetTime));
        EngineExtension.StartDelayCall(this, ResetTime, StartBattleMode);
    }

    public void OnSuccess()
    {
        // The first verdict holds: after OnFail the state is Over, so a success half a second
        // later is dropped.
        if (CurGameState != EGameState.Running)
            return;
        CurGameState = EGameState.Over;
        InGameUI.Instance?.PlayVictoryEffect();
        SoundManager.Instance?.PlayVictory();
        EngineExtension.StartDelayCall(this, VerdictDelay, () => DozeRarorazEnter.Instance.Success());
    }

    public void OnFail()
    {
        if (CurGameState != EGameState.Running)
            return;
        CurGameState = EGameState.Over;
        EngineExtension.StartDelayCall(this, VerdictDelay, () => DozeRarorazEnter.Instance.Lose());
    }

    /// <summary>The host has ended the attempt: nothing pending may report any more.</summary>
    public void StopAttempt()
    {
        CurGameState = EGameState.Over;
        StopAllRoutines();
    }

    protected override void OnCreate()
    {
        Instance = this;
        mDrawCtrl = Owner.GetComponentInChildren<DrawController>(includeInactive: true);
        mPlayerCtrl = Owner.GetComponentInChildren<PlayerController>(includeInactive: true);
    }

    protected override void OnDestroy()
    {
        // A newer instance that has taken the place is left alone.
        if (Instance == this)
            Instance = null;
    }

    private void OnDrawComplete(Vector3[] positions, int count)
    {
        // Running is set before the flight starts, since OnSuccess and OnFail ignore calls in any
        // other state.
        CurGameState = EGameState.Running;
        Broadcast(static listener => listener.OnStartRun());
        mPlayerCtrl?.StartMove(positions, count);
    }

    private void Broadcast(Action<IBattleStateListener> tell)
    {
        // Listeners are looked up afresh for each step, inactive ones too. The list is shared, so
        // a listener must not set off another broadcast from within its call.
        Owner.GetComponentsInChildren(mCacheListenerList, includeInactive: true);
        foreach (var listener in mCacheListenerList)
            tell(listener);
        mCacheListenerList.Clear();
    }
}
