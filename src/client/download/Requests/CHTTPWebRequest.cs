using System.Net;

namespace Krin.Base;

/// <summary>A request over the runtime's HTTP client. Its handler is called on worker threads.</summary>
[Patchable]
public class CHTTPWebRequest : IRequest
{
    public const int BUFFER_SIZE = 128 * 1024;

    /// <summary>Milliseconds without a block after which the request is given up.</summary>
    public const int REQUESTTIMEOUT = 30_000;

    private const uint TimedOut = 6;

    private static readonly HttpClient Client = new(new SocketsHttpHandler { UseProxy = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly CancellationTokenSource watchdog = new();
    private readonly Lock handlerLock = new();
    private string m_strFileUrl = "";
    private HTTP_Response_Handler? m_pHandler;
    private long m_totalByteLength;
    private long m_downloadedLenth;

    public bool Request(EMHTTP_METHOD requestType, string strFileUrl, HTTP_Response_Handler handler, int timeout)
    {
        m_strFileUrl = strFileUrl;
        m_pHandler = handler;
        if (!Uri.TryCreate(strFileUrl, UriKind.Absolute, out var address))
        {
            Log.Error($"CHTTPWebRequest BeginGetResponse Fail:m_strFileUrl={strFileUrl}");
            Fail(0, "Not an absolute address");
            Release();
            return false;
        }
        var readLimit = timeout > 0 ? Math.Min(timeout * 1000, REQUESTTIMEOUT) : REQUESTTIMEOUT;
        _ = Task.Run(() => Run(address, readLimit));
        return true;
    }

    public void Release()
    {
        lock (handlerLock)
        {
            m_pHandler?.CompleteTask();
            m_pHandler = null;
        }
        watchdog.Cancel();
    }

    public float GetProgress() => m_totalByteLength < 1 ? 0 : (float)m_downloadedLenth / m_totalByteLength;

    private async Task Run(Uri address, int readLimit)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, address) { Version = HttpVersion.Version10 };
            request.Headers.AcceptEncoding.ParseAdd("identity");
            watchdog.CancelAfter(REQUESTTIMEOUT);
            using var response = await Client.SendAsync(
                request,
                HttpCompletionOption.ResponseHeadersRead,
                watchdog.Token
            );
            if (response.StatusCode == HttpStatusCode.OK)
                await Receive(response.Content, readLimit);
            else
                Fail(0, $"{response.StatusCode}:{response.ReasonPhrase}");
        }
        catch (OperationCanceledException)
        {
            Fail(TimedOut, $"RequestTimeout:{REQUESTTIMEOUT}");
        }
        catch (Exception failure)
        {
            Fail(0, failure.Message);
            Log.Error($"CHTTPWebRequest AsyncCallback Fail:{failure.Message}, m_strFileUrl={m_strFileUrl}");
        }
        Release();
    }

    private async Task Receive(HttpContent content, int readLimit)
    {
        m_totalByteLength = content.Headers.ContentLength ?? -1;
        Tell(handler =>
            handler.ReceiveDownloadLength(m_totalByteLength, content.Headers.ContentType?.ToString(), m_strFileUrl)
        );
        var buffer = new byte[BUFFER_SIZE];
        var body = await content.ReadAsStreamAsync(watchdog.Token);
        var stage = "";
        try
        {
            do
            {
                stage = "ReceivedData EndRead fail";
                watchdog.CancelAfter(readLimit);
                var count = await body.ReadAsync(buffer, watchdog.Token);
                if (count == 0)
                {
                    Tell(handler => handler.OnResponse([], 0, m_strFileUrl));
                    return;
                }
                stage = "ReceivedData OnDataStream fail";
                Tell(handler => handler.OnDataStream(buffer, (uint)count, 0, m_strFileUrl));
                m_downloadedLenth += count;
            } while (m_downloadedLenth != m_totalByteLength);
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            Log.Error($"CHTTPWebRequest ReceivedData Fail:{failure.Message}, m_strFileUrl={m_strFileUrl}");
            Fail(0, $"{stage}:{failure}");
        }
    }

    private void Fail(uint code, string text) => Tell(handler => handler.OnError(code, text, m_strFileUrl));

    /// <summary>Nothing reaches the handler once it has been completed.</summary>
    private void Tell(Action<HTTP_Response_Handler> message)
    {
        lock (handlerLock)
        {
            if (m_pHandler is not null)
                message(m_pHandler);
        }
    }
}
