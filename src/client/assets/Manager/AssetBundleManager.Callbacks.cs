namespace Krin.Base;

// The steps of the pass that read the assets of loaded bundles and hand them to those who wait.
public sealed partial class AssetBundleManager
{
    /// <summary>The callbacks that wait for each bundle, in the order of their requests.</summary>
    public static readonly Dictionary<string, List<LoadConfig>> m_abCallbackDic = [];

    /// <summary>The bundles whose waiting callbacks are worth a look.</summary>
    public static readonly List<string> m_BundleToCallback = [];
    public static readonly LinkedList<CallBackConfig> m_ListToCallback = [];

    /// <summary>What has been read from each bundle: its main asset, or the array of all.</summary>
    public static readonly Dictionary<string, object> inMemAssetDic = new(512);

    /// <summary>Stores the asset when one is given, and returns what the cache holds.</summary>
    public static object? GetAssets(string name, object? asset = null, string? assetName = null)
    {
        var key = string.IsNullOrEmpty(assetName) ? name : $"{name}|{assetName}";
        return asset is null ? inMemAssetDic.GetValueOrDefault(key) : inMemAssetDic[key] = asset;
    }

    /// <remarks>Scripts reach this too; a missing name would break every later pass, so it is refused here.</remarks>
    public static void TriggerCheckLoaded(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!m_BundleToCallback.Contains(name))
            m_BundleToCallback.Add(name);
    }

    public void CheckBundleToCallBack()
    {
        // Backwards, so that names can leave, and callbacks can add more, during the walk.
        for (var i = m_BundleToCallback.Count - 1; i >= 0; i = Math.Min(i, m_BundleToCallback.Count) - 1)
        {
            var name = m_BundleToCallback[i];
            if (IsAssetOnItsWay(name, out var asset))
                continue;

            m_BundleToCallback.RemoveAt(i);
            if (asset is not null)
                CallWaiters(name, asset);
        }
    }

    /// <summary>Answers the requests that were waiting when the pass began; those that the answers make wait for the next.</summary>
    public void CheckListToCallBack()
    {
        for (
            var waiting = m_ListToCallback.Count;
            waiting > 0 && m_ListToCallback.First is { Value: var ready };
            waiting--
        )
        {
            m_ListToCallback.RemoveFirst();
            Log.Guard(() => ready.callback?.Invoke(ready.obj));
        }
    }

    private static List<LoadConfig> WaitersOf(string name) => m_abCallbackDic.GetOrNew(name);

    /// <summary>False with no asset means that there is nothing to do until the bundle is marked again.</summary>
    private static bool IsAssetOnItsWay(string name, out object? asset)
    {
        asset = null;
        if (m_abCallbackDic.GetValueOrDefault(name) is not [{ loadType: not LoadConfig.LEVEL } first, ..])
            return false;

        var record = GetLoadState(name);
        asset = GetAssets(name);
        if (asset is EngineObject { IsAlive: false })
        {
            inMemAssetDic.Remove(name);
            record?.m_LoadAssetRequest = null;
            asset = null;
        }

        if (asset is not null || LacksDependencies(name))
            return false;
        if (record is null || !record.LoadAsset(first))
            return true;

        asset = GetAssets(name, first.GetAsset(record.m_LoadAssetRequest));
        if (asset is null)
            Log.Error($"{Time.RealElapsed}trigger loaded error:{name} {FailureOf(record.m_LoadAssetRequest)?.Message}");
        return false;
    }

    private static Exception? FailureOf(Operation? request) =>
        (request as Operation<EngineObject?>)?.Error ?? (request as Operation<EngineObject[]>)?.Error;

    private static bool LacksDependencies(string name) =>
        m_abDependenciesStateDic.TryGetValue(name, out var inMemory)
        && inMemory.initCount < DependenciesOf(name).Length;

    private static void CallWaiters(string name, object asset)
    {
        m_abCallbackDic.Remove(name, out var waiters);
        if (waiters is null || GetLoadState(name) is not { m_ReferencedCount: > 0 })
            return;

        foreach (var waiter in waiters)
        {
            try
            {
                waiter.Call(asset);
            }
            catch (Exception failure)
            {
                var printed = GameObjectPool.PrintFault($"{name}|{failure}");
                TrackEvent("asset_callback_error", new() { ["asset_name"] = name, ["err"] = printed });
            }
        }
    }
}
