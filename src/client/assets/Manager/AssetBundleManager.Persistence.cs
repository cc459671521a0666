namespace Krin.Base;

// Keeping the device's lists in step with its files, and the questions asked of the lists.
public sealed partial class AssetBundleManager
{
    private static readonly Dictionary<string, int> m_AssetBundleName2Size = [];

    /// <summary>Replaces a file with a text or bytes; a kill leaves the old or the new content. Safe on any thread.</summary>
    public static void SaveFile(string path, object? content, string? name = null)
    {
        LogHelpBase.LogMessage("SaveFile:" + path);
        if (content is string text)
            BackedUpFile.Write(path, text);
        else
            BackedUpFile.Write(
                path,
                content as byte[] ?? throw new ArgumentException("Only a text or bytes can be saved.")
            );
    }

    public static void CheckDir(string path) => SafePath.CreateFolderOf(path);

    /// <summary>Records that the persistent folder holds the server's version of a bundle.</summary>
    public static void SaveLocalHash(string name) => CopyRemoteEntry(name, hashLocal);

    /// <summary>Records that the download cache holds the server's version of a bundle. Safe on any thread.</summary>
    public static void SaveCachingHash(string name) => CopyRemoteEntry(name, hashCaching);

    public static void UpdateFileTxt()
    {
        if (hashLocal is null)
            return;

        LogHelpBase.LogMessage("UpdateFileTxt");
        FileListStore.Save(hashLocal, BaseDownloadingPath + FileListName, indented: true);
    }

    /// <summary>A failure is logged and leaves the list marked as changed. Safe on any thread.</summary>
    public static void UpdateCachingFileTxt()
    {
        if (hashCaching is { } list)
            Guard.Run(() => FileListStore.Save(list, HttpDownloadingPath + CacheListName));
    }

    /// <summary>Whether the download cache's copy is the server's. One that is not is deleted, unless a download is writing it.</summary>
    public static bool CheckLocalHash(string name)
    {
        if (hashRemote is not { } remote || hashCaching is not { } cache || !cache.Contains(name))
            return false;

        var path = BgDownloadFileMgr.GetNewCachingDataPath(name);
        if (!FSMgr.Instance.IsFree(path))
            return false;

        if (IsCachedCopyGood(name, path, remote))
            return cache.Update(name, remote.GetListKeyContent(name));

        cache.Remove(name);
        return false;
    }

    /// <summary>The server's bundles that the device lacks, in the list's order; null without a server list.</summary>
    public static string[]? GetDiffList(bool addLangRes = false)
    {
        if (hashRemote is null)
            return null;

        var languagePacks = addLangRes || hashRemote.langkey2mark is null ? null : hashRemote.langmark2list?.Values;
        return
        [
            .. hashRemote
                .CopyNames()
                .Except(languagePacks?.SelectMany(pack => pack) ?? [])
                .Where(name => !IsLocalFile(name)),
        ];
    }

    /// <summary>The names of <see cref="GetDiffList"/>, last first.</summary>
    public static string[]? GetDiffList2(bool addLangRes = false) =>
        GetDiffList(addLangRes) is { } names ? [.. Enumerable.Reverse(names)] : null;

    /// <summary>The download size of a bundle with the dependencies known when this was first asked.</summary>
    public static int GetResSize(string name)
    {
        if (m_AssetBundleName2Size.TryGetValue(name, out var size) || hashRemote is null)
            return size;
        return m_AssetBundleName2Size[name] = hashRemote.GetSize(name) + DependenciesOf(name).Sum(hashRemote.GetSize);
    }

    /// <summary>A file's CRC-32 in decimal; the empty text when it cannot be read.</summary>
    public static string GetFileSum(string fullPath)
    {
        try
        {
            return File.Exists(fullPath) ? Checksum.OfFile(fullPath).ToString() : "";
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning(failure.ToString());
            return "";
        }
    }

    private static void CopyRemoteEntry(string name, hashCheck? target)
    {
        var stored = GetEncryAssetBundleName(name);
        target?.Update(stored, hashRemote?.GetListKeyContent(stored));
    }

    private static void SaveChangedLists()
    {
        if (hashLocal is { isDirty: true })
            Guard.Run(UpdateFileTxt);
        if (hashCaching is { isDirty: true })
            UpdateCachingFileTxt();
    }

    private static bool IsCachedCopyGood(string name, string path, hashCheck remote)
    {
        var (size, crc) = (remote.GetSize(name), remote.GetCheckSum(name));
        FileCheck found;
        try
        {
            found = FileVerifier.Check(path, size, crc);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning("CheckHash FS: " + failure);
            return false;
        }

        if (found.Verdict is FileVerdict.Match or FileVerdict.Missing)
            return found.IsMatch;

        Log.Error(
            found.Verdict == FileVerdict.WrongSize
                ? $"CheckHash:{name} check len error- {found.Size} | {size}"
                : $"CheckHash:{name} check crc error- {crc} | {found.Crc}"
        );
        Guard.Run(() => File.Delete(path), "CheckHash bDiff:");
        return false;
    }
}
