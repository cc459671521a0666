namespace DezeveRera.RuvG;

/// <summary>A machine with an "any" state, from which a trigger can be fired whatever the current state is.</summary>
public class RuvAnyStateFsm<TState, TTrigger> : NFsm<TState, TTrigger>
    where TState : notnull
    where TTrigger : notnull
{
    public TState anyState;
    public Dictionary<TTrigger, TState> anyToSet = [];
    public FiringMode defaultMode;

    public RuvAnyStateFsm(TState anyState, TState initialState, FiringMode firingMode)
        : base(initialState, firingMode) => (this.anyState, defaultMode) = (anyState, firingMode);

    public void AddAnyTo(TState state, TTrigger trigger)
    {
        anyToSet.Add(trigger, state);
        Configure(anyState).Permit(trigger, state);
    }

    /// <summary>Moves to the destination of the trigger from wherever the machine is, by way of the any-state.</summary>
    public void FireAny(TTrigger trigger, bool Immediate, bool canReEnter)
    {
        if (
            anyToSet.TryGetValue(trigger, out var destination)
            && EqualityComparer<TState>.Default.Equals(destination, State)
            && !canReEnter
        )
            return;
        if (Immediate)
            ChangeFiringMode(FiringMode.Immediate);
        SetStateAsAny();
        TryFire(trigger);
        ChangeFiringMode(defaultMode);
    }

    /// <summary>Puts the machine in the any-state without its exit or entry actions.</summary>
    protected void SetStateAsAny() => Place(anyState);

    public StateConfiguration Any(StateConfiguration config, TTrigger trigger) => config.Any(this, trigger);

    public StateConfiguration OnActiveFireDefault(StateConfiguration config) => config.OnActiveFireDefault(this);
}
