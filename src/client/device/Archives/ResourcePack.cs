using Krin.Base;

namespace Krin.Script;

/// <summary>A downloaded archive of bundles, and the folder that it was unpacked into.</summary>
internal sealed class ResourcePack(string archive, string folder)
{
    private const string Tag = "==DecompressFileAsync";

    /// <summary>
    /// Copies into the download cache each bundle whose bytes are those that the remote list names.
    /// A bundle that is out of date or being downloaded is passed over; one that is damaged or missing is a failure.
    /// </summary>
    public bool MoveIntoCache()
    {
        string listPath = Path.Combine(folder, "files.txt");
        if (!File.Exists(listPath))
        {
            Log.Error($"{Tag} await UpdateNewCachingFiles files.txt not exist: {listPath}");
            return false;
        }
        try
        {
            if (
                hashCheck.Parse(File.ReadAllText(listPath), "", "") is not { } own
                || AssetBundleManager.hashRemote is not { } remote
            )
                return false;
            return own.CopyNames().Count(name => !Move(name, own.GetCheckSumStr(name), remote.GetCheckSumStr(name)))
                == 0;
        }
        catch (Exception failure)
        {
            Log.Error($"update NewCaching Error:{failure}");
            return false;
        }
    }

    /// <summary>Whether all that was asked for is gone.</summary>
    public bool Delete(bool deleteArchive, bool deleteFolder) =>
        (!deleteArchive || Guard.Run(() => File.Delete(archive), "deleteZipFile Error:"))
        & (
            !deleteFolder
            || !Directory.Exists(folder)
            || Guard.Run(() => Directory.Delete(folder, recursive: true), "deleteSaveDirPath Error:")
        );

    private static bool Agree(string name, string crc, string remoteCrc)
    {
        if (crc != remoteCrc)
            Log.Warning($"{Tag} CRC不一致:{name}, {crc} <=> {remoteCrc}");
        return crc == remoteCrc;
    }

    private bool Move(string name, string listedCrc, string remoteCrc)
    {
        if (!SafePath.TryCombine(folder, name, out string? path))
        {
            Log.Warning($"{Tag} name leads out of the folder: {name}");
            return false;
        }
        if (!Agree(name, listedCrc, remoteCrc))
            return true;
        if (!File.Exists(path))
        {
            Log.Warning($"{Tag} 文件不存在:{path}");
            return false;
        }
        if (!Agree(name, Checksum.OfFile(path).ToString(), remoteCrc))
            return false;
        CopyToCache(name, path);
        return true;
    }

    private static void CopyToCache(string name, string path)
    {
        string cachePath = BgDownloadFileMgr.GetNewCachingDataPath(name);
        if (FSMgr.Instance.Get(cachePath) is not { } cached)
        {
            Log.Warning($"{Tag} used by other module: {cachePath}");
            return;
        }
        // Written through the held stream, so that no download can begin on the file meanwhile.
        try
        {
            using FileStream source = File.OpenRead(path);
            cached.SetLength(0);
            source.CopyTo(cached);
        }
        finally
        {
            FSMgr.Instance.Return(cachePath, cached);
        }
        AssetBundleManager.SaveCachingHash(name);
    }
}
