namespace Krin.Base.SocketDownload;

/// <summary>The socket download engine: a queue of tasks and the workers that transfer five at a time.</summary>
[Patchable]
public class HttpDownload
{
    /// <summary>Lets blocking plain-HTTP transfers reuse their sockets.</summary>
    public static bool isHttpRepeatUse;

    // Holds waiting and running tasks, so that either can be cancelled; the workers forget the finished ones.
    private readonly Dictionary<uint, Task> m_task = [];
    private readonly Queue<uint> m_lst = new();
    private readonly Lock m_dictLocker = new();
    private readonly IHttpThread m_ThreadMgr;
    private uint m_ID;

    public HttpDownload(bool bAsync)
    {
        m_ThreadMgr = bAsync ? new HttpThreadA() : new HttpThread();
        m_ThreadMgr.Start(this);
    }

    internal bool IsDisposed { get; private set; }

    public uint Request(string url, string path, DownloadHandler handler, long startPos = 0, long endPos = -1)
    {
        PrintReq("Request", url);
        return Enqueue(ReqTask(url, path, handler, startPos, endPos));
    }

    public uint Request(Task task)
    {
        PrintReq("RequestTask", task.Url);
        return Enqueue(task);
    }

    /// <summary>Makes a task without queueing it.</summary>
    public Task ReqTask(string url, string path, DownloadHandler handler, long startPos = 0, long endPos = -1) =>
        new(url, path, handler, ++m_ID, startPos, endPos);

    /// <summary>Takes the task that has waited longest.</summary>
    public Task? GetTask()
    {
        lock (m_dictLocker)
        {
            while (m_lst.TryDequeue(out var id))
                if (m_task.TryGetValue(id, out var task))
                    return task;
            return null;
        }
    }

    public void CancelRequest(uint id)
    {
        lock (m_dictLocker)
        {
            if (m_task.GetValueOrDefault(id) is { State: TASK_STATE.Ready or TASK_STATE.Downloading } task)
                task.State = TASK_STATE.Canceling;
        }
    }

    public void RemoveTask(uint id)
    {
        lock (m_dictLocker)
            m_task.Remove(id);
    }

    public void Dispose()
    {
        IsDisposed = true;
        m_ThreadMgr.Stop();
    }

    public void PrintReq(string mark, string url)
    {
        if (Config.EnableHttpDownloadLog)
            StringEx.PrintError("", mark, url);
    }

    private uint Enqueue(Task task)
    {
        lock (m_dictLocker)
        {
            if (m_task.TryAdd(task.ID, task))
                m_lst.Enqueue(task.ID);
        }
        m_ThreadMgr.SetEvent();
        return task.ID;
    }
}
