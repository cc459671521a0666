/*
 * Wires the states that follow the opening of the game and runs the work that each transition
 * starts. OnTran cancels a pending win, announces the change on the bus and then acts on the state
 * just reached. Entering GamePre builds the level over several frames in SetUpLevel, and a restart
 * passes through Transition, where Restart waits and then fires PreTranEnd to reach GamePre again.
 * The isReset and ForceFail flags carry the reason for a restart across those frames, and
 * SetUpLevel clears both.
 */
namespace ZovoDeruzir;

// What each transition of the flow does.
public sealed partial class ProgressMgr
{
    private static NFsm<string, FsmTrigger> Machine()
    {
        var machine = OpeningMachine();
        machine.Configure(Transition).Permit(FlowTrigger.PreTranEnd, GamePre).Permit(FlowTrigger.RunTranEnd, Running);
        machine
            .Configure(Running)
            .Permit(FlowTrigger.EndRun, Transition)
            .Permit(FlowTrigger.Reset, Transition)
            .Permit(FlowTrigger.FailRun, Fail)
            .Permit(FlowTrigger.ForceFail, Transition)
            .Permit(FlowTrigger.WinRun, Win);
        machine.Configure(Win).Permit(FlowTrigger.ForceFail, Transition);
        machine.Configure(Fail).Permit(FlowTrigger.Reset, Transition);
        return machine;
    }

    private void OnTran(NFsm<string, FsmTrigger>.Transition transition)
    {
        // Must come before the switch: a win still inside its two-second delay is dropped here
        // when the flow moves on, so onWin does not fire for a run already left.
        KillEndCo();
        var game = Game;
        game?.running = false;
        string name = $"{transition.Source}->{transition.Destination} t:{transition.Trigger}";
        Log.Info(name);
        Game?.Fire(name);
        switch (transition.Destination)
        {
            case Win:
                Log.Info("win");
                endCore = StartRoutine(
                    End(() =>
                    {
                        // Cleared before the callbacks, so a transition they cause finds nothing
                        // to kill and KillEndCo leaves the battle manager's routines running.
                        endCore = null;
                        Game?.onWin?.Invoke();
                        Game?.Fire("NWin", this);
                    })
                );
                break;
            case Running:
                game?.running = true;
                inGameTiemr = 0;
                break;
            case SetConfig:
                FireConfigSet();
                break;
            case Fail:
                Log.Info("fail");
                Game?.Context?.Lose(Game?.Mgr<ZovoDeruzirGameMgr>()?.failReason);
                Game?.onFail?.Invoke();
                Game?.Fire("NFail", this);
                break;
            case GamePre:
                SePhy2DCollisionMask();
                isGamePreDone = false;
                StartRoutine(SetUpLevel());
                break;
            // A forced fail matches none of these cases, so the flow rests in Transition until
            // ResetLua fires PreTranEnd.
            case Transition when transition.Source == Running && !ForceFail:
                isReset = true;
                StartRoutine(Restart());
                break;
            case Transition when transition.Source == Fail:
                StartRoutine(Restart());
                break;
            case Transition when transition.Source == GamePre:
                // Waiting a frame lets this handler return before the next trigger is fired.
                StartRoutine(Routine.NextFrame(() => Fire(FlowTrigger.RunTranEnd)));
                break;
        }
    }

    public void SePhy2DCollisionMask()
    {
        UseSettings(LayerFlags.Over);
        Game?.Fire("SePhy2DCollisionMask", this);
    }

    /// <summary>Takes the level down: waves, pooled objects, units, the level itself and the screens.</summary>
    public void ResetLevel()
    {
        Game?.Mgr<ZovoDeruzirEnemySpawnMgr>()?.StopGen();
        Game?.Mgr<RuvPoolMgr>()?.ReturnPoolAll();
        Game?.Mgr<ZovoDeruzirGameMgr>()?.ClearUnit();
        Game?.Mgr<ZovoDeruzirLevelMgr>()?.HidePaths();
        Game?.Mgr<CameraMgr>()?.ResetCam();
        // Empties every chain, so parts that outlive the level must register again; messages sent
        // while the level is destroyed below reach no handler.
        MessageCenter.Of(this)?.ClearListener();
        Game?.Mgr<ZovoDeruzirLevelMgr>()?.DestroyLevel();
        Game?.Mgr<UIMgr>()?.ResetUI();
        isReset = false;
    }

    private IEnumerator SetUpLevel()
    {
        if (isReset)
        {
            ResetLevel();
            yield return Wait.Seconds(ResetPauseSeconds);
        }
        Game?.Mgr<ConfigMgr>()?.SetConfig();
        (ForceFail, isReset) = (false, false);
        var game = Game!;
        var levels = Game?.Mgr<ZovoDeruzirLevelMgr>()!;
        if (!levels.Knows(game.levelIndex))
        {
            // A number beyond the tables cannot be built: the attempt ends as a loss rather than with a crash.
            Log.Error(string.Format("not such level : {0}", game.levelIndex));
            game.onFail?.Invoke();
            yield break;
        }
        levels.GenLevel(game.levelIndex);
        Game?.Mgr<DataMgr>()!.Init(levels.currentInitData!);
        levels.StartGame();
        Game?.Mgr<UIMgr>()?.ShowUIs();
        Game?.Fire("GenLevel", this);
        Game?.Fire("InitLevel", this);
        yield return null;
        Game?.Fire("OnGameLoaded", this);
        game.onLuaStatePlaying?.Invoke();
        for (int frame = 0; frame < 3; frame++)
            yield return null;
        isGamePreDone = true;
        game.onPlay?.Invoke();
        Log.Info("游戏开始");
        FireBeginRun();
        Game?.Fire("BeginRun", this);
    }

    private IEnumerator Restart()
    {
        isReset = true;
        yield return null;
        // Tops the run's timer up to one second: at 0.4 it waits about 0.6 more, and at 1 or above
        // it goes straight on.
        while (inGameTiemr < LeastRunSeconds)
        {
            inGameTiemr += Time.Delta;
            yield return null;
        }
        Fire(FlowTrigger.PreTranEnd);
    }
}
