/*
 * Picks a complete resource version on the device and, if the stored rule allows it, puts that
 * version's list in the place of the server's. A request runs as a routine: it scans the saved
 * lists, settles on a version, reads its list or else the package's, binds it to its files, and
 * ends in the decision, which is reported as an event. The steps hand results on through static
 * fields, so their order matters: the decision reads the list, version and flag that the choice
 * has just set. Version numbers pass from one run to the next through two preferences.
 */
using System.Collections;
using System.Text.RegularExpressions;

namespace Krin.Base;

// Choosing a complete version, and putting its list in the place of the server's.
public static partial class OldResVersionManager
{
    /// <summary>
    /// A long, so that sizes are multiplied in 64 bits: a threshold of 2048 MiB is 2147483648
    /// bytes, one more than an int can hold.
    /// </summary>
    private const long Mebibyte = 1024 * 1024;

    /// <summary>The version of the list chosen.</summary>
    public static int currentOldResVersion;

    /// <summary>The list chosen is the package's.</summary>
    public static bool isUseStreamingAssets;

    /// <summary>The package's full list, prepared as a virtual one.</summary>
    public static hashCheck? hashStreamingAssets;
    /// <summary>
    /// The list chosen, or null when neither a saved list nor the package's could be had. It takes
    /// effect only once Open assigns it to AssetBundleManager.hashRemote.
    /// </summary>
    public static hashCheck? hashRemoteVirtual;

    /// <summary>Called after every decision, whichever way it went.</summary>
    public static Action? openedCallback;

    /// <summary>Why the fallback was asked for.</summary>
    public static string openTag = "";

    /// <summary>The stored update rule has refused the fallback.</summary>
    public static bool needForceUpdate;

    /// <summary>
    /// Has to agree with the default of hashRemoteVirtualFileName and with the search pattern in
    /// SavedVersions. If the name changes in one place only, the scan no longer finds the lists
    /// that were saved.
    /// </summary>
    [GeneratedRegex(@"hashRemoteVirtualFile(\d+)")]
    private static partial Regex VersionInFileName { get; }

    public static int GetOldResVersion() => currentOldResVersion;

    /// <summary>Tries to fall back; afterwards <see cref="IS_OLD_RES_VERSION"/> tells whether it has.</summary>
    public static IEnumerator UseOldResVersionByCoroutine(string tag)
    {
        // Switched off, the routine ends here: nothing is chosen, no event is sent and
        // openedCallback is not called.
        if (!isOpenOldResVersion)
            yield break;

        openTag = tag;
        Log.Info("UseOldResVersion start:" + tag);
        yield return InitLocalNewestHashRemoteVirtual(OnOldResVersionComplete);
    }

    /// <summary>Does not call back when the fallback is switched off.</summary>
    public static void UseOldResVersion(string tag, Action? callback)
    {
        if (!isOpenOldResVersion)
            return;

        // Kept in a field because OnOldResVersionComplete, which calls it at the end of the
        // routine, takes no arguments. A later request replaces it.
        openedCallback = callback;
        MainThread.StartRoutine(UseOldResVersionByCoroutine(tag));
    }

    /// <summary>Sets <see cref="hashRemoteVirtual"/> to the newest saved list that is admissible, else to the package's.</summary>
    public static IEnumerator InitLocalNewestHashRemoteVirtual(Action? callback)
    {
        // Has to run before ChooseVersion, which reads the preference that this scan writes.
        Guard.Run(CheckMaxHashRemoteVirtualVersion);
        yield return null;

        currentOldResVersion = ChooseVersion();
        // A saved list is worth reading only if it is newer than the package's. With package
        // version 100, a saved 120 is read, while a saved 100 leads to the package's list. The
        // lower bound of 0 keeps out version 0 and below when the package has no valid version.
        hashRemoteVirtual =
            currentOldResVersion > Math.Max(streamingLocalFilesVer, 0) ? ReadSavedList(currentOldResVersion) : null;
        isUseStreamingAssets = false;
        if (hashRemoteVirtual is null)
        {
            // Reached when no saved version is newer than the package, and also when the file of
            // the chosen version could not be read.
            yield return GetHashRemoteVirtualOfStreamingAssets();
            (currentOldResVersion, hashRemoteVirtual) = (streamingLocalFilesVer, hashStreamingAssets);
            isUseStreamingAssets = hashRemoteVirtual is not null;
        }

        // Binding comes before the callback, because the callback may put the list in force, and
        // by then it must know how to find and load its files.
        if (hashRemoteVirtual is not null)
            VirtualList.Bind(hashRemoteVirtual);
        // Called without a list too, so that the failure is reported.
        callback?.Invoke();
    }

