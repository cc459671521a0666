/*
 * Writes down which files make up the version in use and where each one lies, so that a later run
 * can fall back on it. A request works out the version and file path, packs them into a job with
 * its own copy of the new entries, and starts a thread that builds the list from the server's and
 * saves it. Completion is then posted to the main thread, where the version goes into a
 * preference. That order matters: a version is remembered only after its list has been written. A
 * finished list can also be saved directly, without a thread.
 */
namespace Krin.Base;

// Recording the version in use as a virtual list, for a later run to fall back on.
public static partial class OldResVersionManager
{
    /// <summary>
    /// A recording with exactly this tag is stored as a preloaded version, not as the newest one.
    /// </summary>
    private const string PreloadTag = "newVersion_res_load__preload";

    /// <summary>
    /// Filled through AddNewResList between BeginUseNewResList and EndUseNewResList, and read only
    /// by recordings started with useNewReslist.
    /// </summary>
    private static readonly Dictionary<string, string[]> newReslistTmp = [];

    public static void BeginUseNewResList() => newReslistTmp.Clear();

    /// <summary>
    /// May follow directly after a recording was started, because the job has taken its own copy of
    /// the dictionary.
    /// </summary>
    public static void EndUseNewResList() => newReslistTmp.Clear();

    /// <summary>Collects the entries of newly downloaded files, for a recording that asks for them.</summary>
    public static void AddNewResList(Dictionary<string, string[]>? entries)
    {
        // Null counts as empty, and a name given twice keeps its latest entry.
        foreach (var (name, entry) in entries ?? [])
            newReslistTmp[name] = entry;
    }

    /// <summary>Builds and saves, in the background, the virtual list of the version that the address names.</summary>
    public static void CreateHashRemoteVirtualOfCurrentDownLoad(
        string? tag,
        bool isBgDownNewResVersion = false,
        string? resUrl = null,
        Dictionary<string, string[]>? newReslist = null,
        bool useNewReslist = false,
        Action? completeForLuaAction = null
    )
    {
        // Switched off, nothing is saved and completeForLuaAction is not called.
        if (!isSaveHashRemoteVirtual)
            return;

        resUrl = string.IsNullOrEmpty(resUrl) ? AssetBundleManager.file_url : resUrl;
        var version = streamingLocalFilesVer;
        // The package's version stands only if the package's list is in use and this is no
        // background download. Otherwise the number comes from the address: one with
        // "resource/125/" in it gives 125.
        if ((isBgDownNewResVersion || !isUseStreamingAssets) && (version = GetResVerByRemoteFileUrl(resUrl)) == 0)
            Log.Error("UseOldResVersion: CreateHashRemoteVirtual 解析到无效的 ResVersion， remoteFileUrl：" + resUrl);

        SaveHashFileTxtByThread(
            SavedListPath(version),
            newReslist,
            useNewReslist,
            version,
            tag,
            isBgDownNewResVersion,
            resUrl,
            SaveHashFileTxtComplete,
            completeForLuaAction
        );
    }

    /// <summary>Both actions run on the main thread, and only after a save that succeeded.</summary>
    public static void SaveHashFileTxtByThread(
        string? hashFileSavePath,
        Dictionary<string, string[]>? newReslist,
        bool useNewReslist,
        int currentResVersion,
        string? tag,
        bool isBgDownNewResVersion,
        string? remoteFileUrl,
        Action<SaveHashFileParam>? completeAction,
        Action? completeForLuaAction
    )
    {
        // Without a path or a completion action no thread is started, and neither action runs.
        if (string.IsNullOrEmpty(hashFileSavePath) || completeAction is null)
            return;

        // The dictionary is copied here, on the calling thread, so that clearing or refilling
        // newReslistTmp cannot disturb the thread that reads it. The arrays inside are still
        // shared. With useNewReslist set, the newReslist argument is ignored.
        var job = new SaveHashFileParam
        {
            currentResVersion = currentResVersion,
            tag = tag,
            isBgDownNewResVersion = isBgDownNewResVersion,
            remoteFileUrl = remoteFileUrl,
            newReslist = (useNewReslist ? newReslistTmp : newReslist)?.ToDictionary(),
            savePath = hashFileSavePath,
            completeAction = completeAction,
            completeForLuaAction = completeForLuaAction,
        };
        // The work ignores its cancellation token on purpose of completeness: stopping the thread
        // waits for the whole save, and does not leave half a list.
        ManagerThread.Start("Virtual list saver", _ => SaveHashFileTxtOnThread(job));
    }

    /// <summary>Saves a finished list at once, on the calling thread.</summary>
    public static void SaveHashFileTxtBy(string savePath, hashCheck? hashFile, int resVersion, string? tag)
    {
        // The version is remembered only if there is a list and the guarded save reports success.
        if (hashFile is not null && Guard.Run(() => AssetBundleManager.SaveFile(savePath, hashFile.ToJson())))
            RememberSavedVersion(resVersion, tag);
    }

