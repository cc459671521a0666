namespace VoVididOv;

// What entering each state of the flow does, and the level's preparation.
public sealed partial class ProgressMgr
{
    protected override void OnFlowRunning()
    {
        inGameTiemr = 0;
        RunQueued();
    }

    protected override void OnFlowWin()
    {
        SetStepping(false);
        NWin();
    }

    protected override void OnFlowFail()
    {
        SetStepping(false);
        NFail();
    }

    protected override IEnumerator PrepareLevel()
    {
        var game = Game!;
        this.Mgr<CameraMgr>()?.FieldOfViewAnim(0.5f);
        var levels = this.Mgr<RuvLevelMgr>()!;
        if (!levels.LoadLevel(game.levelIndex) && levels.curLevelPrefab == null)
        {
            // A number without a level cannot be played: the attempt ends as a loss rather than waiting for ever.
            NFail();
            yield break;
        }
        yield return levels.GenLevel(game.levelIndex);
        Game?.Fire("GenLevel", this);
        if (levels.curLevel is { } level)
            yield return level.InitLevel();
        yield return BeginRunOnceShown(() => this.Mgr<UIMgr>()?.OnGameLoaded());
        SetStepping(true);
    }

    protected override IEnumerator BeforeBackToSetUp(NFsm<string, FsmTrigger>.Transition transition)
    {
        if (this.Mgr<UIMgr>() is { } ui)
            yield return ui.OnGameRun();
        yield return null;
    }
}
