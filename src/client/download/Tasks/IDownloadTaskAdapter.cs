namespace Krin.Base.EngineWebDownload;

/// <summary>A download task of either backend. Its events are raised on the main thread.</summary>
public interface IDownloadTaskAdapter : IDisposable
{
    DownloadTaskInfo TaskInfo { get; }
    DownloadConfig Config { get; }

    /// <summary>Bytes a second over the last block.</summary>
    float DownloadSpeed { get; }
    bool IsDone { get; }
    bool HasError { get; }

    event Action<IDownloadTaskAdapter>? OnProgress;
    event Action<IDownloadTaskAdapter>? OnCompleted;
    event Action<IDownloadTaskAdapter, string>? OnError;
    event Action<IDownloadTaskAdapter>? OnCanceled;

    void Start();
    void Pause();
    void Resume();
    void Cancel();

    /// <summary>Starts again; a bundle moves on to its next server.</summary>
    void Retry();
}
