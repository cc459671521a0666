namespace Krin.Base.SocketDownload;

/// <summary>One blocking transfer.</summary>
[Patchable]
public class HttpRequest
{
    public HttpHeader HttpHeaders = new();

    /// <summary>Seconds that a connect, send or receive may take.</summary>
    public int Timeout = 5;

    private ArraySegment<byte> waitingBody;
    private WebRequest? m_webRequest;
    private Task? m_task;

    /// <summary>Sends the request and reads the answer's head; the body then comes from <see cref="ReadData"/>.</summary>
    public WEB_REQ_CODE HttpDownload(Task task, byte[] buffer)
    {
        m_task = task;
        task.Begin();
        var uri = new Uri(task.Url);
        m_webRequest = WebRequest.For(uri, Timeout);
        if (!m_webRequest.Connect(uri, task))
            return WEB_REQ_CODE.ConnectFailure;

        var request = HttpUtil.BuildHeaders(uri, task, HttpHeaders.Cookies?.ToString());
        for (var sent = 0; sent < request.Length; )
            sent += m_webRequest.SendData(request, sent, request.Length - sent);

        var reader = new HeaderReader(HttpHeaders, buffer);
        while (!reader.IsComplete)
        {
            var count = reader.IsStuck ? 0 : m_webRequest.RecvData(buffer, reader.Held, buffer.Length - reader.Held);
            if (count == 0)
                return WEB_REQ_CODE.HeadError;
            reader.Advance(count);
        }
        waitingBody = new ArraySegment<byte>(buffer, 0, reader.Held);
        return HttpHeaders.Accept(task);
    }

    public int ReadData(byte[] buffer, int offset, int size)
    {
        if (waitingBody.Count == 0)
            return m_webRequest!.RecvData(buffer, offset, size);

        var count = Math.Min(size, waitingBody.Count);
        waitingBody[..count].CopyTo(buffer, offset);
        waitingBody = waitingBody[count..];
        return count;
    }

    public long GetResponseCode() => HttpHeaders.ResponseStatusCode;

    public long GetContentLength() => HttpHeaders.ContentLength;

    public void Close()
    {
        // The unread rest of this answer would pass for the start of the next one.
        if (m_task?.State != TASK_STATE.Finished)
            (m_webRequest as HttpSocket)?.ForbidReuse();
        m_webRequest?.Close();
    }
}
