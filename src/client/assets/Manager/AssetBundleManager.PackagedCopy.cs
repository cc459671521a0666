namespace Krin.Base;

// The copy of chosen packaged bundles into the download cache, made once for each installation.
public sealed partial class AssetBundleManager
{
    /// <summary>The run-time switch that allows the copy, and the preference that says it has been made.</summary>
    public const string CopyPackagedKey = "p_copy_streamingasset_out";

    public static bool IsNeedCopyStreamingasset = true;

    /// <summary>The download-cache folders whose bundles are copied.</summary>
    public static HashSet<string> needCopyStreamingasset => field ??= [Path.Join(HttpDownloadingPath, "dezeverera")];

    private static int? copiedAtLaunch;

    private static int p_copy_streamingasset_out => copiedAtLaunch ??= Preferences.GetInt(CopyPackagedKey);

    public static bool DoNeedCopyStreamingasset() =>
        IsNeedCopyStreamingasset && p_copy_streamingasset_out == 0 && !s_IsReviewing && Config.IsTrue(CopyPackagedKey);

    /// <returns>False when the folder was chosen already.</returns>
    public static bool AddNeedCopyStreamingassetSets(string folder)
    {
        var path = Path.Combine(HttpDownloadingPath, folder);
        Log.Info("need copy Streamingasset dir:" + path);
        return needCopyStreamingasset.Add(path);
    }

    /// <summary>Where the packaged version of a bundle belongs in the download cache.</summary>
    public static string GetCopyStreamingAssetBundlePath(string name) =>
        CacheLayout.DataFile(BgDownloadFileMgr.GetNewCachingBasePath(), name, hashStreamingAssets?[name]);

    /// <summary>The path, when a copy is due there; else null.</summary>
    public static string? SetNeedCopyStreamingasset(string path) =>
        DoNeedCopyStreamingasset()
        && needCopyStreamingasset.Any(folder => path.StartsWith(folder, StringComparison.Ordinal))
            ? path
            : null;

    /// <summary>Queues the copies for the worker.</summary>
    public static void CopyStreamingassetToNewCaching()
    {
        Log.Info(
            $"CopyStreamingassetToNewCaching:{IsNeedCopyStreamingasset},p_copy_streamingasset_out:{p_copy_streamingasset_out},p_copy_streamingasset_out:{Config.IsTrue(CopyPackagedKey)}"
        );
        if (!DoNeedCopyStreamingasset() || hashStreamingAssets is not { } packaged || hashStreamingAssetsFiles2 is null)
            return;

        foreach (var name in packaged.CopyNames())
        {
            if (packaged.pathFunc?.Invoke(name) is not { Length: > 0 } source)
                Log.Warning(name + " assetBundlePath in hashStreamingAssets is null");
            else if (SetNeedCopyStreamingasset(GetCopyStreamingAssetBundlePath(name)) is { } target)
                m_EncryptResourceWorker?.RequestLoad(
                    new(name, source, isEncry: false) { assetBundleCachePath = target }
                );
        }
        Preferences.SetInt(CopyPackagedKey, 1);
        Log.Info("CopyStreamingassetToNewCaching has done!!!");
    }
}
