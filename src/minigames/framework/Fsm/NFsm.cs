namespace DezeveRera.RuvG;

/// <summary>How a machine treats a trigger fired while one of its transitions runs.</summary>
public enum FiringMode
{
    /// <summary>The trigger is taken at once, inside the running transition.</summary>
    Immediate = 0,

    /// <summary>The trigger waits until the running transition, and those queued before it, are done.</summary>
    Queued = 1,
}

/// <summary>
/// The machine that the games drive their flow with: named states, and per state the triggers that lead out of it. A
/// trigger that does not apply is refused by <see cref="TryFire"/>, and throws from <see cref="Fire"/>. It stands on
/// the engine's <see cref="StateSwitch{TKey, TState}"/>, which keeps the states and runs the changes.
/// </summary>
public partial class NFsm<TState, TTrigger>
    where TState : notnull
    where TTrigger : notnull
{
    private readonly Queue<TTrigger> waiting = new();
    private readonly StateSwitch<TState, StateConfiguration> states;
    private Action<Transition>? transitioned;
    private Transition running;
    private FiringMode firingMode;
    private bool firing;

    public NFsm(TState initialState)
        : this(initialState, FiringMode.Queued) { }

    public NFsm(TState initialState, FiringMode firingMode)
    {
        this.firingMode = firingMode;
        states = new StateSwitch<TState, StateConfiguration> { OnEnter = Entered, OnExit = Left };
        Configure(initialState);
        states.Place(initialState);
    }

    /// <summary>The current state.</summary>
    public TState State => states.CurrentKey;

    /// <summary>The configuration of the state, made at the first call; states named only as destinations get one too.</summary>
    public StateConfiguration Configure(TState state)
    {
        if (!states.Contains(state))
            states.Add(state, new StateConfiguration(this, state));
        return states[state];
    }

    /// <summary>Called after each transition's exit, with the state changed, before the entry of the next state.</summary>
    public void OnTransitioned(Action<Transition> onTransition) => transitioned += onTransition;

    public NFsm<TState, TTrigger> ChangeFiringMode(FiringMode mode)
    {
        firingMode = mode;
        return this;
    }

    public bool CanFire(TTrigger trigger) => states[State].Leads(trigger, out _);

    /// <summary>Runs the current state's activation steps, as a machine that starts in it.</summary>
    public void Activate() => states[State].Activate();

    /// <summary>Fires the trigger now, or after the running transition when the machine is queued.</summary>
    /// <exception cref="InvalidOperationException">The current state does not permit the trigger.</exception>
    public void Fire(TTrigger trigger)
    {
        if (firingMode == FiringMode.Immediate)
        {
            FireOne(trigger);
            return;
        }
        if (firing)
        {
            waiting.Enqueue(trigger);
            return;
        }
        FireQueued(trigger);
    }

    public bool TryFire(TTrigger trigger)
    {
        if (!CanFire(trigger))
            return false;
        Fire(trigger);
        return true;
    }

    /// <summary>The machine as a graph in the dot language: a node a state, an edge a permitted trigger.</summary>
    public string GetGraphString()
    {
        var lines = new List<string> { "digraph {" };
        foreach (var (state, config) in states.States)
        {
            lines.Add($" \"{state}\";");
            foreach (var (trigger, destination) in config.Permits)
                lines.Add($" \"{state}\" -> \"{destination}\" [label=\"{trigger}\"];");
        }
        lines.Add("}");
        return string.Join("\n", lines);
    }

    /// <summary>Puts the machine in the state without its exit or entry steps.</summary>
    protected void Place(TState state)
    {
        Configure(state);
        states.Place(state);
    }

    private void FireQueued(TTrigger trigger)
    {
        firing = true;
        try
        {
            FireOne(trigger);
            while (waiting.TryDequeue(out var next))
                FireOne(next);
        }
        finally
        {
            firing = false;
        }
    }

    private void FireOne(TTrigger trigger)
    {
        var source = State;
        if (!states[source].Leads(trigger, out var destination))
            throw new InvalidOperationException(
                $"No valid leaving transitions are permitted from state '{source}' for trigger '{trigger}'."
            );
        running = new Transition(source, destination, trigger);
        states.ChangeTo(destination);
    }

    private void Left(StateConfiguration state) => state.Exit(running);

    private void Entered(StateConfiguration state)
    {
        var transition = running;
        transitioned?.Invoke(transition);
        state.Enter(transition);
    }

    /// <summary>A change from one state to another, or back into the same, by a trigger.</summary>
    public readonly record struct Transition(TState Source, TState Destination, TTrigger Trigger)
    {
        public bool IsReentry => EqualityComparer<TState>.Default.Equals(Source, Destination);
    }
}

/// <summary>The helpers of <see cref="NFsm{TState, TTrigger}"/> that read as steps of a state's configuration.</summary>
public static class RuvAnyStateFsmEx
{
    /// <summary>Declares that the configured state is reached from any state by the trigger.</summary>
    public static NFsm<TState, TTrigger>.StateConfiguration Any<TState, TTrigger>(
        this NFsm<TState, TTrigger>.StateConfiguration config,
        RuvAnyStateFsm<TState, TTrigger> machine,
        TTrigger trigger
    )
        where TState : notnull
        where TTrigger : notnull
    {
        machine.AddAnyTo(config.State, trigger);
        return config;
    }

    /// <summary>When the machine is activated in this state, tries the trigger type's default value.</summary>
    public static NFsm<TState, TTrigger>.StateConfiguration OnActiveFireDefault<TState, TTrigger>(
        this NFsm<TState, TTrigger>.StateConfiguration config,
        NFsm<TState, TTrigger> machine
    )
        where TState : notnull
        where TTrigger : notnull => config.OnActivate(() => machine.TryFire(default!));
}
