using System.Collections;
using System.Net;
using System.Text;

namespace Krin.Script;

/// <summary>Plain GET and POST for the scripts. Time-outs are in seconds, and 0 is none.</summary>
[Patchable]
public class HttpUtils : Singleton<HttpUtils>
{
    private static readonly TimeSpan PostBytesTimeout = TimeSpan.FromSeconds(3);

    public void Get(string? url, int timeout, LuaFunction? callback)
    {
        if (!string.IsNullOrEmpty(url))
            StartRoutine(InternalSend(WebCall.Get(url, timeout), callback));
    }

    /// <param name="body">Name, value, name, value: sent as a URL-encoded form. An odd or empty list sends nothing.</param>
    public void Post(string? url, int timeout, string[]? body, LuaFunction? callback)
    {
        if (string.IsNullOrEmpty(url) || body is null or [] || body.Length % 2 != 0)
            return;
        var fields = new OrderedDictionary<string, string>(
            body.Chunk(2).Select(pair => KeyValuePair.Create(pair[0], pair[1]))
        );
        string form = string.Join(
            '&',
            fields.Select(field => $"{Uri.EscapeDataString(field.Key)}={Uri.EscapeDataString(field.Value)}")
        );
        var call = WebCall.Post(url, Encoding.UTF8.GetBytes(form), "application/x-www-form-urlencoded");
        call.TimeoutSeconds = timeout;
        StartRoutine(InternalSend(call, callback));
    }

    /// <summary>Calls back with the address, whether it failed below HTTP, whether the status is an error, the error text, the status and the text.</summary>
    public IEnumerator InternalSend(WebCall webRequest, LuaFunction? callback)
    {
        using var call = webRequest;
        yield return call.Send();
        callback?.Call(
            call.Url,
            call.Outcome == WebOutcome.ConnectionError,
            call.Outcome == WebOutcome.ProtocolError,
            call.Error,
            call.StatusCode,
            call.Text
        );
    }

    /// <summary>Waits until the bytes have been written and calls back with whether they were. The server's answer is discarded.</summary>
    public void ReqPostBytes(string uri, byte[]? data, LuaFunction? callback)
    {
        Exception? failure = null;
        try
        {
            var content = new WatchedContent(data!);
            var sending = Task.Run(() => PostAndDiscard(uri, content));
            Task.WhenAny(content.Written, sending).WaitAsync(PostBytesTimeout).Result.GetAwaiter().GetResult();
        }
        catch (Exception error)
        {
            failure = error;
        }
        callback?.Invoke(failure is null);
        if (failure is not null)
            Log.Error($"ReqPostBytes error:{uri} {typeof(byte[])} {failure}");
    }

    private static async Task PostAndDiscard(string uri, HttpContent content)
    {
        using var client = new HttpClient { Timeout = PostBytesTimeout };
        using var answer = await client.PostAsync(uri, content);
    }

    private sealed class WatchedContent(byte[] data) : ByteArrayContent(data)
    {
        private readonly TaskCompletionSource written = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task Written => written.Task;

        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            await base.SerializeToStreamAsync(stream, context);
            await stream.FlushAsync();
            written.TrySetResult();
        }
    }
}
