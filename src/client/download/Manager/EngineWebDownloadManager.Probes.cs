using System.Collections;

namespace Krin.Base.EngineWebDownload;

/// <summary>What a server's answer to HEAD says that it can do.</summary>
[Patchable]
public class ServerCapabilities
{
    public bool SupportsRangeRequests { get; set; }
    public bool SupportsGZip { get; set; }
    public bool SupportsChunkedTransfer { get; set; }
    public bool SupportsKeepAlive { get; set; }
}

public partial class EngineWebDownloadManager
{
    private const int ConnectivityTimeout = 10;

    public IEnumerator TestDownloadConnectivity(string? testUrl, Action<bool, string>? callback)
    {
        if (string.IsNullOrEmpty(testUrl))
        {
            callback?.Invoke(false, "测试URL为空");
            yield break;
        }
        using var head = WebCall.Head(testUrl, ConnectivityTimeout).Send();
        yield return head;
        callback?.Invoke(head.Succeeded, head.Succeeded ? "连接成功" : "连接失败: " + head.Error);
    }

    public IEnumerator CheckServerCapabilities(string baseUrl, Action<ServerCapabilities>? callback)
    {
        using var head = WebCall.Head(baseUrl).Send();
        yield return head;

        bool Offers(string header, string value) =>
            head.Succeeded && head.GetResponseHeader(header)?.Contains(value) == true;

        callback?.Invoke(
            new ServerCapabilities
            {
                SupportsRangeRequests = Offers("Accept-Ranges", "bytes"),
                SupportsGZip = Offers("Content-Encoding", "gzip"),
                SupportsChunkedTransfer = Offers("Transfer-Encoding", "chunked"),
            }
        );
    }
}
