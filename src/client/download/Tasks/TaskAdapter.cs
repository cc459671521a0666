namespace Krin.Base.EngineWebDownload;

/// <summary>Forwards every member to a task, and raises its events again as its own.</summary>
[Patchable]
public abstract class TaskAdapter : IDownloadTaskAdapter
{
    private readonly DownloadTask _task;

    protected TaskAdapter(DownloadTask task)
    {
        _task = task ?? throw new ArgumentNullException(nameof(task));
        task.OnProgress += _ => OnProgress?.Invoke(this);
        task.OnCompleted += _ => OnCompleted?.Invoke(this);
        task.OnError += (_, text) => OnError?.Invoke(this, text);
        task.OnCanceled += _ => OnCanceled?.Invoke(this);
    }

    public event Action<IDownloadTaskAdapter>? OnProgress;
    public event Action<IDownloadTaskAdapter>? OnCompleted;
    public event Action<IDownloadTaskAdapter, string>? OnError;
    public event Action<IDownloadTaskAdapter>? OnCanceled;

    public DownloadTaskInfo TaskInfo => _task.TaskInfo;
    public DownloadConfig Config => _task.Config;
    public float DownloadSpeed => _task.DownloadSpeed;
    public bool IsDone => _task.IsDone;
    public bool HasError => _task.HasError;

    public void Start() => _task.Start();

    public void Pause() => _task.Pause();

    public void Resume() => _task.Resume();

    public void Cancel() => _task.Cancel();

    public void Retry() => _task.Retry();

    public void Dispose() => _task.Dispose();
}

[Patchable]
public class EngineWebDownloadTaskAdapter(EngineWebDownloadTask task) : TaskAdapter(task);

[Patchable]
public class HttpClientDownloadTaskAdapter(HttpClientDownloadTask task) : TaskAdapter(task);
