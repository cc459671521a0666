using System.Collections;

namespace Krin.Base;

/// <summary>Runs the bundle manager's start-up once, and holds the rules for the bundle folders.</summary>
[Patchable]
public class BaseLoader : Component
{
    public const string kAssetBundlesPath = "/AssetBundles/";

    private const string FileScheme = "file://";

    public float loadTimeThreshold = 0.01f;

    /// <summary>Logs every bundle load, in builds with developer facilities.</summary>
    public bool bPrintAB;

    /// <summary>The folder of this platform's bundles, which is also the name of the manifest bundle.</summary>
    public static string GetPlatformFolderForAssetBundles() => GetPlatformFolderForAssetBundles(BundlePlatform.Android);

    public static string GetPlatformFolderForAssetBundles(BundlePlatform platform) => platform.ToString();

    public static string GetPersistentRelativeUrl() => FileScheme + Application.PersistentFolder;

    /// <summary>The persistent bundle folder as an address that ends in "/".</summary>
    public static string GetBasePersistentUrl() => BundleFolderUnder(GetPersistentRelativeUrl());

    public static string GetStreamAssetRelativePath() => Application.StreamingFolder;

    /// <summary>The packaged bundle folder; it ends in "/".</summary>
    public static string GetStreamingAssetsPath() => BundleFolderUnder(GetStreamAssetRelativePath());

    public static string GetStreamingAssetsExtern() => GetStreamingAssetsPath();

    public static string GetStreamingAssetsFullPath(string fileRelativePath) =>
        GetStreamingAssetsExtern() + fileRelativePath;

    /// <summary>The address without "file://".</summary>
    public static string ToPath(string url) => url.Replace(FileScheme, "");

    protected override void OnFirstFrame() => StartRoutine(Initialize());

    protected IEnumerator Initialize()
    {
        Owner.KeepAcrossScenes();
        AssetBundleManager.BaseDownloadingURL = GetBasePersistentUrl();
        AssetBundleManager.BaseInternalPath = GetStreamingAssetsPath();
        AssetBundleManager.loadTimeThreshold = loadTimeThreshold;
        // A routine of its own, so that a run which fails does not take the caller's retries down with it.
        yield return StartRoutine(AssetBundleManager.Initialize(GetPlatformFolderForAssetBundles()));
    }

    protected IEnumerator LoadLevel(string assetBundleName, string? levelName, bool isAdditive)
    {
        yield return StartRoutine(AssetBundleManager.LoadLevelAsync(assetBundleName, levelName, isAdditive));
    }

    private static string BundleFolderUnder(string root) =>
        root + kAssetBundlesPath + GetPlatformFolderForAssetBundles() + "/";
}

/// <summary>The platforms that have a bundle folder of their name. This client reads Android's wherever it runs.</summary>
public enum BundlePlatform
{
    Android,
    iOS,
    OSX,
    Windows,
}
