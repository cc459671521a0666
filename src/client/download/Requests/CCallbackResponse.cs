using System.Text;

namespace Krin.Base;

/// <summary>Collects a response in memory and calls its owner back, once, on the main thread.</summary>
[Patchable]
public class CCallbackResponse : HTTP_Response_Handler
{
    private static int _gid;

    private readonly int _id = Interlocked.Increment(ref _gid) - 1;
    private readonly DateTime _start = Time.UtcNow;
    private readonly MemoryStream _dataS = new();
    private string? _text;

    public EMHTTP_METHOD cMethod;
    public Action<CCallbackResponse, bool>? callback;
    public Action<object>? err_callback;
    public string url = "";
    public IRequest? pRequest;
    public object? param;
    public long m_totalByteLength;
    public long m_nowLength;
    public string? mContentType;

    /// <summary>A new copy of the body.</summary>
    public byte[] data => _dataS.ToArray();

    public string text => string.IsNullOrEmpty(_text) ? _text = GetText() : _text;

    public string? error { get; private set; }

    /// <summary>The age of this response in seconds.</summary>
    public double timeSinceStartup => (Time.UtcNow - _start).TotalSeconds;

    public override string ToString() => GetDesc();

    public virtual void OnResponse(byte[]? pContent, uint dwLen, string url)
    {
        if (error is not null)
        {
            var thread = Environment.CurrentManagedThreadId;
            StringEx.PrintThread("", "OnResponse out when _error", thread, GetDesc(), m_nowLength, m_totalByteLength);
        }
        else if (pContent is not null && _dataS.Length < dwLen)
        {
            // Measured by the buffer, since progress reports turn m_nowLength into an estimate.
            _dataS.Write(pContent.AsSpan((int)_dataS.Length..(int)dwLen));
            m_nowLength = dwLen;
        }
    }

    public virtual void OnError(uint dwError, string err, string url)
    {
        error = $"{dwError}|{err}";
        StringEx.PrintError("", error);
    }

    public virtual void OnLocation(string new_url, string url) { }

    public virtual bool OnDataStream(byte[]? pData, uint dwLen, float fProgress, string url)
    {
        if (pData is null)
        {
            m_nowLength = (long)(m_totalByteLength * fProgress);
            return true;
        }
        _dataS.Write(pData, 0, (int)dwLen);
        m_nowLength += dwLen;
        return true;
    }

    public virtual EMHTTP_METHOD GetCurrentHttpMethod() => cMethod;

    public virtual string GetDesc() => $"{timeSinceStartup:F2},id:{_id},{cMethod},{url}";

    public virtual void ReceiveDownloadLength(long length, string? contentType, string url)
    {
        m_totalByteLength = length;
        mContentType = contentType;
    }

    public virtual void Init(object[]? args)
    {
        Track("RockHttp", []);
        if (args is [IRequest request, ..])
            pRequest = request;
    }

    public virtual void CompleteTask() => OnCallback(this, error is null);

    public virtual string GetText() => _dataS.Length == 0 ? "" : GetTextEncoder().GetString(data);

    public Encoding GetTextEncoder()
    {
        var charset = mContentType?.IndexOf("charset", StringComparison.OrdinalIgnoreCase) ?? -1;
        var equals = charset < 0 ? -1 : mContentType!.IndexOf('=', charset);
        if (equals < 0)
            return Encoding.UTF8;

        var name = mContentType![(equals + 1)..].Trim().Trim('\'', '"').Trim().Split(';')[0];
        try
        {
            return CodePagesEncodingProvider.Instance.GetEncoding(name) ?? Encoding.GetEncoding(name);
        }
        catch (Exception failure) when (failure is ArgumentException or NotSupportedException)
        {
            Log.Warning($"Unsupported encoding '{name}': {failure.Message}");
            return Encoding.UTF8;
        }
    }

    public void OnCallback(CCallbackResponse response, bool success)
    {
        if (callback is not null)
            MainThread.Post(() => CallOwner(response, success));
    }

    private void CallOwner(CCallbackResponse response, bool success)
    {
        if (error is not null)
        {
            StringEx.PrintError("", "OnCallbackErr", error);
            success = false;
        }
        Track(
            "RockHttpEnd",
            new()
            {
                ["mark"] = success ? 0 : 1,
                ["timeSinceStartup"] = timeSinceStartup,
                ["err"] = error,
            }
        );
        callback?.Invoke(response, success);
        callback = null;
    }

    private void Track(string eventName, Dictionary<string, object?> properties)
    {
        properties["url"] = url;
        properties["num"] = _id;
        properties["method"] = cMethod.ToString();
        AssetBundleManager.TrackEvent(eventName, properties, (JsonModule)1);
    }
}
