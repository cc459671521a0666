namespace Krin.Base;

// Releasing never unloads at once: a bundle without references is queued, and leaves only when memory is low.
public sealed partial class AssetBundleManager
{
    public const float TRIM_UNLOAD_COUNT_SCALE = 1.5f;

    private const int Megabyte = 1024 * 1024;
    private const float UnloadCheckSeconds = 2;

    /// <summary>A device with more megabytes than this never counts as low on memory.</summary>
    private const int SmallDeviceMegabytes = 4499;

    /// <summary>Released records, the latest first. One may stand here more than once.</summary>
    public static readonly LinkedList<LoadedAssetBundle> m_BundleToUnLoad = [];

    /// <summary>True: a share of the queue at a time, sparing dependencies. False: the whole queue at once.</summary>
    public static bool MAJOR_UNLOAD_TYPE = true;

    /// <summary>The available megabytes below which memory is low.</summary>
    public static int MEM_UNLOAD_SIZE = 500;

    /// <summary>The queue length from which a partial pass is worth running.</summary>
    public static int MEM_UNLOAD_COUNT = 10;
    public static int DEFAULT_UNLOAD_PERCENT = 50;

    /// <summary>The queue length above which duplicates are taken out; it follows the queue.</summary>
    public static int TRIM_UNLOAD_COUNT = 200;
    public static int TRIM_UNLOAD_COUNT_MIN = 50;

    /// <summary>The bundles that lost a dependency in this pass.</summary>
    private static readonly HashSet<string> secondUnloadSet = [];

    private float lastTime;

    /// <summary>Gives back one request's references. A bundle that leaves memory always takes its objects along.</summary>
    public static void UnloadAssetBundle(string? assetBundleName, bool unloadAllLoadedObjects = false)
    {
        if (string.IsNullOrEmpty(assetBundleName))
        {
            GameObjectPool.PrintError("UnloadAssetBundle null assetBundleName");
            return;
        }

        UnloadAssetBundleInternal(assetBundleName, isMajor: true);
        foreach (var dependency in DependenciesOf(assetBundleName))
            UnloadAssetBundleInternal(dependency, isMajor: false);
    }

    public static bool IsBundleToUnLoad(string name) => m_BundleToUnLoad.Any(record => record.Name == name);

    /// <summary>Megabytes; 0 when the system does not tell.</summary>
    public static long GetAvailMemory() =>
        Application.IsMemoryReported ? Application.Memory.Available / Megabyte
        : meminfo.getMemInfo(false) ? meminfo.getAvailableMem()
        : 0;

    public void CheckRemoveBundle()
    {
        if (Time.RealElapsed - lastTime <= UnloadCheckSeconds)
            return;

        lastTime = Time.RealElapsed;
        if (m_BundleToUnLoad.Count > 0 && IsLowMem())
            UnloadAllUnusedBundle(DEFAULT_UNLOAD_PERCENT);
        if (m_BundleToUnLoad.Count > TRIM_UNLOAD_COUNT)
            TrimBundleToUnLoad();
    }

    /// <summary>Unloads about this share of the queue, the latest releases first.</summary>
    public static void UnloadAllUnusedBundle(int percent)
    {
        if (MAJOR_UNLOAD_TYPE)
            UnloadShareOfQueue(percent);
        else
            UnloadWholeQueue();
    }

    /// <summary>Keeps only the oldest entry of each bundle.</summary>
    public static void TrimBundleToUnLoad()
    {
        if (m_BundleToUnLoad.Count == 0)
            return;

        var oldestFirst = m_BundleToUnLoad.Reverse().DistinctBy(record => record.Name).ToList();
        m_BundleToUnLoad.Clear();
        oldestFirst.ForEach(record => m_BundleToUnLoad.AddFirst(record));
        TRIM_UNLOAD_COUNT = (int)(Math.Max(oldestFirst.Count, TRIM_UNLOAD_COUNT_MIN) * TRIM_UNLOAD_COUNT_SCALE);
    }

    /// <summary>The record stays, without references; a new request loads it again.</summary>
    public static void UnloadOneBundle(LoadedAssetBundle bundle)
    {
        inMemAssetDic.Remove(bundle.Name);
        m_abCallbackDic.Remove(bundle.Name);
        bundle.Dispose();
        TriggerUnLoaded(bundle.Name);
    }

    /// <summary>Unloads a bundle that nobody references or depends on, with the dependencies that nobody references.</summary>
    public static void UnloadMainBundle(LoadedAssetBundle? bundle)
    {
        if (bundle is not null && IsUnloadable(bundle) && OwnersOf(bundle.Name).Count == 0)
            UnloadWithDependencies(bundle, _ => { });
    }

    /// <summary>Has the running pass also unload the bundles that depend on this one.</summary>
    public static void AddNextUnloadOp(string abname) => secondUnloadSet.UnionWith(OwnersOf(abname));

    /// <summary>Makes the bundles that depend on this one wait for it again.</summary>
    public static void TriggerUnLoaded(string abname)
    {
        foreach (var owner in OwnersOf(abname))
            m_abDependenciesStateDic[owner].Remove(abname);
    }

    private static bool IsLowMem() =>
        Machine.MemoryMegabytes <= SmallDeviceMegabytes && GetAvailMemory() < MEM_UNLOAD_SIZE;

    private static void UnloadAssetBundleInternal(string name, bool isMajor)
    {
        if (GetLoadState(name) is not { } record || --record.m_ReferencedCount > 0)
            return;

        if (record.m_ReferencedCount < 0)
            GameObjectPool.PrintError("Error-m_ReferencedCount:" + name);
        record.m_ReferencedCount = 0;
        // In the partial mode a dependency is not queued: it leaves together with a bundle that needed it.
        if (isMajor || !MAJOR_UNLOAD_TYPE)
            m_BundleToUnLoad.AddFirst(record);
    }

    private static bool IsUnloadable(LoadedAssetBundle record) => record.m_ReferencedCount < 1 && record.IsResValid();

    private static void UnloadShareOfQueue(int percent)
    {
        secondUnloadSet.Clear();
        var queued = m_BundleToUnLoad.Count;
        if (queued < MEM_UNLOAD_COUNT)
            return;

        var (visited, takenOut) = (0, 0);
        for (var node = m_BundleToUnLoad.First; node is not null && takenOut * 100 <= queued * percent; visited++)
        {
            var (entry, record) = (node, node.Value);
            node = node.Next;
            if (IsUnloadable(record))
            {
                if (OwnersOf(record.Name).Count > 0)
                    continue;
                UnloadWithDependencies(record, AddNextUnloadOp);
            }
            m_BundleToUnLoad.Remove(entry);
            takenOut++;
        }

        foreach (var name in secondUnloadSet)
            UnloadMainBundle(GetLoadState(name));
        Log.Info($"Major1,{takenOut},{visited} {secondUnloadSet.Count}");
        TrimBundleToUnLoad();
    }

    private static void UnloadWithDependencies(LoadedAssetBundle record, Action<string> onDependencyUnloaded)
    {
        UnloadOneBundle(record);
        foreach (var name in DependenciesOf(record.Name))
        {
            if (GetLoadState(name) is not { m_ReferencedCount: < 1 } dependency)
                continue;
            UnloadOneBundle(dependency);
            onDependencyUnloaded(name);
        }
    }

    private static void UnloadWholeQueue()
    {
        foreach (var record in m_BundleToUnLoad.Where(record => record.m_ReferencedCount < 1))
        {
            m_LoadedAssetBundles.Remove(record.Name);
            UnloadOneBundle(record);
        }
        m_BundleToUnLoad.Clear();
    }
}
