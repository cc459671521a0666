using System.Net;
using Krin.Base.EngineWebDownload;

namespace Krin.Base;

/// <summary>One blocking, resumed and checked download over the runtime's HTTP client.</summary>
internal sealed class RangedFetch(HttpClient client, string url, string path)
{
    /// <summary>The longest wait for the answer's head, or for any one block of its body.</summary>
    internal static TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(60);

    public long ResumeAt { get; init; }
    public long ExpectedSize { get; init; }
    public long ExpectedCrc { get; init; }
    public required int BufferSize { get; init; }

    /// <summary>Told the bytes on disk and the announced total (0 when unknown) after every block.</summary>
    public Action<long, long>? OnBlock { get; init; }

    public static HttpClient NewClient() =>
        new(
            new SocketsHttpHandler
            {
                MaxConnectionsPerServer = 100,
                PooledConnectionIdleTimeout = TimeSpan.FromSeconds(60),
            }
        )
        {
            Timeout = Timeout.InfiniteTimeSpan,
            DefaultRequestHeaders =
            {
                Connection = { "keep-alive" },
                UserAgent = { new("Engine", Application.EngineVersion) },
            },
        };

    /// <summary>Gives the length of the finished file, which is closed by then whatever happens.</summary>
    /// <exception cref="InvalidDataException">The file on disk is not the expected one.</exception>
    public long Run(CancellationToken cancel = default)
    {
        using var silence = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        try
        {
            using var response = Send(silence);
            if (response.StatusCode == HttpStatusCode.RequestedRangeNotSatisfiable)
                return AcceptExistingFile(response);
            if (!response.IsSuccessStatusCode)
                throw new HttpRequestException($"HTTP错误: {(int)response.StatusCode} {response.ReasonPhrase}");
            return Receive(response, silence);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            // The runtime's own text says "canceled", which the manager would take for a cancellation.
            throw new TimeoutException("Request timeout");
        }
    }

    private HttpResponseMessage Send(CancellationTokenSource silence)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        if (ResumeAt > 0)
        {
            request.Headers.Range = new(ResumeAt, null);
            DownloadDebug.Log($"设置Range头: bytes={ResumeAt}-");
        }
        silence.CancelAfter(Patience);
        return client.Send(request, HttpCompletionOption.ResponseHeadersRead, silence.Token);
    }

    private long AcceptExistingFile(HttpResponseMessage refusal)
    {
        var length = ResumableFile.LengthOnDisk(path);
        if (length == 0)
            throw new HttpRequestException("HTTP 416: Range Not Satisfiable");
        var size = ExpectedSize > 0 ? ExpectedSize : refusal.Content.Headers.ContentRange?.Length ?? 0;
        return ResumableFile.MismatchOnDisk(path, size, ExpectedCrc) is { } mismatch
            ? throw new InvalidDataException(mismatch)
            : length;
    }

    private long Receive(HttpResponseMessage response, CancellationTokenSource silence)
    {
        var headers = response.Content.Headers;
        var offset = ResumableFile.BodyOffset((int)response.StatusCode, headers.ContentRange?.ToString(), ResumeAt);
        var total = offset + headers.ContentLength ?? 0;
        using var body = response.Content.ReadAsStream(silence.Token);
        using var file = ResumableFile.Claim(path);
        file.ContinueAt(offset);
        file.Limit = ExpectedSize;
        file.CheckAnnounced(offset, headers.ContentLength ?? 0);

        var buffer = new byte[BufferSize];
        while (ReadBlock(body, buffer, silence) is > 0 and var count)
        {
            file.Append(buffer.AsSpan(0, count));
            OnBlock?.Invoke(file.Length, total);
        }
        return file.Mismatch(total > 0 ? total : ExpectedSize, ExpectedCrc) is { } mismatch
            ? throw new InvalidDataException(mismatch)
            : file.Length;
    }

    private static int ReadBlock(Stream body, byte[] buffer, CancellationTokenSource silence)
    {
        silence.CancelAfter(Patience);
        return body.ReadAsync(buffer, silence.Token).AsTask().GetAwaiter().GetResult();
    }
}
