namespace Krin.Base.EngineWebDownload;

/// <summary>
/// A <see cref="BgDownloadMgr"/> whose main calls lead to the newer downloader, for a caller that holds it as this
/// class, as the scripts do.
/// </summary>
public class ModernBgDownloadMgrWrapper : BgDownloadMgr
{
    private readonly EngineWebBgDownloadMgr _modernManager = EngineWebBgDownloadMgr.Instance;

    public new void Start() => _modernManager.Start();

    public new void Request(string assetBundleName) => _modernManager.Request(assetBundleName);

    public new uint GetTask(string abName) => _modernManager.GetTask(abName);

    public void CancelTask(string abName) => _modernManager.CancelTask(abName);

    public new void Dispose() => _modernManager.Dispose();
}
