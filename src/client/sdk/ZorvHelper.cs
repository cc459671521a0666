namespace Krin.Sdk;

/// <summary>Runs steps queued from any thread on the game thread, in order, in its next frame.</summary>
public sealed class ZorvHelper : Component
{
    private static readonly List<Action> tasks_ = [];
    private static volatile ZorvHelper? instance_;
    private static volatile bool hasTasks_;

    private readonly List<Action> localTasks_ = [];

    public static void CreateObject() => instance_ ??= new SceneObject(nameof(ZorvHelper)).AddComponent<ZorvHelper>();

    /// <summary>Queues a step; it is dropped while there is no dispatcher.</summary>
    public static void RunOnGameThread(Action? task)
    {
        if (task is null || instance_ is null)
            return;
        lock (tasks_)
        {
            tasks_.Add(task);
            hasTasks_ = true;
        }
    }

    protected override void OnCreate() => Owner.KeepAcrossScenes();

    protected override void OnDisable()
    {
        if (ReferenceEquals(instance_, this))
            instance_ = null;
    }

    protected override void OnFrame()
    {
        if (!hasTasks_)
            return;
        lock (tasks_)
        {
            localTasks_.AddRange(tasks_);
            tasks_.Clear();
            hasTasks_ = false;
        }
        JavaGuard guard = JavaGuard.Warning("Failed to invoke callback: ");
        foreach (Action task in localTasks_)
            guard.Run(task);
        localTasks_.Clear();
    }
}
