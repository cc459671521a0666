using Stateless;
using Stateless.Graph;

namespace DezeveRera.RuvG;

/// <summary>The machine that the games drive their flow with; a trigger that does not apply is refused, not thrown.</summary>
/// <remarks>
/// The library fixes a machine's firing mode when it is made, and the games change it on the fly, so the library's
/// machine always fires at once and this one keeps the queue: in <see cref="FiringMode.Queued"/> a trigger fired while
/// a transition runs waits until that transition, and those queued before it, are done.
/// </remarks>
public class NFsm<TState, TTrigger> : StateMachine<TState, TTrigger>
{
    private readonly Queue<TTrigger> waiting = new();
    private FiringMode firingMode;
    private bool firing;

    public NFsm(TState initialState)
        : this(initialState, FiringMode.Queued) { }

    public NFsm(TState initialState, FiringMode firingMode)
        : base(initialState, FiringMode.Immediate) => this.firingMode = firingMode;

    /// <summary>For a machine whose owner keeps the state, so that it can be set without leaving or entering.</summary>
    protected NFsm(Func<TState> stateAccessor, Action<TState> stateMutator, FiringMode firingMode)
        : base(stateAccessor, stateMutator, FiringMode.Immediate) => this.firingMode = firingMode;

    public NFsm<TState, TTrigger> ChangeFiringMode(FiringMode mode)
    {
        firingMode = mode;
        return this;
    }

    /// <summary>Fires the trigger now, or after the running transition when the machine is queued.</summary>
    public new void Fire(TTrigger trigger)
    {
        if (firingMode == FiringMode.Immediate)
        {
            base.Fire(trigger);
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

    public string GetGraphString() => RuvAnyStateFsmEx.GetGraphString(this);

    private void FireQueued(TTrigger trigger)
    {
        firing = true;
        try
        {
            base.Fire(trigger);
            while (waiting.TryDequeue(out var next))
                base.Fire(next);
        }
        finally
        {
            firing = false;
        }
    }
}

/// <summary>The helpers of <see cref="NFsm{TState, TTrigger}"/>, for any machine of the library.</summary>
public static class RuvAnyStateFsmEx
{
    public static bool TryFire<TState, TTrigger>(this StateMachine<TState, TTrigger> machine, TTrigger trigger)
    {
        if (machine is NFsm<TState, TTrigger> fsm)
            return fsm.TryFire(trigger);
        if (!machine.CanFire(trigger))
            return false;
        machine.Fire(trigger);
        return true;
    }

    public static string GetGraphString<TState, TTrigger>(this StateMachine<TState, TTrigger> machine) =>
        UmlDotGraph.Format(machine.GetInfo());

    /// <summary>Declares that the configured state is reached from any state by the trigger.</summary>
    public static StateMachine<TState, TTrigger>.StateConfiguration Any<TState, TTrigger>(
        this StateMachine<TState, TTrigger>.StateConfiguration config,
        RuvAnyStateFsm<TState, TTrigger> machine,
        TTrigger trigger
    )
        where TTrigger : notnull
    {
        machine.AddAnyTo(config.State, trigger);
        return config;
    }

    /// <summary>When the machine is activated in this state, tries the trigger type's default value.</summary>
    public static StateMachine<TState, TTrigger>.StateConfiguration OnActiveFireDefault<TState, TTrigger>(
        this StateMachine<TState, TTrigger>.StateConfiguration config,
        StateMachine<TState, TTrigger> machine
    ) => config.OnActivate(() => machine.TryFire(default!));
}
