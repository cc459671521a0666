namespace Krin.Base;

/// <summary>Counts loads by bundle and caller tag, so that the callers of one tag share one reference and one asset.</summary>
[Patchable]
public sealed class IOSystem_Loader
{
    /// <summary>Writes trace lines, at the error level.</summary>
    public bool isShowLog;

    /// <summary>Passes loads and releases straight to the asset loader.</summary>
    public bool OLD_LOAD_TYPE;
    public readonly Dictionary<string, IOCache> IOSystemCache = [];

    /// <summary>Loads of cached assets, answered at the next physics step.</summary>
    private readonly Stack<(IOCache Entry, Action<object>? Callback)> replays = new();

    public static IOSystem_Loader Instance { get; } = new();

    /// <summary>The callback never runs inside this call.</summary>
    public void LoadAssetAsync(string? abName, string? assetName, Action<object>? callback, string? tag)
    {
        if (string.IsNullOrEmpty(abName))
            Log.Error("IOSystem_Loader.LoadAssetAsync中abName字段不能为空");
        else if (OLD_LOAD_TYPE)
            AssetLoader.LoadAssetAsync(abName, assetName, callback);
        else
            Load(abName, assetName, callback, OrEmpty(tag, "请补充IOSystem.LoadAssetAsync中tag字段"));
    }

    /// <summary>A tag's last release gives its reference back; other tags keep theirs.</summary>
    public void UnloadAssetBundle(string? abName, string? tag, bool unloadAll = false)
    {
        if (string.IsNullOrEmpty(abName))
            Log.Error(" IOSystem_Loader.UnloadAssetBundles 中 abName 字段不能为空");
        else if (OLD_LOAD_TYPE)
            AssetLoader.UnloadAssetBundle(abName, unloadAll);
        else
            Release(abName, OrEmpty(tag, "请补充 IOSystem.UnloadAssetBundles 中 tag 字段"), unloadAll);
    }

    /// <summary>Answers the loads of cached assets, the newest first. The main loop calls this every physics step.</summary>
    public void InitCheckLoader()
    {
        while (replays.TryPop(out var replay))
            LoadObjectWithCache(replay.Callback, replay.Entry, allowCheck: true);
    }

    /// <summary>Answers everyone who waits for a bundle, the newest first.</summary>
    public void LoadObjectByAssetbundleName(string abName, string tag)
    {
        if (!IOSystemCache.TryGetValue(abName, out var entry))
            return;

        var waiting = entry.callbackCache.ToArray();
        entry.callbackCache.Clear();
        foreach (var callback in Enumerable.Reverse(waiting))
        {
            try
            {
                LoadObjectWithCache(callback, entry, allowCheck: false);
            }
            catch (Exception failure)
            {
                Report(failure, entry, tag, entry.cacheTagName.GetValueOrDefault(tag));
            }
        }
    }

    /// <summary>Calls back with the entry's asset, or lets the callback wait for one.</summary>
    /// <param name="allowCheck">Whether a failure of the callback is reported rather than thrown.</param>
    public void LoadObjectWithCache(Action<object>? callback, IOCache cache, bool allowCheck)
    {
        try
        {
            if (cache.assetObj is null)
                IndAddObj(cache.callbackCache, callback);
            else
                LoadObjectComplete(cache.assetObj, callback);
        }
        catch (Exception failure) when (allowCheck)
        {
            Report(failure, cache, string.Concat(cache.cacheTagName.Keys), cache.cacheTagName.Values.Sum());
        }
    }

    public void LoadObjectComplete(object? asset, Action<object>? callback)
    {
        if (asset is not null)
            callback?.Invoke(asset);
    }

    public void IndAddObj(List<Action<object>> list, Action<object>? callback)
    {
        if (callback is not null)
            list.Add(callback);
    }

    public void PrintDebugLog()
    {
        var items =
            from entry in IOSystemCache.Values
            from held in entry.cacheTagName
            where held.Value > 0
            select $$"""{"cacheTagName":"{{held.Key}}","count":{{held.Value}},"assetBundleName":"{{entry.abName}}"},""";
        Log.Error("{\"PrintDebugLog\":[" + string.Concat(items) + "]}");
    }

    /// <summary>Forgets everything without giving any reference back.</summary>
    public void ClearAllCache()
    {
        foreach (var entry in IOSystemCache.Values)
            entry.Clear();
        IOSystemCache.Clear();
    }

    private void Load(string abName, string? assetName, Action<object>? callback, string tag)
    {
        if (!IOSystemCache.TryGetValue(abName, out var entry))
            IOSystemCache[abName] = entry = new IOCache(abName);
        var count = entry.cacheTagName[tag] = entry.cacheTagName.GetValueOrDefault(tag) + 1;
        var hasLostAsset = entry.assetObj is EngineObject { IsAlive: false };
        if (hasLostAsset)
            entry.assetObj = null;

        if (count > 1 && entry.assetObj is not null)
        {
            replays.Push((entry, WhileHeld));
            return;
        }

        IndAddObj(entry.callbackCache, WhileHeld);
        if (count == 1 || hasLostAsset)
        {
            Trace($"加载测试  开始加载资源   {abName}  {count}");
            AssetLoader.LoadAssetAsync(abName, assetName, asset => Complete(abName, tag, asset));
        }

        void WhileHeld(object asset)
        {
            if (entry.cacheTagName.ContainsKey(tag))
                callback?.Invoke(asset);
        }
    }

    // A load that was released while it ran has given its reference back already.
    private void Complete(string abName, string tag, object asset)
    {
        IOSystemCache.GetValueOrDefault(abName)?.assetObj = asset;
        LoadObjectByAssetbundleName(abName, tag);
    }

    private void Release(string abName, string tag, bool unloadAll)
    {
        if (!IOSystemCache.TryGetValue(abName, out var entry) || !entry.cacheTagName.TryGetValue(tag, out var count))
            return;

        entry.cacheTagName[tag] = Math.Max(count - 1, 0);
        if (count < 1)
            Log.Error($"卸载资源引用计数错误， abname = {abName} , paramStr = {tag} ");
        else if (count > 1)
            Trace($"只删除数据，不卸载资源  {abName}   tag.count  {count - 1}");
        else
            ReleaseTag(entry, tag, unloadAll);
    }

    private void ReleaseTag(IOCache entry, string tag, bool unloadAll)
    {
        Trace("加载测试  删除数据，卸载资源   " + entry.abName);
        entry.cacheTagName.Remove(tag);
        if (entry.cacheTagName.Count == 0)
        {
            entry.Clear();
            IOSystemCache.Remove(entry.abName);
        }
        AssetLoader.UnloadAssetBundle(entry.abName, unloadAll);
    }

    private static string OrEmpty(string? tag, string complaint)
    {
        if (string.IsNullOrEmpty(tag))
            Log.Error(complaint);
        return tag ?? "";
    }

    private static void Report(Exception failure, IOCache entry, string tag, int count)
    {
        Log.Fault($"加载检查异常，abName =  {entry.abName}    tag = {tag}\n{failure}", failure);
        AssetBundleManager.TrackEvent(
            "asset_callback_err",
            new()
            {
                ["abName"] = entry.abName,
                ["tag"] = tag,
                ["count"] = count,
                ["error"] = failure.Message,
                ["isnull"] = entry.assetObj is null,
            }
        );
    }

    private void Trace(string line)
    {
        if (isShowLog)
            Log.Error(line);
    }
}
