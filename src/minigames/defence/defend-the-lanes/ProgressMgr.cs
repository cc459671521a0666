namespace ZovoDeruzir;

/// <summary>
/// The flow of the game: loading, configuration, the level's set-up, the run, and a win or a loss, with restarts.
/// Every transition is announced on the bus as "source->destination t:trigger".
/// </summary>
public sealed partial class ProgressMgr : RuvTestedProgressMgr<ProgressMgr>, IRuvProgress
{
    private const float ResultDelaySeconds = 2;
    private const float LeastRunSeconds = 1;
    private const float ResetPauseSeconds = 0.1f;

    public float shadowDistance = 40;
    public Color ambientLightPre = new(0.7f, 0.72f, 0.8f, 1);

    /// <summary>The sky of the game, which turns a degree a second; none keeps the host's.</summary>
    public Material? skyBox;

    [NotSaved]
    public bool ForceFail,
        isReset;

    [NotSaved]
    public Routine? endCore;

    public void FireConfigSet() => StartRoutine(WaitConfig());

    public void FireForceFailRun()
    {
        if (isTesting)
        {
            FireEndRun();
            return;
        }
        ForceFail = true;
        Fire(FlowTrigger.ForceFail);
    }

    public void ResetLua()
    {
        if (state == Transition)
        {
            isReset = true;
            Fire(FlowTrigger.PreTranEnd);
            return;
        }
        Fire(FlowTrigger.Reset);
        Game?.Fire("ResetLua", this);
    }

    public void KillEndCo()
    {
        if (endCore is null)
            return;
        Log.Info("kill end core");
        Game?.Mgr<ZovoDeruzirGameMgr>()?.StopAllRoutines();
        StopRoutine(endCore);
        endCore = null;
    }

    public IEnumerator End(Action? action)
    {
        yield return Wait.Seconds(ResultDelaySeconds);
        action?.Invoke();
    }

    protected override void OnFirstFrame()
    {
        PutOnLook(ambientLightPre, shadowDistance, skyBox);
        StartFlow(Machine(), OnTran);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Game?.Fire("OnDestroy", this);
    }

    private IEnumerator WaitConfig()
    {
        while (Game?.initDict?.Values.All(done => done) == false)
            yield return null;
        Fire(FlowTrigger.ConfigSet);
    }
}
