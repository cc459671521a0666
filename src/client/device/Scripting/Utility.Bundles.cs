using System.Collections;
using Krin.Base;

namespace Krin.Script;

// Bundles opened directly, past the bundle manager. They belong to the caller, who unloads them.
public sealed partial class Utility
{
    private const string FileScheme = "file:///";

    public static string? m_StreamingAssetsPath;
    public static int m_StreamingPathLength;
    public static bool initAndroidAssetLoader;

    public static void LoadStreamingAssets(string assetBundlePath, out Bundle? assetBundle, string assetBundleName)
    {
        GetAbPath(ref assetBundlePath);
        if (LoadOffsetAssetBundle(assetBundlePath, assetBundleName, out assetBundle))
            return;
        SetUpPackageReader();
        byte[]? bytes = OrNothing("LoadStreamingAssets", assetBundlePath, () => ReadBundleFile(assetBundlePath));
        assetBundle = OrNothing(
            "LoadStreamingAssets2",
            assetBundlePath,
            () => OpenProtected(bytes ?? throw new IOException("Nothing was read."))
        );
    }

    public static IEnumerator LoadStreamingAssetsIE(
        string assetBundlePath,
        string assetBundleName,
        Action<Bundle?>? callback
    )
    {
        GetAbPath(ref assetBundlePath);
        if (!LoadOffsetAssetBundle(assetBundlePath, assetBundleName, out Bundle? bundle))
        {
            using WebCall request = WebCall.Get(assetBundlePath).Send();
            yield return request;
            if (request.Succeeded)
                bundle = OrNothing("LoadStreamingAssetsIE", assetBundlePath, () => OpenProtected(request.Bytes));
            else
                Log.Error($"url:{assetBundlePath} fail !!! errorCode:{request.Error}");
        }
        callback?.Invoke(bundle);
    }

    public static EngineObject? LoadAssetFile(
        string assetBundleName,
        string assetName,
        Type type,
        out string assetPath,
        out Bundle? assetBundle
    )
    {
        string path = assetPath = GetAssetPath(assetBundleName);
        if (IsPackaged(path))
            LoadStreamingAssets(path, out assetBundle, assetBundleName);
        else
            assetBundle = OrNothing(nameof(LoadAssetFile), path, () => Bundle.OpenFile(path[FileScheme.Length..]));
        if (assetBundle is null)
            Log.Error("Load File failed:" + path);
        return assetBundle?.Load(assetName, type);
    }

    public static IEnumerator LoadAssetFileAsync(string assetBundleName, string assetName, LuaFunction? callback) =>
        OpenBundle(
            assetBundleName,
            (path, bundle) => callback?.Invoke(bundle?.Load<EngineObject>(assetName), path, bundle)
        );

    public static IEnumerator LoadAssetFileAsync(
        string assetBundleName,
        string assetName,
        Action<EngineObject?, string, Bundle?>? callback
    ) =>
        OpenBundle(
            assetBundleName,
            (path, bundle) => callback?.Invoke(bundle?.Load<EngineObject>(assetName), path, bundle)
        );

    /// <summary>Loads every asset, whatever <paramref name="assetType"/> is.</summary>
    public static IEnumerator LoadAllAssetAsync(
        string assetBundleName,
        LuaFunction? callback,
        Type? assetType = null
    ) => OpenBundle(assetBundleName, (path, bundle) => callback?.Invoke(bundle?.LoadAll(), path, bundle));

    private static IEnumerator OpenBundle(string name, Action<string, Bundle?> opened)
    {
        string path = GetAssetPath(name);
        Bundle? bundle;
        if (IsPackaged(path))
            LoadStreamingAssets(path, out bundle, name);
        else
        {
            using WebCall request = WebCall.Get(path).Send();
            yield return request;
            bundle = OrNothing(
                nameof(LoadAssetFileAsync),
                path,
                () => request.Succeeded ? Bundle.Open(request.Bytes) : throw new IOException(request.Error)
            );
        }
        opened(path, bundle);
    }

    /// <summary>The downloaded copy when there is one, else the packaged one.</summary>
    private static string GetAssetPath(string assetBundleName)
    {
        if (AssetBundleManager.hashCaching is null)
            AssetBundleManager.InitHashCachingCheck();
        string cached = BgDownloadFileMgr.GetCurNewCachingDataPath(assetBundleName);
        return FileIsExist(cached) ? FileScheme + cached : BaseLoader.GetStreamingAssetsPath() + assetBundleName;
    }

    private static bool IsPackaged(string path) => path.Contains(BaseLoader.GetStreamingAssetsPath());

    private static void GetAbPath(ref string assetBundlePath)
    {
        string folder = BaseLoader.GetStreamingAssetsPath();
        if (assetBundlePath.StartsWith(folder))
            assetBundlePath = folder + StoredName(assetBundlePath[folder.Length..]);
    }

    private static string StoredName(string name) => AssetBundleManager.abpathInstance?.Get(name) ?? name;

    /// <summary>False when this channel's packaged bundles do not begin with padding.</summary>
    private static bool LoadOffsetAssetBundle(string assetBundlePath, string assetBundleName, out Bundle? assetBundle)
    {
        assetBundle = null;
        int baseOffset = LoadChannelCfg.TryGetResKeyInt("abBaseOffset");
        int nameMod = LoadChannelCfg.TryGetResKeyInt("abNameMod");
        if (baseOffset < 1 || nameMod < 1)
            return false;
        assetBundle = OrNothing(
            "LoadStreamingAssets",
            assetBundlePath,
            () =>
                Bundle.OpenFile(
                    assetBundlePath,
                    offset: AssetBundleManager.GetABOffset(baseOffset, nameMod, assetBundleName)
                )
        );
        return true;
    }

    private static void SetUpPackageReader()
    {
        if (initAndroidAssetLoader)
            return;
        initAndroidAssetLoader = true;
        if (string.IsNullOrEmpty(m_StreamingAssetsPath))
        {
            m_StreamingAssetsPath = Application.StreamingFolder;
            m_StreamingPathLength = m_StreamingAssetsPath.Length + 1;
        }
    }

    private static byte[] ReadBundleFile(string path)
    {
        if (string.IsNullOrEmpty(m_StreamingAssetsPath) || !path.StartsWith(m_StreamingAssetsPath))
            return File.ReadAllBytes(path);
        string name = StoredName(path[m_StreamingPathLength..]);
        var bytes = new byte[AndroidAssetLoader.GetStreamAssetLength(name)];
        AndroidAssetLoader.GetStreamAssetContent(name, bytes, bytes.Length);
        return bytes;
    }

    private static Bundle? OpenProtected(byte[] bytes)
    {
        ResKey.CalContent(bytes, bytes.Length, LoadChannelCfg.TryGetResKeyInt("worker"));
        return Bundle.Open(bytes);
    }

    private static T? OrNothing<T>(string step, string path, Func<T?> load)
        where T : class
    {
        try
        {
            return load();
        }
        catch (Exception failure)
        {
            Log.Error($"{step} bundle at path[{path}] error! {failure.Message}");
            return null;
        }
    }
}
