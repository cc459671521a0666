namespace Krin.Base;

// The folders that hold bundles. Each path ends in "/".
public sealed partial class AssetBundleManager
{
    /// <summary>The persistent bundle folder as an address.</summary>
    public static string BaseDownloadingURL
    {
        get => field ??= BaseLoader.GetBasePersistentUrl();
        set;
    }

    /// <summary>The persistent bundle folder.</summary>
    public static string BaseDownloadingPath => BaseLoader.ToPath(BaseDownloadingURL);

    /// <summary>The packaged bundle folder.</summary>
    public static string BaseInternalPath
    {
        get => field ??= BaseLoader.GetStreamingAssetsPath();
        set;
    }

    /// <summary>The download cache.</summary>
    public static string HttpDownloadingPath => field ??= UnderPersistentRoot("/NewCaching/");

    /// <summary>The engine's bundle cache.</summary>
    public static string PersistentCachingPath => field ??= UnderPersistentRoot("/Caching/");

    private static string UnderPersistentRoot(string folder) =>
        BaseLoader.ToPath(BaseLoader.GetPersistentRelativeUrl()) + folder;
}
