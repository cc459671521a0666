using System.Diagnostics;

namespace Krin.Base;

/// <summary>One pass over cached files that the cache's list does not vouch for: good ones are listed, bad ones deleted.</summary>
internal sealed class CacheCheck(hashCheck remote, hashCheck cache, string tag)
{
    private readonly string title = "ThreadCheckSum" + tag;
    private int deleted;
    private int confirmed;
    private int skipped;

    /// <summary>Whether the cache's list is also saved during the pass.</summary>
    public bool SavesAsItGoes { get; init; }

    /// <summary>Told of each file that could not be read or deleted; the pass goes on.</summary>
    public Action? OnFailure { get; init; }

    public void Run(IEnumerable<string> names, CancellationToken stop)
    {
        var watch = Stopwatch.StartNew();
        foreach (var name in names.TakeWhile(_ => !stop.IsCancellationRequested))
        {
            if (SavesAsItGoes)
                BgDownloadFileMgr.CheckSaveCacheFileTxt(cache);
            Check(name);
        }

        BgDownloadFileMgr.SaveIfChanged(cache);
        var duration = watch.ElapsedMilliseconds;
        MainThread.Post(() => Report(duration));
    }

    private void Check(string name)
    {
        var crc = remote.GetCheckSum(name);
        if (crc == 0 || crc == cache.GetCheckSum(name))
        {
            skipped++;
            return;
        }

        var path = BgDownloadFileMgr.GetNewCachingDataPath(name);
        var verdict = Verify(path, remote.GetSize(name), crc);
        if (verdict == FileVerdict.Match)
            Confirm(name);
        else if (verdict != FileVerdict.Missing)
            Delete(name, path);
    }

    private FileVerdict Verify(string path, int size, long crc)
    {
        try
        {
            return FileVerifier.Check(path, size, crc).Verdict;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            OnFailure?.Invoke();
            Log.Warning($"{title} FS: {failure}");
            return FileVerdict.Missing;
        }
    }

    private void Confirm(string name)
    {
        cache.Update(name, remote.GetListKeyContent(name));
        if (++confirmed % BgDownloadFileMgr.CHECK_SUM_NUM == 0 && SavesAsItGoes)
            BgDownloadFileMgr.SaveIfChanged(cache);
    }

    private void Delete(string name, string path)
    {
        deleted++;
        // A download may be writing the file, or may have finished it while it was being read here.
        if (!FSMgr.Instance.IsFree(path) || remote.GetCheckSum(name) == cache.GetCheckSum(name))
            return;
        if (!Guard.Run(() => File.Delete(path), title + " bDiff:"))
            OnFailure?.Invoke();
    }

    private void Report(long milliseconds)
    {
        LogHelpBase.Instance.Log(title + " End");
        LogHelpBase.Instance.PrintAll();
        Log.Info($"{title} Del:{deleted} deal:{confirmed} duration:{milliseconds} breakCount:{skipped}");
    }
}
