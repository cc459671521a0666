namespace DezeveRera.RuvG;

// The shared way through the flow's transitions. The game says what entering each state does through the hooks, and
// how its flow differs through its options.
public abstract partial class RuvProgressMgr<T>
{
    protected virtual RuvFlowOptions FlowOptions => RuvFlowOptions.Shared;

    /// <summary>
    /// Follows a transition: the game stops running, the transition is announced on the bus as
    /// "source->destination t:trigger", and the destination's step begins. A transition out of the set-up goes on to
    /// the run in the next frame; any other goes back to the set-up once <see cref="BeforeBackToSetUp"/> is over.
    /// </summary>
    protected void FollowTransition(NFsm<string, FsmTrigger>.Transition transition)
    {
        Game?.running = false;
        Announce(transition);
        OnFlowLeaving(transition);
        switch (transition.Destination)
        {
            case var setUp when setUp == FlowOptions.SetUpState:
                isGamePreDone = false;
                Game?.ClearLoss();
                StartRoutine(PrepareLevel());
                break;
            case SetConfig:
                OnFlowConfig();
                break;
            case Transition when transition.Source == FlowOptions.SetUpState:
                StartRoutine(Routine.NextFrame(() => Fire(FlowTrigger.RunTranEnd)));
                break;
            case Transition:
                StartRoutine(BackToSetUp(transition));
                break;
            case Running:
                Game?.running = true;
                OnFlowRunning();
                break;
            case Win:
                OnFlowWin();
                break;
            case Fail:
                OnFlowFail();
                break;
        }
    }

    /// <summary>Before the destination's step, on every transition.</summary>
    protected virtual void OnFlowLeaving(NFsm<string, FsmTrigger>.Transition transition) { }

    protected virtual void OnFlowConfig() => Fire(FlowTrigger.ConfigSet);

    /// <summary>Sets the level up; the game's run begins when it calls <see cref="FireBeginRun"/>.</summary>
    protected virtual IEnumerator PrepareLevel()
    {
        yield break;
    }

    /// <summary>What passes between the end of a run and the way back to the set-up.</summary>
    protected virtual IEnumerator BeforeBackToSetUp(NFsm<string, FsmTrigger>.Transition transition)
    {
        yield return null;
    }

    protected virtual void OnFlowRunning() { }

    protected virtual void OnFlowWin() { }

    protected virtual void OnFlowFail() { }

    /// <summary>
    /// The end of a level's set-up: the bus hears that the level is in place, the screens show it, the host hears
    /// that it plays, and a frame later the run begins.
    /// </summary>
    protected IEnumerator BeginRunOnceShown(Func<IEnumerator?> showing)
    {
        Game?.Fire("InitLevel", this);
        if (showing() is { } shown)
            yield return shown;
        Game?.Fire("OnGameLoaded", this);
        Game?.onLuaStatePlaying?.Invoke();
        yield return null;
        isGamePreDone = true;
        Log.Info("游戏开始");
        FireBeginRun();
        Game?.Fire("BeginRun", this);
    }

    private void Announce(NFsm<string, FsmTrigger>.Transition transition)
    {
        string name = $"{transition.Source}->{transition.Destination} t:{transition.Trigger}";
        if (FlowOptions.LogsTransitions)
            Log.Info(name);
        Game?.Fire(name);
    }

    private IEnumerator BackToSetUp(NFsm<string, FsmTrigger>.Transition transition)
    {
        yield return BeforeBackToSetUp(transition);
        Fire(FlowOptions.BackTrigger);
    }
}
