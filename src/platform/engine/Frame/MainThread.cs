namespace Krin.Engine;

/// <summary>The way from any thread to the one that steps the engine.</summary>
public static class MainThread
{
    public static bool IsCurrent => EngineRuntime.Running?.Dispatcher.ThreadId == Environment.CurrentManagedThreadId;

    /// <summary>Runs the action at the start of the next frame, in the order of posting. Dropped once the engine has closed.</summary>
    public static void Post(Action action) => EngineRuntime.Running?.Dispatcher.Post(action);
}
