namespace Krin.Base;

// Requests and their references. Every request takes one on its bundle and one on each dependency.
public sealed partial class AssetBundleManager
{
    private const int ExpectedBundles = 8000;
    private const string NoManifest =
        "Please initialize AssetBundleManifest by calling AssetBundleManager.Initialize()";

    public static readonly Dictionary<string, LoadedAssetBundle> m_LoadedAssetBundles = new(ExpectedBundles);

    /// <summary>All dependencies, direct or not, of each bundle that has been requested.</summary>
    public static readonly Dictionary<string, string[]> m_Dependencies = new(2 * ExpectedBundles);

    /// <summary>The requested bundles that depend on a bundle.</summary>
    public static readonly Dictionary<string, List<string>> m_DependencyToOwnerDic = new(ExpectedBundles);

    /// <summary>Which dependencies of a bundle are in memory.</summary>
    public static readonly Dictionary<string, CountDictionary<string>> m_abDependenciesStateDic = [];

    /// <summary>The failures of worker reads by bundle name, until the bundle is fetched again.</summary>
    public static readonly Dictionary<string, string> m_DownloadingErrors = [];
    public static readonly List<AssetBundleLoadOperation> m_InProgressOperations = [];
    public static BundleManifest? m_AssetBundleManifest;

    private static readonly List<string> listDep = new(256);

    /// <summary>The active variant suffixes, the most preferred first.</summary>
    public static string[] Variants { get; set; } = [];

    public static BundleManifest? AssetBundleManifestObject
    {
        set => m_AssetBundleManifest = value;
    }

    /// <summary>
    /// Asks for a bundle's main asset, which is its first whatever name and type are given. The callback runs in a
    /// later pass and only with an asset: a load that fails is started again.
    /// </summary>
    public static void LoadAssetAsync(
        string assetBundleName,
        string? assetName,
        Type? type,
        Action<object>? callback,
        bool isManifest = false
    )
    {
        var name = isManifest ? assetBundleName : RemapVariantName(assetBundleName);
        var isLoaded = LoadAssetBundle(name, isManifest);
        if (GetAssets(name) is EngineObject { IsAlive: true } cached)
        {
            m_ListToCallback.AddLast(new CallBackConfig(callback, cached));
            return;
        }

        WaitersOf(name).Add(new LoadConfig(callback, LoadConfig.SINGLE));
        if (isLoaded)
            TriggerCheckLoaded(name);
    }

    /// <summary>Asks for all assets as an array. Requests that wait together receive what the first one asked for.</summary>
    public static void LoadAssetBundleLoadAllAssetsAsync(string assetBundleName, Action<object>? callback)
    {
        var name = RemapVariantName(assetBundleName);
        WaitersOf(name).Add(new LoadConfig(callback, LoadConfig.ALL));
        if (LoadAssetBundle(name, isManifest: false))
        {
            inMemAssetDic.Remove(name);
            TriggerCheckLoaded(name);
        }
        else if (GetLoadState(name) is null)
        {
            Log.Error("LoadAssetBundleLoadAllAssetsAsync error no GetLoadState:" + name);
        }
    }

    /// <summary>Without a level name, the bundle's first scene is loaded.</summary>
    public static AssetBundleLoadOperation LoadLevelAsync(string assetBundleName, string? levelName, bool isAdditive)
    {
        var name = RemapVariantName(assetBundleName);
        LoadAssetBundle(name, isManifest: false);
        var operation = new AssetBundleLoadLevelOperation(name, levelName, isAdditive);
        m_InProgressOperations.Add(operation);
        return operation;
    }

    /// <summary>Takes a reference on one bundle, without its dependencies, and starts its load.</summary>
    /// <returns>Whether it is in memory already.</returns>
    public static bool LoadAssetBundleInternal(string? assetBundleName, bool isManifest = false)
    {
        if (string.IsNullOrEmpty(assetBundleName))
            return false;

        var record = TakeReference(assetBundleName, isManifest);
        if (record.IsMem())
            return true;
        if (record.m_ReferencedCount == 1 && record.IsIdle())
            StartLoad(record);
        return false;
    }

    /// <summary>Whether the manifest lists the bundle, under its own name or a variant's; true while there is no manifest yet.</summary>
    public static bool HasBundle(string name) =>
        m_AssetBundleManifest is not { } manifest
        || manifest.Contains(name)
        || manifest.Contains(RemapVariantName(name));

    public static LoadedAssetBundle? GetLoadState(string name) => m_LoadedAssetBundles.GetValueOrDefault(name);

    public static Dictionary<string, LoadedAssetBundle> GetLoadedAssetBundles() => m_LoadedAssetBundles;

