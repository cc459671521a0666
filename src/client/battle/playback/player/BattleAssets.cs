using Krin.Base;

namespace Krin.Battle;

/// <summary>
/// The battle's loads. A bundle that the manifest does not list would be asked for again and again and never
/// answered, which held the battle's loading open for ever; such a load is logged and answered at once, empty.
/// </summary>
public static class BattleAssets
{
    public static bool Exists(string? res) => !string.IsNullOrEmpty(res) && AssetBundleManager.HasBundle(res);

    public static void Load(AssetLoader_Loader handle, Action<AssetLoader_Loader> callback)
    {
        if (Exists(handle.assetPath))
        {
            handle.Load(callback);
            return;
        }
        Log.Error($"Battle asset missing: {handle.assetPath}");
        callback(handle);
    }

    /// <summary>An instance from the model cache, or none at once when the bundle does not exist.</summary>
    public static void GetInstance(string cacheType, string res, PoolCallback callback)
    {
        if (Exists(res))
        {
            GameObjectPool.GetAsyncWithCache(cacheType, res, null, callback);
            return;
        }
        Log.Error($"Battle asset missing: {res}");
        callback(null, false);
    }
}
