using Stateless;

namespace DezeveRera.RuvG;

/// <summary>A machine with an "any" state, from which a trigger can be fired whatever the current state is.</summary>
public class RuvAnyStateFsm<TState, TTrigger> : NFsm<TState, TTrigger>
    where TTrigger : notnull
{
    public TState anyState;
    public Dictionary<TTrigger, TState> anyToSet = [];
    public FiringMode defaultMode;
    private readonly StateBox box;

    public RuvAnyStateFsm(TState anyState, TState initialState, FiringMode firingMode)
        : this(new StateBox(initialState), anyState, firingMode) { }

    private RuvAnyStateFsm(StateBox box, TState anyState, FiringMode firingMode)
        : base(() => box.State, state => box.State = state, firingMode)
    {
        this.box = box;
        (this.anyState, defaultMode) = (anyState, firingMode);
    }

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
    protected void SetStateAsAny() => box.State = anyState;

    public StateConfiguration Any(StateConfiguration config, TTrigger trigger) => config.Any(this, trigger);

    public StateConfiguration OnActiveFireDefault(StateConfiguration config) => config.OnActiveFireDefault(this);

    private sealed class StateBox(TState state)
    {
        public TState State = state;
    }
}
