using System.Net;

namespace Krin.Engine;

/// <summary>Opens the answer to a call: a local file, or an HTTP exchange.</summary>
internal static class WebSources
{
    private const string FileScheme = "file://";
    private const int Ok = 200;

    /// <summary>The file that an address names, or null for a remote address.</summary>
    public static string? LocalPath(string url) =>
        url.StartsWith(FileScheme, StringComparison.OrdinalIgnoreCase) ? url[FileScheme.Length..]
        : url.StartsWith('/') ? url
        : null;

    public static (WebAnswer Answer, Stream Body) OpenFile(string path)
    {
        var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        return (new WebAnswer(Ok, "OK", file.Length, WebAnswer.NoHeaders()), file);
    }

    public static async Task<(WebAnswer Answer, Stream Body)> OpenRemote(WebCall call, CancellationToken stop)
    {
        var request = BuildRequest(call);
        var response = await Http.Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, stop);
        var headers = WebAnswer.NoHeaders();
        foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
            headers[name] = values.ToString();

        var length = response.Content.Headers.ContentLength;
        var answer = new WebAnswer((int)response.StatusCode, response.ReasonPhrase ?? "", length, headers);
        return (answer, await response.Content.ReadAsStreamAsync(stop));
    }

    private static HttpRequestMessage BuildRequest(WebCall call)
    {
        var request = new HttpRequestMessage(new HttpMethod(call.Method), new Uri(call.Url, UriKind.Absolute));
        if (call.Body is not null)
            request.Content = new ByteArrayContent(call.Body);

        foreach (var (name, value) in call.RequestHeaders)
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content?.Headers.TryAddWithoutValidation(name, value);

        // A range of a compressed body could not be joined to the bytes that the caller already has.
        if (call.RequestHeaders.ContainsKey("Range"))
            request.Headers.AcceptEncoding.ParseAdd("identity, gzip;q=0");
        return request;
    }

    // In a class of its own, so that a run that reads only files never loads the HTTP stack.
    private static class Http
    {
        public static readonly HttpClient Client = new(
            new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.GZip, UseCookies = false }
        )
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }
}
