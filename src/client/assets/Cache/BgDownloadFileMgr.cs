using System.Collections.Concurrent;

namespace Krin.Base;

/// <summary>The download cache: where its files lie, and their check against the server's list. Paths serve any thread.</summary>
[Patchable]
public static class BgDownloadFileMgr
{
    public const string HashEmpty = CacheLayout.EmptyHash;

    private static readonly TimeSpan SaveInterval = TimeSpan.FromSeconds(2);

    /// <summary>A full check saves the cache's list each time it has confirmed this many files.</summary>
    public static int CHECK_SUM_NUM = 300;

    /// <summary>For the scripts; the checks do not consult it.</summary>
    public static int CHECK_SUM_BREAK_NUM = 50;
    public static int MAX_DOWNLOAD_COUNT = 5000;

    /// <summary>Null until first use.</summary>
    public static string? rootPath;

    /// <summary>The pre-check has finished, has failed once, or had nothing to check.</summary>
    public static volatile bool preABChecked;

    private static readonly ConcurrentDictionary<string, string> cachDataPathDic = new(-1, MAX_DOWNLOAD_COUNT);
    private static ManagerThread? fullCheck;
    private static DateTime lastT;

    /// <summary>The thread of the full check, which stays on as the saver of the cache's list.</summary>
    public static Thread? threadCheckSum => fullCheck?.Thread;

    public static void InitCachingFileMgr() => GetNewCachingBasePath();

    public static string GetNewCachingBasePath()
    {
        if (rootPath is null)
            Directory.CreateDirectory(AssetBundleManager.HttpDownloadingPath);
        return rootPath ??= AssetBundleManager.HttpDownloadingPath;
    }

    /// <summary>Where the server's version of a bundle belongs; the empty text for a name that leads out of the cache.</summary>
    public static string GetNewCachingDataPath(string abName)
    {
        if (cachDataPathDic.TryGetValue(abName, out var known))
            return known;

        var hash = AssetBundleManager.hashRemote?[abName];
        var path = CacheLayout.DataFile(GetNewCachingBasePath(), abName, hash);
        return string.IsNullOrEmpty(hash) ? path : cachDataPathDic[abName] = path;
    }

    /// <summary>Where the version lies that the cache's list records.</summary>
    public static string GetCurNewCachingDataPath(string abName) =>
        CacheLayout.DataFile(GetNewCachingBasePath(), abName, AssetBundleManager.hashCaching?[abName]);

    public static void SetNewCachingPath(string abName) => GetNewCachingDataPath(abName);

    public static void SaveInfo(string path, string txtText) => AtomicFile.Write(path, txtText + "\n");

    /// <summary>Saves the cache's list when it has changed, at most every two seconds.</summary>
    public static void CheckSaveCacheFileTxt(hashCheck hc)
    {
        if (Time.UtcNow - lastT <= SaveInterval)
            return;
        lastT = Time.UtcNow;
        SaveIfChanged(hc);
    }

    /// <summary>Starts the check of a few bundles, whose names are joined by "|", while the manager starts.</summary>
    public static void PreABCheckSum(string? threadCheckSumResDownloaded)
    {
        var names = threadCheckSumResDownloaded?.Split('|', StringSplitOptions.RemoveEmptyEntries) ?? [];
        if (names.Length == 0 || Application.IsRepeatable)
            ThreadPreABCheckSum(names, CancellationToken.None);
        else
            ManagerThread.Start("Cache pre-check", stop => ThreadPreABCheckSum(names, stop));
    }

    /// <summary>Starts the check of every bundle of the server's list.</summary>
    public static void CheckSum() => fullCheck = ManagerThread.Start("Cache check", ThreadCheckSum);

    public static void StopCheckSumThread()
    {
        fullCheck?.Stop();
        fullCheck = null;
    }

    /// <summary>The full check; afterwards it saves the cache's list whenever that has changed, until stopped.</summary>
    public static void ThreadCheckSum(CancellationToken stop = default)
    {
        if (AssetBundleManager.hashCaching is not { } cache)
            return;

        if (AssetBundleManager.hashRemote is { } remote)
            new CacheCheck(remote, cache, tag: "") { SavesAsItGoes = true }.Run(remote.CopyNames(), stop);
        while (!stop.WaitHandle.WaitOne(SaveInterval))
            SaveIfChanged(cache);
    }

    /// <summary>For when another version's list has taken the place of the server's.</summary>
    internal static void ForgetPaths() => cachDataPathDic.Clear();

    internal static void SaveIfChanged(hashCheck cache)
    {
        if (cache.isDirty)
            AssetBundleManager.UpdateCachingFileTxt();
    }

    private static void ThreadPreABCheckSum(string[] names, CancellationToken stop)
    {
        if (
            names.Length > 0
            && AssetBundleManager.hashRemote is { } remote
            && AssetBundleManager.hashCaching is { } cache
        )
            new CacheCheck(remote, cache, ".PreABCheck") { OnFailure = () => preABChecked = true }.Run(names, stop);
        preABChecked = true;
    }
}
