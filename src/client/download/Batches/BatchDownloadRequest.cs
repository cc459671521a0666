namespace Krin.Base.EngineWebDownload;

/// <summary>One file of a batch.</summary>
[Patchable]
public class BatchDownloadRequest
{
    /// <summary>The caller's own key for the file.</summary>
    public string Identifier { get; set; } = "";
    public string Url { get; set; } = "";
    public string LocalPath { get; set; } = "";

    /// <summary>0 for no check.</summary>
    public long ExpectedCrc32 { get; set; }

    /// <summary>The size that the file list gives, which the body may not pass; 0 for no check.</summary>
    public long ExpectedSize { get; set; }

    internal static BatchDownloadRequest ForBundle(string name) =>
        new()
        {
            Identifier = name,
            Url = PlainHttp.Apply(AssetBundleManager.GetResUrlOffset(name) ?? "", BgDownloadMgr.useHttp),
            LocalPath = BgDownloadFileMgr.GetNewCachingDataPath(name),
            ExpectedCrc32 = AssetBundleManager.hashRemote?.GetCheckSum(name) ?? 0,
            ExpectedSize = Math.Max(0, AssetBundleManager.hashRemote?.GetSize(name) ?? 0),
        };
}