    public static int Count() => m_LoadedAssetBundles.Count;

    /// <summary>The record, provided that it and its dependencies exist and, with <paramref name="checkAB"/>, are in memory.</summary>
    public static LoadedAssetBundle? GetLoadedAssetBundle(string name, out string? error, bool checkAB = true)
    {
        if (m_DownloadingErrors.TryGetValue(name, out error))
            return null;
        return IsThere(name) && DependenciesOf(name).All(IsThere) ? GetLoadState(name) : null;

        bool IsThere(string bundle) => GetLoadState(bundle) is { } record && (!checkAB || record.IsMem());
    }

    /// <summary>Which of a requested bundle and its dependencies are not in memory yet, in a reused buffer.</summary>
    public static List<string> CheckLoadDependencies(string name)
    {
        listDep.Clear();
        if (m_AssetBundleManifest == null)
            Log.Error(NoManifest);
        else if (GetLoadState(name) is not null)
            listDep.AddRange(m_AssetBundleManifest.AllDependenciesOf(name).Prepend(name).Where(IsPending));
        return listDep;

        static bool IsPending(string bundle) => GetLoadState(bundle)?.IsMem() == false;
    }

    /// <summary>Counts a reference without loading anything.</summary>
    internal static void SimulateLoadBundle(string name) => TakeReference(name, isManifest: false);

    internal static void SimulateUnloadBundle(string? name)
    {
        if (string.IsNullOrEmpty(name) || Count() == 0)
            return;

        if (GetLoadState(name) is not { } record)
            GameObjectPool.PrintError("存在多次释放的隐患：" + name);
        else if (--record.m_ReferencedCount == 0)
            m_LoadedAssetBundles.Remove(name);
    }

    internal static string[] DependenciesOf(string name) => m_Dependencies.GetValueOrDefault(name) ?? [];

    private static IReadOnlyList<string> OwnersOf(string name) =>
        m_DependencyToOwnerDic.TryGetValue(name, out var owners) ? owners : Array.Empty<string>();

    private static bool LoadAssetBundle(string name, bool isManifest) =>
        LoadAssetBundleInternal(name, isManifest) & (isManifest || LoadDependencies(name));

    private static LoadedAssetBundle TakeReference(string name, bool isManifest)
    {
        if (GetLoadState(name) is not { } record)
            return m_LoadedAssetBundles[name] = new LoadedAssetBundle(new CachedBundle(name, ""), isManifest);

        record.m_ReferencedCount++;
        return record;
    }

    private static void StartLoad(LoadedAssetBundle record)
    {
        var name = record.Name;
        if (BuildSettings.DeveloperFacilities && AssetLoader.PrintAB)
            Log.Warning($"BaseLoad_Load_AB:{name}");

        m_DownloadingErrors.Remove(name);
        record.m_cachedAssetBundle = new CachedBundle(name, hashRemote?[name] ?? "");
        if (GetHashCheck(name) is { } source)
            source.loadFunc?.Invoke(source, name, record, record.m_IsLoadingAssetBundleManifest, IsEncryptType(name));
        else
            Log.Error(name + " can not load");
    }

    private static bool LoadDependencies(string name)
    {
        if (m_AssetBundleManifest == null)
        {
            Log.Error(NoManifest);
            return false;
        }

        if (!m_Dependencies.TryGetValue(name, out var dependencies))
            RegisterDependencies(name, dependencies = m_AssetBundleManifest.AllDependenciesOf(name));

        var areLoaded = true;
        foreach (var dependency in dependencies)
            areLoaded &= LoadAssetBundleInternal(dependency);
        return areLoaded;
    }

    private static void RegisterDependencies(string name, string[] dependencies)
    {
        m_Dependencies[name] = dependencies;
        if (dependencies.Length == 0)
            return;

        var inMemory = m_abDependenciesStateDic[name] = new CountDictionary<string>(dependencies.Length);
        foreach (var dependency in dependencies)
        {
            m_DependencyToOwnerDic.GetOrNew(dependency).Add(name);
            inMemory[dependency] = GetLoadState(dependency)?.IsMem() == true;
        }
    }

    private static string RemapVariantName(string name)
    {
        if (
            Variants.Length == 0
            || m_AssetBundleManifest?.BundlesWithVariant is not { } varied
            || !varied.Contains(name)
        )
            return name;

        var stem = name.Split('.')[0];
        return Variants
                .Select(active =>
                    varied.FirstOrDefault(bundle =>
                        bundle.Split('.') is [var own, var suffix, ..] && own == stem && suffix == active
                    )
                )
                .FirstOrDefault(bundle => bundle is not null)
            ?? name;
    }
}
