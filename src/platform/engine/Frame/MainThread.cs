using System.Collections;

namespace Krin.Engine;

/// <summary>The way from any thread to the one that steps the engine.</summary>
public static class MainThread
{
    public static bool IsCurrent => EngineRuntime.Running?.Dispatcher.ThreadId == Environment.CurrentManagedThreadId;

    /// <summary>Runs the action at the start of the next frame, in the order of posting. Dropped once the engine has closed.</summary>
    public static void Post(Action action) => EngineRuntime.Running?.Dispatcher.Post(action);

    /// <summary>Runs a routine that belongs to no scene object, and so lasts until it ends. From the main thread.</summary>
    public static Routine StartRoutine(IEnumerator steps) => Host.Instance.Runner.StartRoutine(steps);

    private sealed class Host : EngineModule<Host>
    {
        public RoutineRunner Runner => field != null ? field : field = CreateRunner();

        private static RoutineRunner CreateRunner()
        {
            var owner = new SceneObject(nameof(MainThread));
            owner.KeepAcrossScenes();
            return owner.AddComponent<RoutineRunner>();
        }
    }

    private sealed class RoutineRunner : Component;
}
