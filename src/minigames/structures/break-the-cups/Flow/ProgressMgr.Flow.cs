using Stateless;

namespace VoVididOv;

// The states, what each transition does, and the level's preparation.
public sealed partial class ProgressMgr
{
    private static NFsm<string, string> Machine()
    {
        var machine = OpeningMachine();
        machine.Configure(Transition).Permit("tPreTranEnd", GamePre).Permit("tRunTranEnd", Running);
        machine
            .Configure(Running)
            .Permit("tEndRun", Transition)
            .Permit("tReset", Transition)
            .Permit("tFailRun", Fail)
            .Permit("tForceFail", Fail)
            .Permit("tWinRun", Win);
        machine.Configure(Win).Permit("tForceFail", Fail);
        machine.Configure(Fail).Permit("tReset", Transition);
        return machine;
    }

    private void OnTran(StateMachine<string, string>.Transition transition)
    {
        var game = RuvGame.Instance;
        game?.running = false;
        string name = $"{transition.Source}->{transition.Destination}{" t:"}{transition.Trigger}";
        Log.Info(name);
        RuvGame.FireAction(name);
        switch (transition.Destination)
        {
            case SetConfig:
                FireConfigSet();
                break;
            case GamePre:
                isGamePreDone = false;
                StartRoutine(PrepareLevel());
                break;
            case Transition when transition.Source is Running or Win or Fail:
                StartRoutine(EndRun());
                break;
            case Transition when transition.Source == GamePre:
                StartRoutine(AfterFrame(() => Fire("tRunTranEnd")));
                break;
            case Running:
                game?.running = true;
                inGameTiemr = 0;
                RunQueued();
                break;
            case Win:
                SetStepping(false);
                NWin();
                break;
            case Fail:
                SetStepping(false);
                NFail();
                break;
        }
    }

    private IEnumerator PrepareLevel()
    {
        var game = RuvGame.Instance!;
        RuvGame.GetMgr<CameraMgr>()?.FieldOfViewAnim(0.5f);
        var levels = RuvGame.GetMgr<RuvLevelMgr>()!;
        if (!levels.LoadLevel(game.levelIndex) && levels.curLevelPrefab == null)
        {
            // A number without a level cannot be played: the attempt ends as a loss rather than waiting for ever.
            NFail();
            yield break;
        }
        yield return levels.GenLevel(game.levelIndex);
        RuvGame.FireAction("GenLevel", this);
        if (levels.curLevel is { } level)
            yield return level.InitLevel();
        RuvGame.FireAction("InitLevel", this);
        if (RuvGame.GetMgr<UIMgr>() is { } ui)
            yield return ui.OnGameLoaded();
        RuvGame.FireAction("OnGameLoaded", this);
        game.onLuaStatePlaying?.Invoke();
        yield return null;
        isGamePreDone = true;
        Log.Info("游戏开始");
        FireBeginRun();
        RuvGame.FireAction("BeginRun", this);
        SetStepping(true);
    }

    private IEnumerator EndRun()
    {
        if (RuvGame.GetMgr<UIMgr>() is { } ui)
            yield return ui.OnGameRun();
        yield return null;
        Fire("tPreTranEnd");
    }

    private static IEnumerator AfterFrame(Action then)
    {
        yield return null;
        then();
    }
}
