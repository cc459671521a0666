using Stateless;

namespace DuZuziraDoveviz;

// The states, what each transition does, and the preparing of a level.
public sealed partial class ProgressMgr
{
    private void OnTran(StateMachine<string, string>.Transition transition)
    {
        var game = RuvGame.Instance;
        game?.running = false;
        string name = $"{transition.Source}->{transition.Destination} t:{transition.Trigger}";
        Log.Info(name);
        RuvGame.FireAction(name);
        KillEndCo();
        switch (transition.Destination)
        {
            case SetConfig:
                FireConfigSet();
                break;
            case GamePre:
                isGamePreDone = false;
                StartRoutine(PrepareLevel());
                break;
            case Transition when transition.Source == GamePre:
                StartRoutine(AfterFrame(() => Fire("tRunTranEnd")));
                break;
            case Transition:
                StartRoutine(AfterRun());
                break;
            case Running:
                game?.running = true;
                break;
            case Win:
                endCore = StartRoutine(ReportAfterDelay(NWin));
                break;
            case Fail:
                endCore = StartRoutine(ReportAfterDelay(NFail));
                break;
        }
    }

    private IEnumerator ReportAfterDelay(Action report)
    {
        yield return Wait.Seconds(ReportDelay);
        (endCore, winAS, loseAs) = (null, null, null);
        report();
    }

    private IEnumerator PrepareLevel()
    {
        var game = RuvGame.Instance!;
        var levels = RuvGame.GetMgr<RuvLevelMgr>()!;
        if (!levels.LoadLevel(game.levelIndex))
        {
            // A number that no level has cannot be played: the attempt ends as a loss rather than waiting for ever.
            NFail();
            yield break;
        }
        RuvGame.GetMgr<CameraMgr>()?.CamAnim();
        RuvGame.GetMgr<UIInputMgr>()?.OnNewLevel();
        reported = false;
        yield return levels.GenLevel(game.levelIndex);
        if (levels.curLevel is not { } level)
            yield break;
        Time.FixedStep = tempList.Contains(level.levelIndex) ? ShortStep : LongStep;
        RuvGame.FireAction("GenLevel", this);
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
    }

    private IEnumerator AfterRun()
    {
        if (RuvGame.GetMgr<UIMgr>() is { } ui)
            yield return ui.OnGameRun();
        if (isTesting)
            yield return Wait.Seconds(ReportDelay);
        Fire("tPreTranEnd");
    }

    private static IEnumerator AfterFrame(Action then)
    {
        yield return null;
        then();
    }
}
