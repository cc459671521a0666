/*
 * Passes script requests for assets, levels and whole bundles on to AssetLoader, and wraps each
 * Lua callback so that it runs through CallOnce when the load reports back.
 */
using Krin.Base;

namespace Krin.Script;

/// <summary>The asset loader for scripts. Each load holds its bundle once more, and calls back once.</summary>
[Patchable]
public static class IOSystem
{
    public static void LoadAssetAsync(string assetBundleName, string? assetName, LuaFunction? callback) =>
        AssetLoader.LoadAssetAsync(assetBundleName, assetName, asset => CallOnce(callback, asset));

    public static void LoadLevelAsync(
        string assetBundleName,
        string levelName,
        bool isAdditive,
        LuaFunction? callback
    ) => AssetLoader.LoadLevelAsync(assetBundleName, levelName, isAdditive, () => CallOnce(callback));

    /// <summary>
    /// The brackets hand the loaded assets to the script as one argument.
    /// </summary>
    public static void LoadAssetBundleAllObjects(string assetBundleName, LuaFunction? callback) =>
        AssetLoader.LoadAssetBundleLoadAllAssetsAsync(assetBundleName, assets => CallOnce(callback, [assets]));

    public static void UnloadAssetBundle(string assetBundleName, bool unloadAllLoadedObjects) =>
        AssetLoader.UnloadAssetBundle(assetBundleName, unloadAllLoadedObjects);

    /// <summary>
    /// Disposes the callback after the call, even if it throws, so a script function handed in here
    /// serves one load. A null callback is skipped.
    /// </summary>
    private static void CallOnce(LuaFunction? callback, params ReadOnlySpan<object?> results)
    {
        using (callback)
            callback?.Call(results);
    }
}
