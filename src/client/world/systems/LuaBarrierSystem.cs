namespace Krin.World;

/// <summary>
/// The frame's one synchronisation point: before any other frame step it waits for the jobs the systems handed it
/// last frame, then runs the feedback calls into the scripts.
/// </summary>
[ExecutionOrder(FrameOrder)]
public sealed class LuaBarrierSystem : Component
{
    private const int FrameOrder = -1000;

    private readonly List<JobHandle> jobHandles = [];
    private readonly List<Action> jobFeedbackes = [];
    private readonly List<Action> running = [];

    public static LuaBarrierSystem? Instance { get; private set; }

    public void AddJobHandle(JobHandle handle) => jobHandles.Add(handle);

    public void AddFeedback(Action callback) => jobFeedbackes.Add(callback);

    /// <summary>
    /// The lists are emptied before the callbacks run, and each callback's fault is logged on its own, so that a
    /// failing one neither runs again next frame nor keeps the others from running.
    /// </summary>
    public void SyncPointCall()
    {
        foreach (var handle in jobHandles)
            handle.Complete();
        jobHandles.Clear();
        running.AddRange(jobFeedbackes);
        jobFeedbackes.Clear();
        foreach (var callback in running)
        {
            try
            {
                callback();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        running.Clear();
    }

    protected override void OnEnable() => Instance = this;

    protected override void OnDisable()
    {
        SyncPointCall();
        if (Instance == this)
            Instance = null;
    }

    protected override void OnFrame() => SyncPointCall();
}
