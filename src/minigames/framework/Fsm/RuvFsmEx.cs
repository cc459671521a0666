using Stateless;

namespace DezeveRera.RuvG;

/// <summary>
/// The machine operations under the name that the framework's scripts call them by; they are plain static calls, so
/// that they never compete with the extension forms of <see cref="RuvAnyStateFsmEx"/>.
/// </summary>
public static class RuvFsmEx
{
    public static bool TryFire<TState, TTrigger>(StateMachine<TState, TTrigger> machine, TTrigger trigger) =>
        machine.TryFire(trigger);

    public static string GetGraphString<TState, TTrigger>(StateMachine<TState, TTrigger> machine) =>
        machine.GetGraphString();

    public static StateMachine<TState, TTrigger>.StateConfiguration OnActiveFireDefault<TState, TTrigger>(
        StateMachine<TState, TTrigger>.StateConfiguration config,
        StateMachine<TState, TTrigger> machine
    ) => config.OnActiveFireDefault(machine);

    public static StateMachine<TState, TTrigger>.StateConfiguration Any<TState, TTrigger>(
        StateMachine<TState, TTrigger>.StateConfiguration config,
        RuvAnyStateFsm<TState, TTrigger> machine,
        TTrigger trigger
    )
        where TTrigger : notnull => config.Any(machine, trigger);
}