    /// <summary>Remembers the newest saved version that is not ahead of the server, when there is one.</summary>
    public static void CheckMaxHashRemoteVirtualVersion()
    {
        const string step = "UseOldResVersion CheckMaxHashRemoteVirtualVersion ";
        var folder = BgDownloadFileMgr.GetNewCachingBasePath();
        // Without a server version there is no upper bound to compare with, so the preference
        // keeps the value it had.
        if (remoteFilesUrlVer < 1)
        {
            LogHelpBase.LogMessage(step + "remoteFilesUrlVer <= 0!!!!!!");
            return;
        }

        // Takes the highest number that passes. With 118, 120 and 125 saved and the server at 121,
        // that is 120; with a local update description the server sets no limit and it is 125. If
        // none passes, the pattern does not match and the preference stays as it is.
        if (
            SavedVersions(folder)
                .Where(version => isLocalUpdateJson || version <= remoteFilesUrlVer)
                .OrderDescending()
                .ToList()
            is not [var newest, ..]
        )
            return;

        Preferences.SetInt(NewestVersionKey, newest);
        Preferences.Save();
        LogHelpBase.LogMessage(
            $"{step}{(isLocalUpdateJson ? "isLocalUpdateJson " : "")}MaxHashRemoteVirtualVersion = {newest}!!!!!!"
        );
    }

    /// <summary>Prepares <see cref="hashStreamingAssets"/>: what the package lacks of its version is the server's.</summary>
    public static IEnumerator GetHashRemoteVirtualOfStreamingAssets() =>
        AssetBundleManager.ReadPackagedList(AssetBundleManager.FullListName, AcceptPackagedList);

    /// <summary>Decides whether the list chosen takes the place of the server's, and reports the decision.</summary>
    public static void OnOldResVersionComplete()
    {
        // Starts out as failed; Open is the one branch that changes this, so both other branches
        // report a failure without further work.
        var report = new Dictionary<string, object?> { ["tag"] = openTag, ["open_failed"] = true };
        if (hashRemoteVirtual is null)
            LogHelpBase.LogMessage("UseOldResVersion 无法开启使用老版本：本地无完整老版本hash，或者 apk不是整包");
        else if (OldResVersionNeedUpdate(out var rule, out var ruleMebibytes))
            RefuseByRule(rule, ruleMebibytes, report);
        else
            Open(report);

        report["isUseStreamingAssets"] = isUseStreamingAssets;
        report["OldResVersion"] = isUseStreamingAssets ? streamingLocalFilesVer : currentOldResVersion;
        report["isWholepackage"] = isWholepackage;
        AssetBundleManager.TrackEvent("use_old_res_version", report);
        openedCallback?.Invoke();
    }

    private static IEnumerable<int> SavedVersions(string folder)
    {
        // A name without digits, or with a number too large for an int, fails to parse and is
        // skipped.
        foreach (var file in Directory.EnumerateFiles(folder, "hashRemoteVirtualFile*.txt"))
        {
            if (int.TryParse(VersionInFileName.Match(Path.GetFileName(file)).Groups[1].Value, out var version))
                yield return version;
        }
    }

    /// <summary>
    /// Lets a preloaded version take over once the server has reached it, then returns the newest
    /// usable version. With 130 preloaded and 120 stored as newest, a server at 129 still gives
    /// 120; at 130 the preloaded version becomes the newest and 130 is returned.
    /// </summary>
    private static int ChooseVersion()
    {
        var preloaded = Preferences.GetInt(PreloadedVersionKey);
        // A local update description says nothing about the server's progress, so a preloaded
        // version goes on waiting.
        var isDue = !isLocalUpdateJson && preloaded > 0 && remoteFilesUrlVer >= preloaded;
        if (isDue)
        {
            // Overwrites what the scan has just stored, so a version that is due wins over the
            // scan's result. Setting the other key to 0 makes this happen once per preload.
            Preferences.SetInt(NewestVersionKey, preloaded);
            Preferences.SetInt(PreloadedVersionKey, 0);
        }

        var version = Preferences.GetInt(NewestVersionKey);
        Log.Info(
            isLocalUpdateJson
                ? $"UseOldResVersion isLocalUpdateJson true currentOldResVersion: {version}"
                : $"UseOldResVersion preloadVirtualVersion > 0 && remoteFilesUrlVer >= preloadVirtualVersion {(isDue ? "true" : "false")} currentOldResVersion: {version}"
        );
        return version;
    }

