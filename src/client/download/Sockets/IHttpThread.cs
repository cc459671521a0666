namespace Krin.Base.SocketDownload;

/// <summary>A way of running the engine's transfers.</summary>
public interface IHttpThread
{
    void Start(HttpDownload mgr);

    void Stop();

    bool IsRunning();

    /// <summary>Tells the workers that a task waits.</summary>
    void SetEvent();

    /// <summary>The body of a worker thread; its argument is the engine.</summary>
    void Run(object? o);
}
