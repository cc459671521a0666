/*
 * Gives each entry of a list a sixth field that names where the file lies, and makes the list find
 * and load its bundles by it. WithPlace writes the field when a list is recorded or prepared; Bind
 * then installs the two functions that read it back for every path and load.
 */
namespace Krin.Base;

/// <summary>A list that stands in for the server's: one complete resource version, with the place of each file.</summary>
internal static class VirtualList
{
    /// <summary>
    /// Index of the sixth field. Shorter entries are padded up to it and longer ones cut: "a", "b"
    /// placed in NEW_CACHING becomes "a", "b", "", "", "", "3". Saved lists contain these numbers,
    /// so reordering FILE_PATH_TYPE would change their meaning.
    /// </summary>
    private const int PlaceField = 5;

    /// <summary>A copy of the entry that names its place.</summary>
    public static string[] WithPlace(string[] entry, FILE_PATH_TYPE place) =>
        [
            .. Enumerable.Range(0, PlaceField).Select(index => entry.ElementAtOrDefault(index) ?? ""),
            ((int)place).ToString(),
        ];

    public static FILE_PATH_TYPE PlaceOf(hashCheck? list, string name)
    {
        var entry = list?.GetListKeyContent(AssetBundleManager.GetEncryAssetBundleName(name));
        // The number is cast without a range check; PathOf and Load cover unknown values with
        // their default cases.
        return (FILE_PATH_TYPE)(entry?.ElementAtOrDefault(PlaceField)).ToInt();
    }

    /// <summary>Makes the list find and load each bundle at the place that its entry names.</summary>
    public static void Bind(hashCheck list)
    {
        // This role makes GetPathTypeBy look into the entry for the place.
        list.name = FileListRole.VirtualRemote;
        list.pathFunc = name => PathOf(list, name);
        list.loadFunc = Load;
    }

    /// <summary>
    /// For REMOTE the result is a server address, not a local path; without a known place it is
    /// empty.
    /// </summary>
    private static string? PathOf(hashCheck list, string name) =>
        KnownPlaceOf(list, name) switch
        {
            FILE_PATH_TYPE.STREAMING_ASSETS => AssetBundleManager.PackagedPath(name),
            FILE_PATH_TYPE.PERSISTENT => AssetBundleManager.PersistentPath(name),
            FILE_PATH_TYPE.NEW_CACHING => AssetBundleManager.CachedPath(name),
            FILE_PATH_TYPE.REMOTE => AssetBundleManager.ServerAddress(name),
            _ => "",
        };

    private static void Load(hashCheck list, string name, LoadedAssetBundle record, bool isManifest, bool isEnc)
    {
        // Persistent and cached files share one loader, while packaged ones have their own.
        // Without a known place there is no loader and nothing is started.
        var load = KnownPlaceOf(list, name) switch
        {
            FILE_PATH_TYPE.STREAMING_ASSETS => AssetBundleManager.loadFuncLocalSteaming,
            FILE_PATH_TYPE.PERSISTENT or FILE_PATH_TYPE.NEW_CACHING => AssetBundleManager.loadFuncLocal,
            FILE_PATH_TYPE.REMOTE => AssetBundleManager.remoteLoadFunc,
            _ => null,
        };
        load?.Invoke(list, name, record, isManifest, isEnc);
    }

    private static FILE_PATH_TYPE KnownPlaceOf(hashCheck list, string name)
    {
        var place = PlaceOf(list, name);
        if (place == FILE_PATH_TYPE.INVALID)
            LogHelpBase.LogMessage($"UseOldResVersion: {name} filePathType is 0");
        return place;
    }
}
