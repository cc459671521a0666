using Krin.Lua;

namespace Krin.Script;

/// <summary>
/// Runs one callback of a frame step. A failure is logged and the step goes on with the next callback, so that one
/// script that raises every frame does not stop every other; its repeats are counted rather than each logged.
/// </summary>
internal static class StepCall
{
    /// <summary>
    /// Runs the callback; false when the scripts' watchdog stopped it for running away, so that its owner calls it no
    /// more rather than give every later frame to it.
    /// </summary>
    public static bool Run<TState>(TState state, Action<TState> call)
    {
        try
        {
            call(state);
            return true;
        }
        catch (Exception failure)
        {
            RepeatedFailures.Instance.Report(failure);
            if (!IsStop(failure))
                return true;
            LuaManager.TellStepStopped();
            return false;
        }
    }

    private static bool IsStop(Exception failure) =>
        failure is LuaException { Stopped: true } || failure.InnerException is LuaException { Stopped: true };
}
