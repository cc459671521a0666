namespace Krin.Base;

/// <summary>One request to the read and decrypt worker. The worker fills it; the main thread polls it.</summary>
[Patchable]
public sealed class EncryptResourceLoader(string assetBundleName, string? assetBundlePath, bool isEncry)
{
    /// <summary>Set after <see cref="bytes"/>. It stays clear when the request ends with an <see cref="error"/>.</summary>
    public volatile bool isDone;
    public bool isEncry = isEncry;
    public volatile string? error;

    /// <summary>Going in, bytes that need no reading; coming out, the plain bundle.</summary>
    public byte[]? bytes;
    public string assetBundleName = assetBundleName;
    public string? assetBundlePath = assetBundlePath;

    /// <summary>Where in the download cache a packaged bundle is to be copied, if anywhere.</summary>
    public string? assetBundleCachePath;

    public void Dispose() => (isDone, assetBundlePath, error, bytes) = (false, null, null, null);
}
