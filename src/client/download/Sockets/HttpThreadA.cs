namespace Krin.Base.SocketDownload;

/// <summary>One thread that hands tasks to five asynchronous transfer slots.</summary>
[Patchable]
public class HttpThreadA : IHttpThread
{
    private const int m_nAsyncNum = 5;

    private readonly AutoResetEvent m_autoResetEvent = new(initialState: true);
    private Thread? m_thread;
    private volatile bool m_Stop;

    public void Start(HttpDownload mgr)
    {
        m_Stop = false;
        m_thread = new Thread(Run) { IsBackground = true, Name = "Socket download" };
        m_thread.Start(mgr);
    }

    public void Stop()
    {
        m_Stop = true;
        SetEvent();
    }

    public bool IsStoped() => m_Stop;

    public bool IsRunning() => m_thread is { IsAlive: true };

    public void SetEvent() => m_autoResetEvent.Set();

    public void Run(object? o)
    {
        var engine = (HttpDownload)o!;
        // A slot that closes signals the same event as new work does: either way, idle slots are filled.
        var slots = Enumerable.Range(0, m_nAsyncNum).Select(_ => new HttpRequestA(m_autoResetEvent, this)).ToArray();
        var tasks = new Task?[m_nAsyncNum];
        while (m_autoResetEvent.WaitOne() && !m_Stop)
        {
            for (var index = 0; index < slots.Length; index++)
            {
                if (slots[index].IsRunning())
                    continue;
                if (tasks[index] is { } ended)
                    engine.RemoveTask(ended.ID);
                tasks[index] = engine.GetTask();
                if (tasks[index] is { } next)
                    slots[index].AsyncHttpDownload(next);
            }
        }
    }
}
