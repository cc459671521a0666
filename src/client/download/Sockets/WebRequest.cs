using System.Net.Sockets;

namespace Krin.Base.SocketDownload;

/// <summary>
/// Carries one HTTP exchange over a connection. The blocking operations throw their failures; the asynchronous
/// ones record them and call back.
/// </summary>
[Patchable]
public abstract class WebRequest
{
    private int m_nTimeout = 5;
    private int m_nErrorCode;
    private string? m_strError;
    private WebRequestAsyncObject? m_asyncObject;

    protected Stream? Stream { get; set; }

    protected int TimeoutMilliseconds => m_nTimeout * 1000;

    public void SetTimeout(int seconds) => m_nTimeout = seconds;

    public int GetErrorCode() => m_nErrorCode;

    public string? GetErrorDesc() => m_strError;

    public virtual bool Connect(Uri uri, Task task)
    {
        using var limit = new CancellationTokenSource(TimeoutMilliseconds);
        try
        {
            Stream = Open(uri, mayReuse: true, limit.Token).GetAwaiter().GetResult();
            Stream.ReadTimeout = Stream.WriteTimeout = TimeoutMilliseconds;
            return true;
        }
        catch (Exception failure) when (failure is SocketException or OperationCanceledException)
        {
            Record(failure);
            return false;
        }
    }

    public virtual int SendData(byte[] data, int offset, int size)
    {
        Stream!.Write(data, offset, size);
        return size;
    }

    /// <summary>Returns 0 when the peer has closed.</summary>
    public virtual int RecvData(byte[] buffer, int offset, int size) => Stream!.Read(buffer, offset, size);

    public virtual bool Connect(Uri uri, Task task, AsyncCallback callback)
    {
        m_asyncObject = new WebRequestAsyncObject(uri);
        return Begin(
            callback,
            async limit =>
            {
                Stream = await Open(uri, mayReuse: false, limit);
                return 0;
            }
        );
    }

    public virtual bool SendData(byte[] data, int offset, int size, AsyncCallback callback) =>
        Begin(
            callback,
            async limit =>
            {
                await Stream!.WriteAsync(data.AsMemory(offset, size), limit);
                return size;
            }
        );

    public virtual bool RecvData(byte[] buffer, int offset, int size, AsyncCallback callback) =>
        Begin(callback, limit => Stream!.ReadAsync(buffer.AsMemory(offset, size), limit));

    public virtual void Close()
    {
        Stream?.Dispose();
        Stream = null;
        m_nErrorCode = 0;
        m_strError = null;
    }

    internal static WebRequest For(Uri uri, int timeoutSeconds)
    {
        WebRequest transport = uri.Scheme switch
        {
            "http" => new HttpSocket(),
            "https" => new HttpsSocket(),
            _ => throw new NotSupportedException($"Cannot download from a '{uri.Scheme}' address."),
        };
        transport.SetTimeout(timeoutSeconds);
        return transport;
    }

    protected static Socket NewSocket() => new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    /// <summary>Connects, and gives the stream that carries the exchange.</summary>
    protected abstract Task<Stream> Open(Uri uri, bool mayReuse, CancellationToken limit);

    protected void Record(WEB_REQ_CODE code) =>
        (m_nErrorCode, m_strError) = ((int)code, WEB_REQ_CODE_DESC.GetCodeDesc(code));

    private void Record(Exception failure)
    {
        m_nErrorCode = failure.GetBaseException() is SocketException socket
            ? socket.ErrorCode
            : (int)WEB_REQ_CODE.Exception;
        m_strError = failure.Message;
    }

    private bool Begin(AsyncCallback callback, Func<CancellationToken, ValueTask<int>> operation)
    {
        if (m_asyncObject is not { } state)
        {
            Record(WEB_REQ_CODE.ConnectFailure);
            return false;
        }
        state.Callback = callback;
        // Always through the pool: callbacks of operations that complete at once would otherwise nest without end.
        var running = System.Threading.Tasks.Task.Run(async () =>
        {
            using var limit = new CancellationTokenSource(TimeoutMilliseconds);
            try
            {
                state.RetLength = await operation(limit.Token);
            }
            catch (Exception failure)
            {
                Record(failure);
            }
        });
        running.ContinueWith((_, _) => callback(Completed(state)), null, TaskScheduler.Default);
        return true;
    }

    private static IAsyncResult Completed(WebRequestAsyncObject state)
    {
        var completion = new TaskCompletionSource(state);
        completion.SetResult();
        return completion.Task;
    }
}

/// <summary>The state that an asynchronous operation passes to its callback.</summary>
public class WebRequestAsyncObject(Uri uri)
{
    public Uri Uri = uri;
    public AsyncCallback? Callback;

    /// <summary>The bytes that the last send or receive moved.</summary>
    public int RetLength;
}
