using System.Text.RegularExpressions;

namespace Krin.Base;

/// <summary>
/// Lets the client run on an older resource version that is complete on the device, instead of first downloading a
/// large update. This file holds what the updater tells it; the others record versions and fall back on them.
/// </summary>
[Patchable]
public static partial class OldResVersionManager
{
    /// <summary>The preference that names the newest usable saved list.</summary>
    private const string NewestVersionKey = "MaxHashRemoteVirtualVersion";

    /// <summary>The preference that names a preloaded version, which waits until the server has reached it.</summary>
    private const string PreloadedVersionKey = "PreloadVirtualVersion";

    /// <summary>The fallback is in force for this run.</summary>
    public static bool IS_OLD_RES_VERSION;

    /// <summary>The size of an update, in bytes, above which the updater asks for the fallback.</summary>
    public static uint OPEN_CONDITIONS__UPDATE_RES_SIZE = 5 * 1024 * 1024;
    public static string hashRemoteVirtualFileName = "hashRemoteVirtualFile{0}.txt";
    public static bool isWholepackage;

    /// <summary>The resource version of the package's own list.</summary>
    public static int streamingLocalFilesVer;
    public static bool isOpenOldResVersion;
    public static bool isSaveHashRemoteVirtual;

    /// <summary>The resource version that the server's list address names.</summary>
    public static int remoteFilesUrlVer;

    /// <summary>The update description came from the device, not from a server.</summary>
    public static bool isLocalUpdateJson;

    /// <summary>The bytes that the update would download.</summary>
    public static int diffListTotalSize;

    // Slots and switches that only the scripts use.
    public static hashCheck? hashPersistent_backup;
    public static hashCheck? hashCaching_backup;
    public static hashCheck? hashRemote_backup;
    public static bool FixAddLuaScriptABName = true;
    public static bool OptimalResPreload = true;
    public static bool OptimalSaveHashFile = true;
    public static bool OptimalNeedForceUpdate = true;

    public static void SetWholepackage(bool value, int localFilesVer)
    {
        (isWholepackage, streamingLocalFilesVer) = (value, localFilesVer);
        LogHelpBase.LogMessage($"UseOldResVersion SetWholepackage：{value}");
    }

    public static void SetIsOpenOldResVersion(bool value)
    {
        isOpenOldResVersion = value;
        LogHelpBase.LogMessage($"UseOldResVersion SetIsOpenOldResVersion：{value}");
    }

    public static void SetIsSaveHashRemoteVirtual(bool value)
    {
        isSaveHashRemoteVirtual = value;
        LogHelpBase.LogMessage($"UseOldResVersion SetIsSaveHashRemoteVirtual：{value}");
    }

    public static void SetRemoteFilesUrl(string? filesUrl, bool isUseLocalUpdateJson) =>
        (remoteFilesUrlVer, isLocalUpdateJson) = (GetResVerByRemoteFileUrl(filesUrl), isUseLocalUpdateJson);

    /// <summary>The number in "resource/NUMBER/"; 0 when the address has none.</summary>
    public static int GetResVerByRemoteFileUrl(string? url)
    {
        if (string.IsNullOrEmpty(url))
            return 0;

        var found = int.TryParse(VersionInAddress.Match(url).Groups[1].Value, out var version);
        Log.Info($"UseOldResVersion: GetResVer {(found ? version : "error")} By RemoteFileUrl");
        return version;
    }

    public static hashCheck? GetNowHashRemote() => AssetBundleManager.hashRemote;

    public static FILE_PATH_TYPE GetFilePathType(hashCheck? hc, string assetBundleName) =>
        VirtualList.PlaceOf(hc, assetBundleName);

    public static Dictionary<string, string[]> DeepCopyDictionary(Dictionary<string, string[]> list) =>
        list.ToDictionary(entry => entry.Key, entry => entry.Value.ToArray());

    internal static string DisplayDictionary(Dictionary<string, string[]> list) =>
        string.Concat(
            list.Select(entry =>
                $"Key: {entry.Key}\n" + string.Concat(entry.Value.Select(value => $"Value: {value}\n"))
            )
        );

    [GeneratedRegex(@"resource/(\d+)/")]
    private static partial Regex VersionInAddress { get; }

    private static string SavedListPath(int version) =>
        AssetBundleManager.HttpDownloadingPath + string.Format(hashRemoteVirtualFileName, version);
}
