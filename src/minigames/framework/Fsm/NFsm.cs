using System.Reflection;
using Stateless;
using Stateless.Graph;

namespace DezeveRera.RuvG;

/// <summary>The machine that the games drive their flow with; a trigger that does not apply is refused, not thrown.</summary>
public class NFsm<TState, TTrigger> : StateMachine<TState, TTrigger>
{
    private static readonly FieldInfo? FiringModeField = typeof(StateMachine<TState, TTrigger>).GetField(
        "_firingMode",
        BindingFlags.Instance | BindingFlags.NonPublic
    );

    public NFsm(TState initialState)
        : base(initialState) { }

    public NFsm(TState initialState, FiringMode firingMode)
        : base(initialState, firingMode) { }

    /// <summary>For a machine whose owner keeps the state, so that it can be set without leaving or entering.</summary>
    protected NFsm(Func<TState> stateAccessor, Action<TState> stateMutator, FiringMode firingMode)
        : base(stateAccessor, stateMutator, firingMode) { }

    public NFsm<TState, TTrigger> ChangeFiringMode(FiringMode mode)
    {
        this.SetFiringMode(mode);
        return this;
    }

    public bool TryFire(TTrigger trigger) => RuvAnyStateFsmEx.TryFire(this, trigger);

    public string GetGraphString() => RuvAnyStateFsmEx.GetGraphString(this);

    internal static void SetMode(StateMachine<TState, TTrigger> machine, FiringMode mode) =>
        (
            FiringModeField ?? throw new NotSupportedException("The state machine's firing mode cannot be changed.")
        ).SetValue(machine, mode);
}

/// <summary>The helpers of <see cref="NFsm{TState, TTrigger}"/>, for any machine of the library.</summary>
public static class RuvAnyStateFsmEx
{
    public static bool TryFire<TState, TTrigger>(this StateMachine<TState, TTrigger> machine, TTrigger trigger)
    {
        if (!machine.CanFire(trigger))
            return false;
        machine.Fire(trigger);
        return true;
    }

    public static string GetGraphString<TState, TTrigger>(this StateMachine<TState, TTrigger> machine) =>
        UmlDotGraph.Format(machine.GetInfo());

    public static void SetFiringMode<TState, TTrigger>(this StateMachine<TState, TTrigger> machine, FiringMode mode) =>
        NFsm<TState, TTrigger>.SetMode(machine, mode);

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
