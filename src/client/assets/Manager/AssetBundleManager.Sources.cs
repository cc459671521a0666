namespace Krin.Base;

// Which copy of a bundle is current, and how a copy on the device is opened.
public sealed partial class AssetBundleManager
{
    /// <summary>Ends the stored name of an encrypted bundle.</summary>
    public const string EncryptedSuffix = ".zip";

    /// <summary>At most one creation, running or alive, for each bundle.</summary>
    public static readonly Dictionary<string, Operation<Bundle>> abBundleDic = [];

    /// <summary>The name endings of encrypted bundles.</summary>
    public static List<string> sAssetEncrptSets = [];
    public static readonly Dictionary<string, string> EncryNameDic = new(ExpectedBundles);

    /// <summary>Above 0, packaged bundles are read through the worker, which inverts bytes at this stride.</summary>
    public static int m_workparam;

    /// <summary>With <see cref="m_abNameMod"/> above 0, packaged bundles are padded at both ends.</summary>
    public static int m_abBaseOffset;
    public static int m_abNameMod;

    /// <summary>The package's list stands in for the server's.</summary>
    public static bool isLocal;

    /// <summary>Set by the scripts: every bundle comes from the package.</summary>
    public static bool s_IsLocalReviewing;

    internal static readonly HashCheckLoadFunc loadFuncLocal = (list, name, record, _, isEnc) =>
        OpenLocal(list, name, record, isEnc, offset: 0);

    internal static readonly HashCheckLoadFunc loadFuncLocalSteaming = OpenPackaged;

    private static readonly Dictionary<string, bool> checkCachPathExistDic = [];

    public static string m_streamingAssetsRootPath => field ??= BaseLoader.GetStreamingAssetsPath();

    /// <summary>The first of download cache, package, persistent folder and server whose CRC-32 is the server's.</summary>
    public static hashCheck? GetHashCheck(string name)
    {
        if (s_IsLocalReviewing)
            return hashStreamingAssets;

        var stored = GetEncryAssetBundleName(name);
        if (hashRemote?.GetCheckSumStr(stored) is not { } current || current == hashCheck.NoCheckSum)
            return null;

        foreach (var local in (ReadOnlySpan<hashCheck?>)[hashCaching, hashStreamingAssets, hashPersistent])
        {
            if (local?.GetCheckSumStr(stored) == current)
                return local;
        }
        return hashRemote;
    }

    public static bool IsLocalFile(string? name)
    {
        if (!string.IsNullOrEmpty(name))
            return hashRemote == hashStreamingAssets || (GetHashCheck(name) is { } source && source != hashRemote);

        Log.Warning("IsLocalFile assetbundleName is Null");
        return false;
    }

    public static bool IsRemote(string name) =>
        !isLocal && !s_IsLocalReviewing && hashRemote is not null && GetHashCheck(name) == hashRemote;

    public static bool IsInRemote(string name) => hashRemote?.Contains(GetEncryAssetBundleName(name)) == true;

    /// <summary>Whether the download cache holds the current version.</summary>
    public static bool IsNewCaching(string name)
    {
        var stored = GetEncryAssetBundleName(name);
        var current = hashRemote?.GetCheckSumStr(stored) ?? hashCheck.NoCheckSum;
        return current != hashCheck.NoCheckSum && hashCaching?.GetCheckSumStr(stored) == current;
    }

    /// <summary>Whether the engine's bundle cache held the current version when this was first asked.</summary>
    public static bool IsInCaching(string name)
    {
        if (hashRemote?[name] is not { Length: > 0 } hash)
            return false;
        if (!checkCachPathExistDic.TryGetValue(name, out var exists))
            checkCachPathExistDic[name] = exists = File.Exists(
                CacheLayout.DataFile(PersistentCachingPath, name.Split('.')[0], hash)
            );
        return exists;
    }

    public static void SetEncryptSets()
    {
        sAssetEncrptSets = ["luascript"];
        lock (EncryNameDic)
            EncryNameDic.Clear();
    }

    public static bool IsEncryptType(string name) => sAssetEncrptSets.Exists(name.CEndsWith);

    public static string GetEncryPath(string path, bool isManifest, string name) =>
        !isManifest && IsEncryptType(name) && !path.CEndsWith(EncryptedSuffix) ? path + EncryptedSuffix : path;

    /// <summary>The name under which lists and folders hold a bundle. Safe on any thread.</summary>
    public static string GetEncryAssetBundleName(string name)
    {
        lock (EncryNameDic)
            return EncryNameDic.GetValueOrDefault(name) ?? (EncryNameDic[name] = GetEncryPath(name, false, name));
    }

    /// <summary>The path or address of the bundle's current copy.</summary>
    internal static string LocalPath(string name)
    {
        if (GetHashCheck(name)?.pathFunc is { } pathOf)
            return pathOf(name) ?? "";

        Log.Warning("LocalPath pathFunc not found");
        return "";
    }