    /// <summary>
    /// Null, when the file gives no list, sends the caller on to the package's list.
    /// </summary>
    private static hashCheck? ReadSavedList(int version)
    {
        var path = SavedListPath(version);
        if (FileListStore.Read(path, out var text) is not { } list)
        {
            Log.Info($"UseOldResVersion {Path.GetFileName(path)} is null, cachingPath is not exist");
            return null;
        }

        // Holds the text of the same list that is returned; AcceptPackagedList does likewise for
        // the package's.
        AssetBundleManager.hashRemoteParseJson = text!;
        Log.Info("UseOldResVersion  启用本地模拟hashRemote的路径 " + path);
        return list;
    }

    private static void AcceptPackagedList(string text)
    {
        AssetBundleManager.hashRemoteParseJson = text;
        Log.Info(
            "UseOldResVersion hashStreaming2Assets GetStreamingAssetsPath:"
                + BaseLoader.GetStreamingAssetsFullPath(AssetBundleManager.FullListName)
        );
        // If the text cannot be parsed into a list, the result is null and the assignment below is
        // skipped along with its right-hand side.
        hashStreamingAssets = hashCheck.Parse(text, AssetBundleManager.res_key, AssetBundleManager.ch_res_key);
        hashStreamingAssets?.list = hashStreamingAssets.list?.ToDictionary(
            entry => entry.Key,
            entry => VirtualList.WithPlace(entry.Value, PlaceOf(entry.Key))
        );

        // AssetBundleManager.hashStreamingAssets is a different field from the one of the same
        // name in this class: it tells which files the package really contains. A file of the full
        // list that is missing there has to come from the server.
        static FILE_PATH_TYPE PlaceOf(string name) =>
            AssetBundleManager.hashStreamingAssets?.Contains(name) == true
                ? FILE_PATH_TYPE.STREAMING_ASSETS
                : FILE_PATH_TYPE.REMOTE;
    }

    /// <summary>The stored rule is "version:MiB,…": from such a version, an update up to that size is not put off.</summary>
    private static bool OldResVersionNeedUpdate(out string rule, out int mebibytes)
    {
        rule = Preferences.GetString("oldVerRes_need_update");
        mebibytes = 0;
        // With no version or no known update size there is nothing to compare, so the rule cannot
        // refuse.
        if (currentOldResVersion < 1 || diffListTotalSize < 1)
            return false;

        // The first clause with this version and a readable size decides, even if its answer is
        // no. For "120:8,125:20", version 120 and an update of 5000000 bytes, the limit is 8388608
        // bytes, so the update is required and the fallback refused. At 9000000 bytes the fallback
        // may go ahead.
        foreach (var clause in rule.Split(','))
        {
            if (
                clause.Split(':') is [var version, var size, ..]
                && version.ToInt() == currentOldResVersion
                && int.TryParse(size, out mebibytes)
            )
                return diffListTotalSize <= mebibytes * Mebibyte;
        }
        return false;
    }

    private static void RefuseByRule(string rule, int ruleMebibytes, Dictionary<string, object?> report)
    {
        // The server's list and IS_OLD_RES_VERSION are left alone; this flag is what tells others
        // that the update has to be made.
        needForceUpdate = true;
        // Rounds up to whole MiB, so that a small update does not show as 0: 5000000 bytes give 5,
        // and a single byte gives 1.
        var difference = (diffListTotalSize + Mebibyte - 1) / Mebibyte;
        LogHelpBase.LogMessage(
            $"UseOldResVersion 开启使用老版本失败:需要强制更新的版本信息:{rule},当前的版本:{currentOldResVersion},需要强制更新的大小阈值(小于该值):{ruleMebibytes}MB,当前差异文件大小:{difference}MB"
        );
        report["tag"] = nameof(OldResVersionNeedUpdate);
        report["needUpdateDiffSize"] = difference;
        report["nowDiffSize"] = ruleMebibytes;
    }

    private static void Open(Dictionary<string, object?> report)
    {
        IS_OLD_RES_VERSION = true;
        // From here on, lookups through hashRemote get the older version. The paths are forgotten
        // after the swap, so that none worked out from the server's list outlives it.
        AssetBundleManager.hashRemote = hashRemoteVirtual;
        BgDownloadFileMgr.ForgetPaths();
        LogHelpBase.LogMessage(
            $"UseOldResVersion 开启使用老版本：资源加载时使用老版本的hashCheck: IS_OLD_RES_VERSION:{IS_OLD_RES_VERSION}"
        );
        report["open_failed"] = false;
    }
}
