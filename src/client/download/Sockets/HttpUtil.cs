using System.Text;

namespace Krin.Base.SocketDownload;

/// <summary>Writes the request and reads the answer's header lines.</summary>
[Patchable]
public static class HttpUtil
{
    private const StringComparison AnyCase = StringComparison.OrdinalIgnoreCase;

    public static byte[] BuildHeaders(Uri uri, Task task, string? cookies)
    {
        var lastByte = task.EndPos < task.StartPos ? "" : $"{task.EndPos}";
        var host = uri.HostNameType == UriHostNameType.Dns ? uri.IdnHost : uri.Host;
        string[] lines =
        [
            $"GET {uri.PathAndQuery} HTTP/1.1",
            "Accept: text/html, application/xhtml+xml, */*",
            $"Referer: {uri.AbsoluteUri}",
            "Accept-Language: zh-CN",
            "User-Agent: Mozilla/5.0 (compatible; MSIE 9.0; Windows NT 6.1; WOW64; Trident/5.0)",
            "Accept-Encoding:  deflate",
            uri.IsDefaultPort ? $"Host: {host}" : $"Host: {host}:{uri.Port}",
            "Connection: Keep-Alive",
            "Cache-Control: no-cache",
            $"{cookies}Range:bytes={task.StartPos}-{lastByte}",
        ];
        return Encoding.UTF8.GetBytes(string.Join("\r\n", lines) + "\r\n\r\n");
    }

    public static void SetThisHeaders(string? line, HttpHeader header)
    {
        if (line is null || IsNullOrWhiteSpace(line))
            throw new ArgumentException("'WithHeadersText' cannot be empty.");

        if (line.StartsWith("HTTP", AnyCase))
        {
            if (line.Split(' ') is [_, var status, ..])
                header.ResponseStatusCode = long.Parse(status);
        }
        else if (line.Split(':', 2) is [var name, var value])
        {
            SetField(header, name.ToLowerInvariant(), value.Trim(), line);
        }
    }

    public static bool IsNullOrWhiteSpace(string? text) => string.IsNullOrWhiteSpace(text);

    private static void SetField(HttpHeader header, string name, string value, string line)
    {
        switch (name)
        {
            case "set-cookie":
                (header.Cookies ??= new StringBuilder()).Append(line);
                break;
            case "location":
                header.Location = value;
                break;
            case "content-encoding":
                header.IsGzip |= value.Contains("gzip", AnyCase);
                break;
            case "content-type":
                SetContentType(header, value);
                break;
            case "content-length":
                header.ContentLength = long.Parse(value);
                header.HasContentLength = true;
                break;
            case "content-range":
                header.ContentRange = value;
                break;
            case "transfer-encoding":
                header.IsChunk |= value.EndsWith("chunked", AnyCase);
                break;
        }
    }

    private static void SetContentType(HttpHeader header, string value)
    {
        const string Charset = "charset=";
        foreach (var part in value.Split(';', StringSplitOptions.TrimEntries))
        {
            if (part.Contains(Charset, AnyCase))
                header.Charset = part[Charset.Length..];
            else if (part.Contains('/'))
                header.ContentType = part;
        }
    }
}