    /// <summary>The file in the persistent folder when there is one, else that in the package.</summary>
    internal static string LocalPathNoVer(string name) =>
        PersistentPath(name) is var persistent && File.Exists(persistent) ? persistent : PackagedPath(name);

    internal static string PersistentPath(string name) =>
        SafePath.CombineOrEmpty(BaseDownloadingPath, GetEncryAssetBundleName(name));

    internal static string PackagedPath(string name) =>
        SafePath.CombineOrEmpty(BaseInternalPath, GetEncryAssetBundleName(name));

    /// <summary>Maps a path inside the package to the file that the bundle-name map gives for it.</summary>
    public static bool GetMixedRealABPath(string path, out string mixedPath)
    {
        var folder = m_streamingAssetsRootPath;
        var stored = path.StartsWith(folder, StringComparison.Ordinal)
            ? ABPathKey.Instance?.Get(path[folder.Length..])
            : null;
        mixedPath = string.IsNullOrEmpty(stored) ? path : folder + stored;
        return !string.IsNullOrEmpty(stored);
    }

    public static int GetABOffset(int baseOffset, int nameMod, string name) => baseOffset + name.Length % nameMod;

    /// <summary>The number of bytes at either end of a packaged file that do not belong to the bundle.</summary>
    internal static int PackagedPadding(string name) =>
        m_abBaseOffset > 0 && m_abNameMod > 0 ? GetABOffset(m_abBaseOffset, m_abNameMod, name) : 0;

    public static Operation<Bundle> LoadFromFileAsync(
        LoadedAssetBundle record,
        string path,
        uint crc,
        int offset = 0
    ) => ExistingCreation(record) ?? (abBundleDic[record.Name] = Bundle.OpenFileAsync(path, crc, offset));

    public static Operation<Bundle> LoadFromMemoryAsync(LoadedAssetBundle record, byte[] bytes, uint crc) =>
        ExistingCreation(record) ?? (abBundleDic[record.Name] = Bundle.OpenAsync(bytes, crc));

    /// <summary>Stores a downloaded file and lists it, unless it is not the one that the server's list names.</summary>
    public static void CheckSaveFile(string path, byte[] bytes, string name)
    {
        if (MatchesRemote(name, bytes))
            SaveDownload(path, bytes, name);
        else
            Log.Error($"CheckSaveFile fail assetBundleName:{name} error:size or CRC-32 differs from the list");
    }

    private static void SaveDownload(string path, byte[] bytes, string name)
    {
        SaveFile(path, bytes, name);
        if (GetHashCheck(name) != hashPersistent)
            SaveLocalHash(name);
    }

    private static bool MatchesRemote(string name, byte[] bytes)
    {
        var stored = GetEncryAssetBundleName(name);
        return hashRemote is { } remote
            && remote.Contains(stored)
            && FileVerifier.Check(bytes, remote.GetSize(stored), remote.GetCheckSum(stored)).IsMatch;
    }

    private static string BundleNameOf(string stored) =>
        stored.CEndsWith(EncryptedSuffix) && stored[..^EncryptedSuffix.Length] is var name && IsEncryptType(name)
            ? name
            : stored;

    private static Operation<Bundle>? ExistingCreation(
        LoadedAssetBundle record,
        [System.Runtime.CompilerServices.CallerMemberName] string caller = ""
    )
    {
        if (abBundleDic.GetValueOrDefault(record.Name) is not { } existing || LoadedAssetBundle.IsSpent(existing))
            return null;

        Log.Info($"AssetBundleCreateRequest exist-{caller}:{record.Name}");
        return existing;
    }

    private static void OpenPackaged(hashCheck list, string name, LoadedAssetBundle record, bool isManifest, bool isEnc)
    {
        var padding = PackagedPadding(name);
        if (padding == 0 && m_workparam > 0)
            ReadThroughWorker(list, name, record, isEnc);
        else
            OpenLocal(list, name, record, isEnc, padding);
    }

    private static void OpenLocal(hashCheck list, string name, LoadedAssetBundle record, bool isEnc, int offset)
    {
        if (isEnc)
        {
            ReadThroughWorker(list, name, record, isEnc);
            return;
        }

        var crc = (uint)list.GetEngineCrc(name);
        if (crc == 0)
            Log.Warning("crc==0 " + name);
        GetMixedRealABPath(list.pathFunc?.Invoke(name) ?? "", out var path);
        record.m_AssetBundleRequest = LoadFromFileAsync(record, path, crc, offset);
        EnterLoading(record);
    }

    private static void ReadThroughWorker(hashCheck list, string name, LoadedAssetBundle record, bool isEnc)
    {
        record.m_WWW = new EncryptResourceLoader(name, list.pathFunc?.Invoke(name) ?? "", isEnc);
        EnterLoading(record);
        m_EncryptResourceWorker?.RequestLoad(record.m_WWW);
    }
}
