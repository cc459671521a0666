namespace DuZuziraDoveviz;

// What entering each state of the flow does, and the preparing of a level.
public sealed partial class ProgressMgr
{
    protected override void OnFlowLeaving(NFsm<string, FsmTrigger>.Transition transition) => KillEndCo();

    protected override void OnFlowWin() => endCore = StartRoutine(ReportAfterDelay(NWin));

    protected override void OnFlowFail() => endCore = StartRoutine(ReportAfterDelay(NFail));

    private IEnumerator ReportAfterDelay(Action report)
    {
        yield return Wait.Seconds(ReportDelay);
        (endCore, winAS, loseAs) = (null, null, null);
        report();
    }

    protected override IEnumerator PrepareLevel()
    {
        var game = Game!;
        var levels = Game?.Mgr<RuvLevelMgr>()!;
        if (!levels.LoadLevel(game.levelIndex))
        {
            // A number that no level has cannot be played: the attempt ends as a loss rather than waiting for ever.
            NFail();
            yield break;
        }
        Game?.Mgr<CameraMgr>()?.CamAnim();
        Game?.Mgr<UIInputMgr>()?.OnNewLevel();
        reported = false;
        yield return levels.GenLevel(game.levelIndex);
        if (levels.curLevel is not { } level)
            yield break;
        var step = tempList.Contains(level.levelIndex) ? ShortStep : LongStep;
        UseSettings(now => now with { FixedStep = step });
        Game?.Fire("GenLevel", this);
        yield return level.InitLevel();
        yield return BeginRunOnceShown(() => Game?.Mgr<UIMgr>()?.OnGameLoaded());
    }

    protected override IEnumerator BeforeBackToSetUp(NFsm<string, FsmTrigger>.Transition transition)
    {
        if (Game?.Mgr<UIMgr>() is { } ui)
            yield return ui.OnGameRun();
        if (isTesting)
            yield return Wait.Seconds(ReportDelay);
    }
}
