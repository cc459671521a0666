using System.Collections;

namespace Krin.Base;

// The file lists: reading them, and binding each to the place that it describes. One that is set is not read again.
public sealed partial class AssetBundleManager
{
    /// <summary>The list of what the package or the persistent folder holds.</summary>
    public const string FileListName = "files.txt";

    /// <summary>The list of a whole resource version.</summary>
    public const string FullListName = "files2.txt";
    public const string CacheListName = "ncfiles.txt";

    private const int PackagedTimeoutSeconds = 5;

    public static hashCheck? hashRemote;
    public static hashCheck? hashStreamingAssets;
    public static hashCheck? hashStreamingAssetsFiles2;
    public static hashCheck? hashPersistent;
    public static hashCheck? hashCaching;

    /// <summary>The list that records bundles written to the persistent folder: the persistent list.</summary>
    public static hashCheck? hashLocal;

    /// <summary>The lists in the order in which a matching copy is sought.</summary>
    public static List<hashCheck?> mCacheList = [];

    /// <summary>The text of the list that serves as the server's.</summary>
    public static string hashRemoteParseJson = "";

    /// <summary>The keys with which the server's list is filtered.</summary>
    public static string? res_key;
    public static string? ch_res_key;
    public static ABPathKey? abpathInstance;

    /// <summary>Reads and binds all lists. With no address, the package's list serves as the server's.</summary>
    public static IEnumerator PrepareHashCheck(string? fileUrl)
    {
        Log.Info($"hashRemote:{hashRemote},hashPersistent:{hashPersistent},hashStreamingAssets:{hashStreamingAssets}");
        Log.Info("remote file.txt url:" + fileUrl);
        if (!string.IsNullOrEmpty(fileUrl) && !s_IsLocalReviewing && hashRemote is null)
        {
            yield return ServerFetch.FileList(
                fileUrl.Replace(FileListName, FullListName),
                text => hashRemote = hashCheck.Parse(text, res_key, ch_res_key)
            );
            if (hashRemote is null)
                yield break;
        }
        Step("ABM:hashRemote");

        InitHashPersistent();
        yield return InitHashStreamingCheck();
        if (string.IsNullOrEmpty(fileUrl))
            hashRemote ??= hashStreamingAssets;
        isLocal |= hashRemote is null ? s_IsLocalReviewing : hashRemote == hashStreamingAssets;

        if (IsNeedCopyStreamingasset && Config.IsTrue(CopyPackagedKey))
            yield return InitHashStreamingCheckFiles2();
        InitHashCachingCheck();
        InitHashCheck();
    }

    public static IEnumerator InitHashStreamingCheck()
    {
        Log.Info("GetStreamingAssetsPath:" + BaseLoader.GetStreamingAssetsFullPath(FileListName));
        if (hashStreamingAssets is null)
            yield return ReadPackagedList(FileListName, text => hashStreamingAssets = hashCheck.Parse(text));
        Step("ABM:hashStreamingAssets");
        Bind(hashStreamingAssets, FileListRole.Packaged, PackagedPath, loadFuncLocalSteaming);
    }

    /// <summary>The callback receives the list's text, but only when this call has read it.</summary>
    public static IEnumerator InitHashStreamingCheckFiles2(Action<string>? callback = null)
    {
        if (hashStreamingAssetsFiles2 is null)
            yield return ReadPackagedList(FullListName, Accept);
        Step("ABM:hashStreamingAssetsFiles2");

        void Accept(string text)
        {
            hashStreamingAssetsFiles2 = hashCheck.Parse(text);
            callback?.Invoke(text);
        }
    }

    public static hashCheck InitHashCachingCheck()
    {
        abpathInstance = ABPathKey.Instance;
        if ((hashCaching ??= FileListStore.Read(HttpDownloadingPath + CacheListName)) is null)
            Log.Info("hashCaching is null, cachingPath is not exist");
        hashCaching ??= new hashCheck { list = [] };
        Step("ABM:hashCaching");
        Bind(hashCaching, FileListRole.DownloadCache, CachedPath, loadFuncLocal);
        return hashCaching;
    }

    /// <summary>The file as UTF-8 text, or its backup when it cannot be read; null when it does not exist.</summary>
    public static string? ReadLocalFile(string path) =>
        File.Exists(path)
            ? FileListStore.TryReadText(path) ?? FileListStore.TryReadText(path + BackedUpFile.BackupSuffix)
            : null;

    internal static void InitHashCheck()
    {
        mCacheList = [hashCaching, hashStreamingAssets, hashPersistent, hashRemote];
        remoteLoadFunc ??= LoadFromServer;
        if (!isLocal && hashRemote?.name != FileListRole.VirtualRemote)
            Bind(hashRemote, FileListRole.Remote, ServerAddress, remoteLoadFunc);
        Bind(hashPersistent, FileListRole.Persistent, PersistentPath, loadFuncLocal);
    }

    internal static string CachedPath(string name) =>
        BgDownloadFileMgr.GetNewCachingDataPath(GetEncryAssetBundleName(name));

    internal static string? ServerAddress(string name) => GetResUrlOffset(GetEncryAssetBundleName(name));

    internal static IEnumerator ReadPackagedList(string fileName, Action<string> onText)
    {
        using var request = WebCall.Get(BaseLoader.GetStreamingAssetsFullPath(fileName), PackagedTimeoutSeconds);
        yield return request.Send();
        if (request.Succeeded)
            onText(request.Text);
        else
            Log.Error($"Download fileUrl list {request.Url} failed! error_info:{request.Error}");
    }

    private static void InitHashPersistent()
    {
        var path = BaseDownloadingPath + FileListName;
        Log.Info("basePersistentPath:" + path);
        if ((hashPersistent ??= FileListStore.Read(path)) is null)
            Log.Info($"Download basePersistentPath filetxt {path} failed!");
        hashLocal = hashPersistent ??= new hashCheck { list = [] };
        Step("ABM:hashPersistent");
    }

    private static void Bind(hashCheck? list, string role, Func<string, string?> pathOf, HashCheckLoadFunc load)
    {
        if (list is not null)
            (list.name, list.pathFunc, list.loadFunc) = (role, pathOf, load);
    }
}
