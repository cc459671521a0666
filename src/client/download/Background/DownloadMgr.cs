using Krin.Base.SocketDownload;

namespace Krin.Base;

/// <summary>Holds the socket download engine that <see cref="BgDownloadMgr"/> uses.</summary>
[Patchable]
public static class DownloadMgr
{
    private static HttpDownload? instance;

    public static HttpDownload Instance =>
        instance is { IsDisposed: false } ? instance : instance = new HttpDownload(bAsync: false);

    /// <summary>Stops the engine, without first making one that was never needed.</summary>
    public static void Shutdown() => instance?.Dispose();
}
