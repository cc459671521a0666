namespace VoRevaRodi;

/// <summary>
/// The flow of the game: loading, the level's start, play, and a win or a fail reported after a delay, which the back
/// button can still take back. Every transition is announced on the bus as "source->destination t:trigger".
/// </summary>
public sealed partial class ProgressMgr : RuvProgressMgr<ProgressMgr>, IRuvProgress
{
    private const int MaskCount = 32;

    /// <summary>The back button takes a pending end back, and the run goes on.</summary>
    public static readonly FsmTrigger Back = new("tBack");
    private static readonly Color AmbientLight = new(0.75f, 0.82f, 0.86f, 1);

    public Transform? bg;
    public bool isTesting,
        forceTutorial;
    public Transform? tutorialModuleRefer;
    public float shadowDistance = 30;
    public Material? skyBox;
    public float winDelay = 1.5f;
    public float failDelay = 2.5f;

    [NotSaved]
    public int[] collistionMaskArr = [];

    [NotSaved]
    public Routine? endCore;

    [NotSaved]
    public int testState;

    public void FireConfigSet() => Fire(FlowTrigger.ConfigSet);

    public void FireEndRun() => Fire(FlowTrigger.EndRun);

    public void FireWinRun()
    {
        Log.Info("FireWinRun");
        WormFeedback.Haptic(this, HapticType.Success);
        WormFeedback.Sound(this, "Win sound 23");
        StopGhost();
        bool fromHost = Game?.Owner.GetComponent<RuvGameEntryGenFromPrefab>() is { fromLua: true };
        if (fromHost || !isTesting)
            Fire(FlowTrigger.WinRun);
        else
        {
            testState = 1;
            FireEndRun();
        }
    }

    public void FireFailRun()
    {
        Log.Info("FireFailRun");
        this.Mgr<RuvLevelMgr>()?.curLevel?.Owner.GetComponentInChildren<Worm>(true)?.isDead = true;
        WormFeedback.Haptic(this, HapticType.Failure);
        if (isTesting)
        {
            testState = -1;
            FireEndRun();
        }
        else
            Fire(FlowTrigger.FailRun);
        var ui = this.Mgr<UIMgr>();
        ui?.Highlight(ui.back);
    }

    /// <summary>The fail of a worm that died this way, told on the loss panel unless the move is taken back.</summary>
    public void FireFailRun(string reason)
    {
        Game?.NoteLoss(reason);
        FireFailRun();
    }

    public void FireForceFailRun()
    {
        Log.Info("FireForceFailRun");
        if (isTesting)
            FireEndRun();
        else
            Fire(FlowTrigger.ForceFail);
        WormFeedback.Haptic(this, HapticType.Failure);
    }

    public void ResetLua()
    {
        Fire(FlowTrigger.Reset);
        Game?.Fire("ResetLua", this);
    }

    public void NWin()
    {
        Log.Info("win");
        EndHints();
        Game?.onWin?.Invoke();
        Game?.Fire("NWin", this);
    }

    public void NFail()
    {
        Log.Info("fail");
        EndHints();
        Game?.onFail?.Invoke();
        Game?.Fire("NFail", this);
    }

    /// <summary>A level that is over shows no ghost worm and no finger on a button under its result.</summary>
    private void EndHints()
    {
        StopGhost();
        this.Mgr<UIMgr>()?.ClearHighlight();
    }

    // The ghost plays the way to the exit on a loop of its own, which nothing else ends.
    private void StopGhost() => this.Mgr<RuvLevelMgr>()?.curLevel?.wormCopy?.StopAnim();

    public void KillEndCo()
    {
        if (endCore is null)
            return;
        Log.Info("kill end core");
        StopRoutine(endCore);
        endCore = null;
    }

    protected override void OnFirstFrame()
    {
        PutOnLook(AmbientLight, shadowDistance, skyBox);
        collistionMaskArr = new int[MaskCount];
        Game?.Fire("SePhy2DCollisionMask", this);
        StartFlow(Machine(), OnTran);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Game?.Fire("OnDestroy", this);
    }
}
