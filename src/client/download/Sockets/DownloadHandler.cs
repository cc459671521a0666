namespace Krin.Base.SocketDownload;

/// <summary>Hears about a task on the engine's threads; the calls for one task never overlap.</summary>
public interface DownloadHandler
{
    /// <summary>A block has arrived; the task's length already counts it.</summary>
    void OnDataStream(Task task, byte[] data, int length);

    void OnFinished(Task task);

    void OnError(Task task, int errorcode, string errordesc);
}
