using System.Text;

namespace Krin.Engine;

/// <summary>
/// One HTTP request or local file read ("file://" or an absolute path). Set it up, <see cref="Send"/> it and yield
/// it from a routine. It changes only on the main thread. Certificates are always checked; redirects are followed.
/// </summary>
public sealed class WebCall(string url, string method = "GET") : IWait, IDisposable
{
    private readonly MemoryStream kept = new();
    private WebTransfer? transfer;
    private WebAnswer? answer;

    public static WebCall Get(string url, int timeoutSeconds = 0) => new(url) { TimeoutSeconds = timeoutSeconds };

    public static WebCall Head(string url, int timeoutSeconds = 0) =>
        new(url, "HEAD") { TimeoutSeconds = timeoutSeconds };

    public static WebCall Post(string url, byte[] body, string contentType = "application/octet-stream") =>
        new WebCall(url, "POST") { Body = body }.WithHeader("Content-Type", contentType);

    public static WebCall Post(string url, WebForm form)
    {
        var (body, contentType) = form.Encode();
        return Post(url, body, contentType);
    }

    /// <summary>Raised once, when the call has ended in any way.</summary>
    public event Action<WebCall>? Completed;

    public string Url { get; } = url;
    public string Method { get; } = method;
    public byte[]? Body { get; set; }

    /// <summary>The longest silence of the server that is borne, not a limit on the transfer; 0 for none.</summary>
    public int TimeoutSeconds { get; set; }

    /// <summary>Streams the body instead of keeping it in <see cref="Bytes"/>; disposed with the call.</summary>
    public WebReceiver? Receiver { get; set; }

    public WebOutcome Outcome { get; private set; }
    public bool IsDone => Outcome != WebOutcome.Pending;
    public bool Succeeded => Outcome == WebOutcome.Success;
    public bool IsLocal => WebSources.LocalPath(Url) is not null;

    /// <summary>Null unless the call has failed.</summary>
    public string? Error { get; private set; }

    /// <summary>0 until the server has answered.</summary>
    public int StatusCode => answer?.Status ?? 0;

    /// <summary>Null until the server has answered; names are compared without case.</summary>
    public IReadOnlyDictionary<string, string>? ResponseHeaders => answer?.Headers;

    public long DownloadedBytes { get; private set; }

    public float Progress =>
        IsDone ? 1
        : answer?.Length is > 0 and var length ? (float)DownloadedBytes / length
        : 0;

    public float UploadProgress => answer is null ? 0 : 1;

    /// <summary>A copy of the body so far, also that of an error status.</summary>
    public byte[] Bytes => kept.ToArray();

    /// <summary>The body as UTF-8, or as its byte order mark says.</summary>
    public string Text =>
        new StreamReader(new MemoryStream(kept.GetBuffer(), 0, (int)kept.Length), Encoding.UTF8).ReadToEnd();

    internal Dictionary<string, string> RequestHeaders { get; } = WebAnswer.NoHeaders();

    private WebReceiver? ActiveReceiver => answer is { IsError: false } ? Receiver : null;

    public WebCall WithHeader(string name, string value)
    {
        if ($"{name}{value}".AsSpan().ContainsAny('\r', '\n'))
            throw new ArgumentException($"The header '{name}' holds a line break.");
        RequestHeaders[name] = value;
        return this;
    }

    public string? GetResponseHeader(string name) => answer?.Headers.GetValueOrDefault(name);

    /// <summary>Starts the call. A local file is always done by the next frame, so that runs repeat exactly.</summary>
    public WebCall Send()
    {
        if (transfer is not null)
            throw new InvalidOperationException($"The call to {Url} has been sent already.");
        transfer = new WebTransfer(this);
        WebCalls.Instance.Add(this);
        return this;
    }

    /// <summary>Blocks the main thread until a call that was sent is done.</summary>
    public void Finish()
    {
        while (transfer is not null && !IsDone)
        {
            transfer.WaitForNews();
            Deliver();
        }
    }

    public void Abort() => End(WebOutcome.ConnectionError, "Request aborted");

    /// <summary>Aborts a running call; what has arrived stays readable.</summary>
    public void Dispose()
    {
        Abort();
        Receiver?.Dispose();
        Receiver = null;
    }

    internal void StopTransfer() => transfer?.Stop();

    /// <summary>Hands on what has arrived since the last frame.</summary>
    internal void Deliver()
    {
        if (transfer is null || IsDone)
            return;
        try
        {
            // Read in this order, so that neither the head nor a last block can be missed.
            var hasEnded = transfer.HasEnded;
            var queued = transfer.QueuedBlocks;
            if (answer is null && transfer.Answer is { } head)
                Begin(head);
            for (; queued > 0 && !IsDone && transfer.TryTake(out var block); queued--)
            {
                Take(block);
                WebTransfer.Recycle(block);
            }
            if (hasEnded && !IsDone)
                Conclude(transfer.Failure);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            End(WebOutcome.ReceiverError, failure.Message);
        }
    }

    private void Begin(WebAnswer head)
    {
        answer = head;
        ActiveReceiver?.ReceiveHeaders(this);
        if (head.Length is { } length)
            ActiveReceiver?.ReceiveContentLength(length);
    }

    private void Take(ReadOnlySpan<byte> block)
    {
        DownloadedBytes += block.Length;
        if (ActiveReceiver is not { } receiver)
        {
            kept.Write(block);
            return;
        }
        while (!block.IsEmpty && !IsDone)
        {
            var count = Math.Min(block.Length, receiver.Buffer.Length);
            block[..count].CopyTo(receiver.Buffer);
            block = block[count..];
            if (!receiver.ReceiveData(receiver.Buffer, count))
                End(WebOutcome.ReceiverError, "The receiver refused the data");
        }
    }

    private void Conclude(string? failure)
    {
        if (failure is not null)
        {
            End(WebOutcome.ConnectionError, failure);
        }
        else if (answer is { IsError: true })
        {
            End(WebOutcome.ProtocolError, $"HTTP/1.1 {answer.Status} {answer.Reason}");
        }
        else
        {
            Receiver?.CompleteContent();
            End(WebOutcome.Success, null);
        }
    }

    private void End(WebOutcome outcome, string? error)
    {
        if (IsDone)
            return;
        Outcome = outcome;
        Error = error;
        StopTransfer();
        Log.Guard(() => Completed?.Invoke(this));
    }
}