    /// <summary>The server's list with the place of each file. The given entries win, as files of the download cache.</summary>
    public static hashCheck CreateHashRemoteFileVirtual(Dictionary<string, string[]>? newReslist)
    {
        // In a background recording this throws on the saver's thread, before anything is written
        // or remembered.
        var remote =
            AssetBundleManager.hashRemote ?? throw new InvalidOperationException("There is no server list to record.");
        // A name without content gets an entry of five empty fields and its place.
        var entries = remote
            .CopyNames()
            .ToDictionary(
                name => name,
                name => VirtualList.WithPlace(remote.GetListKeyContent(name) ?? [], GetPathTypeBy(name))
            );
        // Has to come after the server's entries, so that it replaces them: a file just downloaded
        // is in the cache, whatever place was found for it above. Names that the server's list
        // lacks are added.
        foreach (var (name, entry) in newReslist ?? [])
            entries[name] = VirtualList.WithPlace(entry, FILE_PATH_TYPE.NEW_CACHING);

        // Only the entries are new. The other tables are the server list's own objects, so a
        // change to them would show in both lists.
        return new hashCheck
        {
            list = entries,
            key2mark = remote.key2mark,
            mark2list = remote.mark2list,
            langkey2mark = remote.langkey2mark,
            langmark2list = remote.langmark2list,
            collection2mark = remote.collection2mark,
        };
    }

    /// <summary>Where the server's version of a file is: the first place whose list has its CRC-32.</summary>
    public static FILE_PATH_TYPE GetPathTypeBy(string abName)
    {
        // A file without a checksum cannot be matched to any place and counts as INVALID.
        var crc = AssetBundleManager.hashRemote?.GetCheckSumStr(abName) ?? hashCheck.NoCheckSum;
        if (crc == hashCheck.NoCheckSum)
            return FILE_PATH_TYPE.INVALID;

        // The order of mCacheList decides when several lists hold the same checksum. Empty slots
        // never match, since crc is not null here.
        var holder = AssetBundleManager.mCacheList.Find(list => list?.GetCheckSumStr(abName) == crc);
        // A virtual list is no place in itself, so its own entry is asked where the file lies. If
        // no list holds the checksum, the name is null and the result INVALID.
        return holder?.name switch
        {
            FileListRole.Packaged => FILE_PATH_TYPE.STREAMING_ASSETS,
            FileListRole.Persistent => FILE_PATH_TYPE.PERSISTENT,
            FileListRole.DownloadCache => FILE_PATH_TYPE.NEW_CACHING,
            FileListRole.Remote => FILE_PATH_TYPE.REMOTE,
            FileListRole.VirtualRemote => VirtualList.PlaceOf(holder, abName),
            _ => FILE_PATH_TYPE.INVALID,
        };
    }

    private static void SaveHashFileTxtOnThread(SaveHashFileParam job)
    {
        // If building or saving throws, the post below is not reached, so no version is remembered
        // for a list that was not written.
        job.CHashCheck = CreateHashRemoteFileVirtual(job.newReslist);
        AssetBundleManager.SaveFile(job.savePath, job.CHashCheck.ToJson());
        MainThread.Post(() =>
        {
            // Runs first, so that with SaveHashFileTxtComplete the version is already in the
            // preferences when the caller's own action runs.
            job.completeAction?.Invoke(job);
            job.completeForLuaAction?.Invoke();
        });
    }

    private static void SaveHashFileTxtComplete(SaveHashFileParam job)
    {
        RememberSavedVersion(job.currentResVersion, job.tag);
        AssetBundleManager.TrackEvent(
            "old_res_version__create_hash_remote_virtual",
            new()
            {
                ["tag"] = job.tag,
                ["isBgDownNewResVersion"] = job.isBgDownNewResVersion,
                ["remoteFileUrl"] = job.remoteFileUrl,
                ["resVersion"] = job.currentResVersion,
                ["streamingLocalFilesVer"] = streamingLocalFilesVer,
                ["isUsedOldResVersion"] = IS_OLD_RES_VERSION,
                ["useOldResTag"] = openTag,
                ["isUseStreamingAssets"] = isUseStreamingAssets,
                ["isWholepackage"] = isWholepackage,
            }
        );
    }

    private static void RememberSavedVersion(int version, string? tag)
    {
        // A preloaded version may be ahead of the server, so it waits under its own key until
        // ChooseVersion finds that the server has reached it. Any other version can be fallen back
        // on at once.
        Preferences.SetInt(tag == PreloadTag ? PreloadedVersionKey : NewestVersionKey, version);
        LogHelpBase.LogMessage($"UseOldResVersion: SaveHashFile 模拟hash存储成功 resVersion：{version}");
    }
}
