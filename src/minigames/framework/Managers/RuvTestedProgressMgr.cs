namespace DezeveRera.RuvG;

/// <summary>
/// A flow manager whose runs end in a win or a loss, each with its vibration. While the level is being tried out, a
/// run only ends, and keeps how it went in <see cref="testState"/>: 1 for a win, -1 for a loss.
/// </summary>
public abstract class RuvTestedProgressMgr<T> : RuvProgressMgr<T>
    where T : RuvTestedProgressMgr<T>
{
    public bool isTesting;

    [NotSaved]
    public int testState;

    public void FireEndRun() => Fire(FlowTrigger.EndRun);

    public void FireWinRun() => EndRun(HapticType.Success, testOutcome: 1, FlowTrigger.WinRun);

    public void FireFailRun() => EndRun(HapticType.Failure, testOutcome: -1, FlowTrigger.FailRun);

    private void EndRun(HapticType feel, int testOutcome, FsmTrigger trigger)
    {
        Game?.Mgr<VibrationMgr>()?.PlayPreset(feel);
        if (isTesting)
        {
            testState = testOutcome;
            FireEndRun();
        }
        else
            Fire(trigger);
    }
}
