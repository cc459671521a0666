namespace Krin.Script;

/// <summary>
/// Runs one callback of a frame step. A failure is logged and the step goes on with the next callback, so that one
/// script that raises every frame does not stop every other; its repeats are counted rather than each logged.
/// </summary>
internal static class StepCall
{
    public static void Run<TState>(TState state, Action<TState> call)
    {
        try
        {
            call(state);
        }
        catch (Exception failure)
        {
            RepeatedFailures.Instance.Report(failure);
        }
    }
}
