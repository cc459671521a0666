namespace DezeveRera.RuvG;

/// <summary>
/// The base of a game's flow manager: a queued machine of named states that starts in "enter", moves on a frame after
/// every manager of the game has started, and goes by way of the configuration to the level's set-up and from there
/// to a transition. Where the way goes after that is each game's own.
/// </summary>
public abstract partial class RuvProgressMgr<T> : RuvMonoSingleton<T>
    where T : RuvProgressMgr<T>
{
    public const string Enter = "enter";
    public const string SetConfig = "setConfig";
    public const string GamePre = "gamePre";
    public const string Transition = "transition";
    public const string Running = "running";
    public const string Win = "win";
    public const string Fail = "fail";

    [NotSaved]
    public NFsm<string, FsmTrigger>? fsm;

    /// <summary>The level's set-up has finished; until then <see cref="FireBeginRun"/> does nothing.</summary>
    [NotSaved]
    public bool isGamePreDone;

    public string? state => fsm?.State;

    public void Fire(FsmTrigger trigger) => fsm?.TryFire(trigger);

    public void FireLoaded() => Fire(FlowTrigger.Loaded);

    public void FireBeginRun()
    {
        if (isGamePreDone)
            Fire(FlowTrigger.BeginRun);
    }

    /// <summary>A queued machine in "enter" that permits the way from the loading to the first transition.</summary>
    protected static NFsm<string, FsmTrigger> OpeningMachine(RuvFlowOptions? options = null)
    {
        string setUp = (options ?? RuvFlowOptions.Shared).SetUpState;
        var machine = new NFsm<string, FsmTrigger>(Enter, FiringMode.Queued);
        machine.Configure(Enter).Permit(FlowTrigger.Loaded, SetConfig);
        machine.Configure(SetConfig).Permit(FlowTrigger.ConfigSet, setUp);
        machine.Configure(setUp).Permit(FlowTrigger.BeginRun, Transition);
        return machine;
    }

    /// <summary>
    /// The opening, then runs that end in a win or a loss, and a reset from a run or a loss. Where the options say so,
    /// a forced failure ends a run or overrules a win.
    /// </summary>
    protected static NFsm<string, FsmTrigger> PlayingMachine(RuvFlowOptions? options = null)
    {
        options ??= RuvFlowOptions.Shared;
        var machine = OpeningMachine(options);
        machine
            .Configure(Transition)
            .Permit(options.BackTrigger, options.SetUpState)
            .Permit(FlowTrigger.RunTranEnd, Running);
        var running = machine
            .Configure(Running)
            .Permit(FlowTrigger.EndRun, Transition)
            .Permit(FlowTrigger.Reset, Transition)
            .Permit(FlowTrigger.FailRun, Fail)
            .Permit(FlowTrigger.WinRun, Win);
        if (options.ForceFails)
        {
            running.Permit(FlowTrigger.ForceFail, Fail);
            machine.Configure(Win).Permit(FlowTrigger.ForceFail, Fail);
        }
        machine.Configure(Fail).Permit(FlowTrigger.Reset, Transition);
        return machine;
    }

    /// <summary>Takes the machine as the flow, follows its transitions, and fires the loaded trigger once the game has started.</summary>
    protected void StartFlow(
        NFsm<string, FsmTrigger> machine,
        Action<NFsm<string, FsmTrigger>.Transition> onTransition
    ) => StartFlow(machine, onTransition, LoadedNextFrame);

    /// <summary>Takes the machine as the flow and follows its transitions; the loading runs once the game has started.</summary>
    protected void StartFlow(
        NFsm<string, FsmTrigger> machine,
        Action<NFsm<string, FsmTrigger>.Transition> onTransition,
        Func<IEnumerator> loading
    )
    {
        fsm = machine;
        fsm.OnTransitioned(onTransition);
        this.WhenGameStarted(() => StartRoutine(loading()));
    }

    private IEnumerator LoadedNextFrame()
    {
        yield return null;
        FireLoaded();
    }
}
