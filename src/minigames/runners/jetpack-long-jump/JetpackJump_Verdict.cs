using xq.MiniGameBase;

namespace JetpackJump;

/// <summary>
/// The end of a try: the reward is shown once the runner rests, and a little later the distance is judged against the
/// level's goal; a win pays the level's reward and the runner turns to cheer, a loss is reported as it is.
/// </summary>
public sealed class JetpackJump_Verdict(JetpackJump_Player runner)
{
    private const float VerdictSeconds = 2;
    private const float ReportSeconds = 1;

    /// <summary>The animator's flag of a won level, on which the runner cheers.</summary>
    private const string VictoryFlag = "isVictory";

    private JetpackJumpGameManager? Manager => runner.Run?.Manager;

    public bool IsDone { get; private set; }

    public void End()
    {
        if (IsDone)
            return;
        IsDone = true;
        Log.Info("游戏结束");
        runner.uIManager?.ShowMoney(Manager?.money ?? 0, Manager?.jumpLevel ?? 1, Manager?.jetLevel ?? 1);
        (runner.eplayerState, runner.nextPlayerState) = (
            JetpackJump_EplayerState.Default,
            JetpackJump_EplayerState.Default
        );
        runner.StartRoutine(Routine.After(VerdictSeconds, Judge));
    }

    private void Judge()
    {
        if (runner.Run is not { } run)
            return;
        if (Manager?.IsEnd(runner.Distance) == true)
        {
            Log.Info("本关胜利");
            runner.animator?.SetBool(VictoryFlag, true);
            if (runner.Pose != JetpackJump_Player.DeadState)
                runner.StartRoutine(Routine.After(1, runner.TurnAround));
            runner.PlayerAudio?.PlayVictoryAudio();
            runner.StartRoutine(
                Routine.After(
                    ReportSeconds,
                    () =>
                    {
                        ClearGauge();
                        Pay(run);
                    }
                )
            );
        }
        else
        {
            Log.Info("本关失败");
            runner.PlayerAudio?.PlayDefeatedAudio();
            bool boosted = runner.originPushCapacity < runner.pushCapacity;
            string reason = LossReason(runner.IsTripped, boosted, runner.Distance, Manager?.Target ?? 0);
            runner.StartRoutine(
                Routine.After(
                    ReportSeconds,
                    () =>
                    {
                        ClearGauge();
                        run.Context.Lose(reason);
                    }
                )
            );
        }
    }

    /// <summary>The flight's gauge and its notice would stand over the result panel's top edge.</summary>
    private void ClearGauge()
    {
        JetpackJump_UIManager.Hide(runner.uIManager?.Fuel);
        JetpackJump_UIManager.Hide(runner.uIManager?.FuelNull);
    }

    /// <summary>
    /// What the loss panel tells: the fall; a flight without a boost, since the tap that fires the jet does not light
    /// the boost however long it is held; or how far the runner got and what carries it farther, and where the coins
    /// for that come from, since a lost level pays none.
    /// </summary>
    public static string LossReason(bool tripped, bool boosted, float distance, float target)
    {
        if (tripped)
            return "You stood on the ground too long and tripped: tap at the take-off line and each time you land.";
        string reached =
            $"You reached {JetpackJump_Player.Cut(distance)} m of the {JetpackJump_UIManager.Number(target)} m goal";
        return boosted
            ? $"{reached}. Upgrades carry you farther, the jetpack most of all: win the levels before this one for the coins."
            : $"{reached} without a boost: once the jetpack fires, press the screen again and hold it.";
    }

    private static void Pay(JetpackRun run)
    {
        var manager = run.Manager;
        if (manager.IsAlive)
            manager.money += manager.RewardOf(manager.Level);
        run.Context.Win();
    }
}
