namespace Krin.Base.SocketDownload;

/// <summary>Five threads that each run one blocking transfer at a time.</summary>
[Patchable]
public class HttpThread : IHttpThread
{
    private const int m_threadNum = 5;
    private const int BufferSize = 100 * 1024;

    private readonly List<Thread> m_threadLst = [];
    private readonly AutoResetEvent m_autoResetEvent = new(initialState: true);
    private volatile bool m_Stop;

    public void Start(HttpDownload mgr)
    {
        m_Stop = false;
        m_threadLst.RemoveAll(thread => !thread.IsAlive);
        while (m_threadLst.Count < m_threadNum)
        {
            m_threadLst.Add(new Thread(Run) { IsBackground = true, Name = "Socket download" });
            m_threadLst[^1].Start(mgr);
        }
    }

    public void Stop()
    {
        m_Stop = true;
        SetEvent();
    }

    public bool IsRunning() => m_threadLst.Exists(thread => thread.IsAlive);

    public void SetEvent() => m_autoResetEvent.Set();

    public void Run(object? o)
    {
        var engine = (HttpDownload)o!;
        var buffer = new byte[BufferSize];
        var cache = new byte[BufferSize];
        while (!m_Stop)
        {
            m_autoResetEvent.WaitOne();
            while (!m_Stop && engine.GetTask() is { } task)
            {
                // One wake-up travels from worker to worker while tasks wait, and again when the engine stops.
                SetEvent();
                DoGuarded(task, buffer, cache);
                engine.RemoveTask(task.ID);
            }
        }
        SetEvent();
    }

    private void DoGuarded(Task task, byte[] buffer, byte[] cache)
    {
        try
        {
            Do(task, buffer, cache);
        }
        catch (Exception failure)
        {
            task.State = TASK_STATE.Error;
            Log.Error($"Run, task.Url:{task.Url}, task.Length:{task.Length}, task.ID:{task.ID} {failure}");
        }
    }

    private void Do(Task task, byte[] buffer, byte[] cache)
    {
        var request = new HttpRequest();
        try
        {
            var code = request.HttpDownload(task, cache);
            if (code == WEB_REQ_CODE.Success)
                code = ReceiveBody(request, task, buffer);

            var status = code == WEB_REQ_CODE.HttpError ? $":{request.GetResponseCode()}" : "";
            if (code == WEB_REQ_CODE.Success)
                task.Finish();
            else
                task.Fail((int)code, WEB_REQ_CODE_DESC.GetCodeDesc(code) + status);
        }
        catch (Exception failure)
        {
            task.Fail((int)WEB_REQ_CODE.Exception, failure + failure.Message);
        }
        finally
        {
            request.Close();
        }
    }

    private WEB_REQ_CODE ReceiveBody(HttpRequest request, Task task, byte[] buffer)
    {
        while (task.Length < task.Size)
        {
            if (m_Stop)
                return WEB_REQ_CODE.ThreadStop;
            var count = request.ReadData(buffer, 0, buffer.Length);
            if (task.State == TASK_STATE.Canceling)
                return WEB_REQ_CODE.TaskCanceled;
            if (count == 0)
                return WEB_REQ_CODE.ConnectFailure;
            task.Deliver(buffer, count);
        }
        return WEB_REQ_CODE.Success;
    }
}
