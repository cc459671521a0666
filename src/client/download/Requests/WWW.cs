using Krin.Engine.Rendering;

namespace Krin.Base;

/// <summary>One GET, sent at once, that a routine waits on and then reads as bytes, text, picture or bundle.</summary>
[Patchable]
public class WWW : IWait, IDisposable
{
    public const int TIME_OUT = 5;

    private const int BundleTimeout = 20;

    public static bool EnableWWW_Http;

    private readonly WebCall? _uwr;
    private Bundle? _assetBundle;
    private Dictionary<string, string>? _responseHeaders;
    private uint expectedCrc;

    public ThreadPriority threadPriority;
    public float lastProcess;

    /// <summary>The real time at which <see cref="CheckTimeOut"/> last saw the progress change.</summary>
    public float lastProcessTime;

    public WWW() { }

    public WWW(string url, int timeout = TIME_OUT)
    {
        lastProcessTime = Time.RealElapsed;
        _uwr = WebCall.Get(url, timeout).Send();
    }

    public bool keepWaiting => !isDone;
    bool IWait.IsDone => isDone;
    public virtual bool isDone => _uwr?.IsDone ?? true;
    public virtual float progress => _uwr?.Progress ?? 0;
    public float uploadProgress => _uwr?.UploadProgress ?? 0;
    public virtual string url => _uwr?.Url ?? "";
    public int bytesDownloaded => (int)(_uwr?.DownloadedBytes ?? 0);

    /// <summary>Null while the request runs and after a success.</summary>
    public virtual string? error =>
        _uwr?.Outcome == WebOutcome.ProtocolError
            ? $"{_uwr.StatusCode} {ReasonPhrases.Of(_uwr.StatusCode)}"
            : _uwr?.Error;

    /// <summary>The body, also that of an error status; empty after a network error.</summary>
    public virtual byte[] bytes => Answered?.Bytes ?? [];

    public virtual string text => Answered?.Text ?? "";

    public virtual Bundle? assetBundle =>
        _assetBundle ??= Answered is { } call ? Bundle.Open(call.Bytes, expectedCrc) : null;

    public Texture? texture =>
        !WaitUntilDoneIfPossible() ? new Texture(2, 2)
        : Answered is { } call ? Decode(call.Bytes)
        : null;

    public Texture? textureNonReadable => texture;

    public Dictionary<string, string> responseHeaders => isDone ? _responseHeaders ??= CollectHeaders() : [];

    /// <summary>The call, once it is done and has brought a whole answer.</summary>
    private WebCall? Answered => WaitUntilDoneIfPossible() && _uwr?.Outcome != WebOutcome.ConnectionError ? _uwr : null;

    public static WWW LoadFromCacheOrDownload(string url, CachedBundle cachedBundle, uint crc) =>
        new(url, BundleTimeout) { expectedCrc = crc };

    public void LoadImageIntoTexture(Texture texture)
    {
        if (!WaitUntilDoneIfPossible())
            return;
        if (Answered is { } call)
            texture.LoadImage(call.Bytes);
        else
            Log.Error(_uwr is null ? "Cannot load image: internal error" : "Cannot load image: download failed");
    }

    public void CheckTimeOut()
    {
        if (Maths.Approximately(progress, lastProcess))
            return;
        lastProcess = progress;
        lastProcessTime = Time.RealElapsed;
    }

    public virtual void Dispose() => _uwr?.Dispose();

    /// <summary>Waits for a local file; a remote request that is not done cannot be waited for.</summary>
    public virtual bool WaitUntilDoneIfPossible()
    {
        if (_uwr is { IsLocal: true })
            _uwr.Finish();
        if (!isDone)
            Log.Error(
                "You are trying to load data from a www stream which has not completed the download yet.\n"
                    + "You need to yield the download or wait until isDone returns true."
            );
        return isDone;
    }

    private static Texture Decode(byte[] picture)
    {
        var decoded = new Texture(2, 2);
        decoded.LoadImage(picture);
        return decoded;
    }

    private Dictionary<string, string> CollectHeaders() =>
        _uwr?.ResponseHeaders is { } headers
            ? new(headers, StringComparer.OrdinalIgnoreCase)
            {
                ["STATUS"] = $"HTTP/1.1 {_uwr.StatusCode} {ReasonPhrases.Of(_uwr.StatusCode)}",
            }
            : [];
}
