namespace DezeveRera.RuvG;

/// <summary>
/// The machine operations under the name that the framework's scripts call them by; they are plain static calls, so
/// that they never compete with the extension forms of <see cref="RuvAnyStateFsmEx"/>.
/// </summary>
public static class RuvFsmEx
{
    public static bool TryFire<TState, TTrigger>(NFsm<TState, TTrigger> machine, TTrigger trigger)
        where TState : notnull
        where TTrigger : notnull => machine.TryFire(trigger);

    public static string GetGraphString<TState, TTrigger>(NFsm<TState, TTrigger> machine)
        where TState : notnull
        where TTrigger : notnull => machine.GetGraphString();

    public static NFsm<TState, TTrigger>.StateConfiguration OnActiveFireDefault<TState, TTrigger>(
        NFsm<TState, TTrigger>.StateConfiguration config,
        NFsm<TState, TTrigger> machine
    )
        where TState : notnull
        where TTrigger : notnull => config.OnActiveFireDefault(machine);

    public static NFsm<TState, TTrigger>.StateConfiguration Any<TState, TTrigger>(
        NFsm<TState, TTrigger>.StateConfiguration config,
        RuvAnyStateFsm<TState, TTrigger> machine,
        TTrigger trigger
    )
        where TState : notnull
        where TTrigger : notnull => config.Any(machine, trigger);
}
