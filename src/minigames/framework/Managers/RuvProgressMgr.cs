using Stateless;

namespace DezeveRera.RuvG;

/// <summary>
/// The base of a game's flow manager: a queued machine of named states that starts in "enter", moves on a frame after
/// every manager of the game has started, and goes by way of the configuration to the level's set-up and from there
/// to a transition. Where the way goes after that is each game's own.
/// </summary>
public abstract class RuvProgressMgr<T> : RuvMonoSingleton<T>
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
    public NFsm<string, string>? fsm;

    /// <summary>The level's set-up has finished; until then <see cref="FireBeginRun"/> does nothing.</summary>
    [NotSaved]
    public bool isGamePreDone;

    public string? state => fsm?.State;

    public void Fire(string trigger) => fsm?.TryFire(trigger);

    public void FireLoaded() => Fire("tLoaded");

    public void FireBeginRun()
    {
        if (isGamePreDone)
            Fire("tBeginRun");
    }

    /// <summary>A queued machine in "enter" that permits the way from the loading to the first transition.</summary>
    protected static NFsm<string, string> OpeningMachine()
    {
        var machine = new NFsm<string, string>(Enter, FiringMode.Queued);
        machine.Configure(Enter).Permit("tLoaded", SetConfig);
        machine.Configure(SetConfig).Permit("tConfigSet", GamePre);
        machine.Configure(GamePre).Permit("tBeginRun", Transition);
        return machine;
    }

    /// <summary>
    /// The opening, then runs that end in a win or a loss, either of which a forced failure may overrule, and a reset
    /// from a run or a loss.
    /// </summary>
    protected static NFsm<string, string> PlayingMachine()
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

    /// <summary>Takes the machine as the flow, follows its transitions, and fires "tLoaded" once the game has started.</summary>
    protected void StartFlow(NFsm<string, string> machine, Action<StateMachine<string, string>.Transition> onTransition)
    {
        fsm = machine;
        fsm.OnTransitioned(onTransition);
        RuvGame.RegisterOnAsyncInited(() => StartRoutine(LoadedNextFrame()));
    }

    private IEnumerator LoadedNextFrame()
    {
        yield return null;
        FireLoaded();
    }
}
