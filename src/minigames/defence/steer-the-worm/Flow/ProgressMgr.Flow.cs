/*
 * Drives a level from loading to its reported end as a state machine: Machine adds the exits of
 * play and its ends to the opening's states, and OnTran does the work of the state entered. Much
 * of that work is a routine that later fires the next trigger or reports the result, so control
 * passes back and forth between routines and transitions. The delayed end waits in endCore, which
 * the next transition cancels.
 */
namespace VoRevaRodi;

// The states, what each transition does, and the level's loading.
public sealed partial class ProgressMgr
{
    private static NFsm<string, FsmTrigger> Machine()
    {
        var machine = OpeningMachine();
        machine
            .Configure(Running)
            .Permit(FlowTrigger.EndRun, Transition)
            .Permit(FlowTrigger.Reset, Transition)
            .Permit(FlowTrigger.FailRun, Fail)
            .Permit(FlowTrigger.WinRun, Win);
        // Back leads out of Transition here and out of Fail below, so a delayed restart or loss
        // can be undone; for Win only ForceFail is added.
        machine
            .Configure(Transition)
            .Permit(FlowTrigger.PreTranEnd, GamePre)
            .Permit(Back, Running)
            .Permit(FlowTrigger.RunTranEnd, Running);
        machine.Configure(Win).Permit(FlowTrigger.ForceFail, Fail);
        machine.Configure(Fail).Permit(Back, Running).Permit(FlowTrigger.Reset, Transition);
        return machine;
    }

    private void OnTran(NFsm<string, FsmTrigger>.Transition transition)
    {
        var game = Game;
        game?.running = false;
        string name = $"{transition.Source}->{transition.Destination} t:{transition.Trigger}";
        Log.Info(name);
        Game?.Fire(name);
        // Stops a pending end before the new state acts: with Back fired 1 second into a failDelay
        // of 2.5, the loss is not reported and the run goes on.
        KillEndCo();
        var camera = this.Mgr<CameraMgr>();
        switch (transition.Destination)
        {
            case SetConfig:
                FireConfigSet();
                break;
            case GamePre:
                isGamePreDone = false;
                StartRoutine(LoadLevel());
                break;
            // Transition is passed on the way out of a run and on the way into one, so the source
            // decides: from a run or its end it leads to GamePre, from GamePre to Running.
            case Transition when transition.Source is Running or Win or Fail:
                if (transition.Trigger == FlowTrigger.EndRun)
                {
                    camera?.SetTarget(null);
                    endCore = StartRoutine(Routine.After(failDelay, () => Fire(FlowTrigger.PreTranEnd)));
                }
                else
                    StartRoutine(RestartAfterRun());
                break;
            case Transition when transition.Source == GamePre:
                StartRoutine(Routine.NextFrame(() => Fire(FlowTrigger.RunTranEnd)));
                break;
            case Running:
                // A run that starts afresh, or goes on after an undone death, has no loss to tell yet.
                game?.ClearLoss();
                game?.running = true;
                inGameTiemr = 0;
                RunQueued();
                break;
            case Win:
                camera?.SetTarget(null);
                KillEndCo();
                endCore = StartRoutine(Routine.After(winDelay, () => Report(won: true)));
                break;
            case Fail:
                camera?.SetTarget(null);
                KillEndCo();
                endCore = StartRoutine(Routine.After(failDelay, () => Report(won: false)));
                break;
        }
    }

    private void Report(bool won)
    {
        // Cleared first because this routine is already finishing: if a callback below causes a
        // transition, KillEndCo finds nothing to stop.
        endCore = null;
        this.Mgr<UIMgr>()?.OnGameEndRun(won);
        if (won)
            NWin();
        else
            NFail();
    }

    private IEnumerator LoadLevel()
    {
        var game = Game!;
        var levels = this.Mgr<RuvLevelMgr>()!;
        // A false result alone does not end the attempt: while a template chosen earlier is still
        // held, loading goes on with that one.
        if (!levels.LoadLevel(game.levelIndex) && levels.curLevelPrefab == null)
        {
            // A number that the level order does not hold cannot be built: the attempt ends as a loss.
            NFail();
            yield break;
        }
        yield return levels.GenLevel(game.levelIndex);
        Game?.Fire("GenLevel", this);
        var ui = this.Mgr<UIMgr>();
        ui?.NotHighlight(default, false);
        if (levels.curLevel is { } level)
            yield return level.InitLevel();
        Game?.Fire("InitLevel", this);
        if (ui is not null)
        {
            ui.ShowLevel(game.levelIndex);
            ui.StopCo();
            ui.SetAllNormal();
            yield return ui.OnGameLoaded();
            // Rewound only after InitLevel, which replaces the UI's keyList when the level has a
            // recording.
            ui.keyListPointer = -1;
            ui.NextKey();
        }
        Game?.Fire("OnGameLoaded", this);
        game.onLuaStatePlaying?.Invoke();
        yield return null;
        isGamePreDone = true;
        Log.Info("游戏开始");
        FireBeginRun();
        Game?.Fire("BeginRun", this);
    }

    private IEnumerator RestartAfterRun()
    {
        if (this.Mgr<UIMgr>() is { } ui)
            yield return ui.OnGameRun();
        yield return null;
        Fire(FlowTrigger.PreTranEnd);
    }
}
