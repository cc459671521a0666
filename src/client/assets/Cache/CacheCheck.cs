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
        var size = remote.GetSize(name);
        var check = Verify(path, size, crc);
        if (check.IsMatch)
            Confirm(name);
        else if (IsCutShort(check, size))
            skipped++;
        else if (check.Verdict != FileVerdict.Missing)
            Delete(name, path);
    }

    /// <summary>
    /// A file shorter than the list says is a download that stopped part-way, which the downloader resumes; the
    /// check at the end of that download deletes it should its first part be wrong.
    /// </summary>
    private static bool IsCutShort(FileCheck check, int size) =>
        check.Verdict == FileVerdict.WrongSize && check.Size > 0 && check.Size < size;

    private FileCheck Verify(string path, int size, long crc)
    {
        try
        {
            return FileVerifier.Check(path, size, crc);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            OnFailure?.Invoke();
            Log.Warning($"{title} FS: {failure}");
            return new FileCheck(FileVerdict.Missing, 0, 0);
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
