namespace Krin.Base.EngineWebDownload;

/// <summary>Runs tasks in arrival order, a limited number at a time.</summary>
internal sealed class TaskQueue
{
    private readonly Queue<IDownloadTaskAdapter> pending = new();
    private readonly List<IDownloadTaskAdapter> running = [];

    public int RunningCount => running.Count;

    public void Add(IDownloadTaskAdapter task)
    {
        if (!running.Contains(task))
            pending.Enqueue(task);
    }

    public void Advance(int limit)
    {
        while (running.Count < limit && pending.TryDequeue(out var task))
        {
            if (task.IsDone)
                continue;
            running.Add(task);
            task.Start();
        }
        running.RemoveAll(static task => task.IsDone);
    }

    /// <summary>Paused tasks keep their places.</summary>
    public void PauseRunning() => running.ForEach(task => task.Pause());

    public void Clear()
    {
        pending.Clear();
        running.Clear();
    }
}
