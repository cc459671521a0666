namespace Krin.Base.SocketDownload;

/// <summary>One asynchronous transfer slot, used for task after task.</summary>
[Patchable]
public class HttpRequestA(AutoResetEvent closed, HttpThreadA owner)
{
    private const int BufferSize = 10 * 1024;

    public HttpHeader HttpHeaders = new();
    public int Timeout = 5;

    private readonly byte[] m_cache = new byte[BufferSize];
    private ArraySegment<byte> unsent;
    private HeaderReader? reader;
    private WebRequest? m_webRequest;
    private Task? m_task;
    private volatile bool m_bRunning;

    /// <summary>Ends an error's text, to tell where the transfer stood.</summary>
    private enum Phase
    {
        Starting,
        Connected,
        Sending,
        Receiving,
    }

    public bool IsRunning() => m_bRunning;

    public long GetResponseCode() => HttpHeaders.ResponseStatusCode;

    public long GetContentLength() => HttpHeaders.ContentLength;

    public void AsyncHttpDownload(Task task)
    {
        HttpHeaders = new HttpHeader();
        reader = new HeaderReader(HttpHeaders, m_cache);
        m_task = task;
        m_bRunning = true;
        task.Begin();
        Guard(() =>
        {
            var uri = new Uri(task.Url);
            m_webRequest = WebRequest.For(uri, Timeout);
            if (!m_webRequest.Connect(uri, task, ConnectCallback))
                Report(WEB_REQ_CODE.ConnectFailure, (int)Phase.Starting);
        });
    }

    public void ConnectCallback(IAsyncResult result) =>
        Continue(
            result,
            Phase.Connected,
            state =>
            {
                unsent = HttpUtil.BuildHeaders(state.Uri, m_task!, HttpHeaders.Cookies?.ToString());
                SendRest();
            }
        );

    public void SendCallback(IAsyncResult result) =>
        Continue(
            result,
            Phase.Sending,
            state =>
            {
                unsent = unsent[state.RetLength..];
                if (unsent.Count > 0)
                    SendRest();
                else
                    Receive(0);
            }
        );

    public void RecvCallback(IAsyncResult result) =>
        Continue(
            result,
            Phase.Receiving,
            state =>
            {
                if (reader!.IsComplete)
                    TakeBody(state.RetLength);
                else
                    TakeHead(state.RetLength);
            }
        );

    /// <summary>Gives a block to the receiver; false when that failed and ended the transfer.</summary>
    public bool OnDataStream(byte[] buffer, int len)
    {
        try
        {
            m_task!.Deliver(buffer, len);
            return true;
        }
        catch (Exception failure)
        {
            OnError((int)WEB_REQ_CODE.SystemError, failure.Message, (int)Phase.Starting);
            return false;
        }
    }

    public void OnError(int code, string desc, long errorID) => End(task => task.Fail(code, $"{desc}@{errorID}"));

    public void OnFinished() => End(task => task.Finish());

    public void Init()
    {
        m_webRequest = null;
        m_task = null;
        m_bRunning = false;
    }

    public void Close()
    {
        m_webRequest?.Close();
        Init();
        closed.Set();
    }

    private void TakeHead(int received)
    {
        reader!.Advance(received);
        if (received == 0 || reader.IsStuck)
            Report(WEB_REQ_CODE.HeadError, GetResponseCode());
        else if (!reader.IsComplete)
            Receive(reader.Held);
        else if (HttpHeaders.Accept(m_task!) is not WEB_REQ_CODE.Success and var refusal)
            Report(refusal, GetResponseCode());
        else
            DeliverAndGoOn(reader.Held);
    }

    private void TakeBody(int received)
    {
        if (received == 0)
            Report(WEB_REQ_CODE.ConnectFailure, (int)Phase.Receiving);
        else
            DeliverAndGoOn(received);
    }

    private void DeliverAndGoOn(int count)
    {
        if (!OnDataStream(m_cache, count))
            return;
        if (m_task!.Length < m_task.Size)
            Receive(0);
        else
            OnFinished();
    }

    private void SendRest()
    {
        if (!m_webRequest!.SendData(unsent.Array!, unsent.Offset, unsent.Count, SendCallback))
            ReportTransportError();
    }

    private void Receive(int offset)
    {
        if (!m_webRequest!.RecvData(m_cache, offset, m_cache.Length - offset, RecvCallback))
            ReportTransportError();
    }

    private void Continue(IAsyncResult result, Phase phase, Action<WebRequestAsyncObject> step)
    {
        if (owner.IsStoped())
            Report(WEB_REQ_CODE.ThreadStop, (int)phase);
        else if (m_task!.State == TASK_STATE.Canceling)
            Report(WEB_REQ_CODE.TaskCanceled, (int)phase);
        else if (m_webRequest!.GetErrorDesc() is not null)
            ReportTransportError();
        else
            Guard(() => step((WebRequestAsyncObject)result.AsyncState!));
    }

    private void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception failure)
        {
            OnError((int)WEB_REQ_CODE.Exception, failure.Message, (int)Phase.Starting);
        }
    }

    private void Report(WEB_REQ_CODE code, long phase) =>
        OnError((int)code, WEB_REQ_CODE_DESC.GetCodeDesc(code), phase);

    private void ReportTransportError() =>
        OnError(m_webRequest!.GetErrorCode(), m_webRequest.GetErrorDesc() ?? "", (int)Phase.Starting);

    private void End(Action<Task> report)
    {
        try
        {
            report(m_task!);
        }
        catch (Exception failure)
        {
            Log.Warning($"The receiver of a download failed: {failure.Message}");
        }
        Close();
    }
}
