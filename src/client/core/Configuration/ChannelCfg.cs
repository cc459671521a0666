using System.Collections;
using System.Text;

namespace Krin.Base;

/// <summary>The packaged update description as plain keys and values.</summary>
[Patchable]
public sealed class ChannelCfg : Component
{
    /// <summary>Null until loading starts.</summary>
    [NotSaved]
    public Dictionary<string, object?>? assetsUpdateInfo;

    /// <summary>Those who wait for the load; after a failed one they wait for the next.</summary>
    public Action<ChannelCfg>? loadedCallback;

    private bool isGarbleUpdateJson;
    private LoadState loadState;

    public void LoadChannelCfg(Action<ChannelCfg>? action)
    {
        if (loadState == LoadState.LOADED)
        {
            Guard.Run(() => action?.Invoke(this));
            return;
        }

        loadedCallback += action;
        if (loadState == LoadState.LOADING)
            return;

        if (ABPathKey.Instance is { } names)
            isGarbleUpdateJson = !string.IsNullOrEmpty(names.Get(AssetBundleManager.PlainUpdateConfig));
        else
            Log.Info("ChannelCfg  not use GarbleAb");
        StartRoutine(Load());
    }

    /// <summary>Looks up an entry whose value is a JSON object or null.</summary>
    public bool TryGetValue(string key, out Dictionary<string, object?>? outValue) =>
        assetsUpdateInfo.TryGetSection(key, out outValue, "ChannelCfg, update.json 未加载");

    public bool TryGetValue<T>(string key, out T? outValue) => TryGetValue(assetsUpdateInfo, key, out outValue);

    /// <summary>The value must have exactly this type: a whole number is a <c>long</c>, any other a <c>double</c>.</summary>
    public bool TryGetValue<T>(Dictionary<string, object?>? map, string key, out T? outValue)
    {
        outValue = default;
        if (map is null)
            Log.Error("ChannelCfg, map 为空");
        if (map is null || !map.TryGetValue(key, out var value))
            return false;

        try
        {
            outValue = (T?)value;
            return true;
        }
        catch (Exception failure) when (failure is InvalidCastException or NullReferenceException)
        {
            Log.Error($"将 {key} 属性转换为 {typeof(T).Name} 类型失败\n{failure}");
            return false;
        }
    }

    private IEnumerator Load()
    {
        loadState = LoadState.LOADING;
        assetsUpdateInfo = [];
        using var request = WebCall.Get(BaseLoader.GetStreamingAssetsFullPath(AssetBundleManager.UPDATE_CONFIG));
        Log.Info("AssetLoadCfg Load finished");
        yield return request.Send();

        loadState = request.Succeeded ? LoadState.LOADED : LoadState.LOADFAILED;
        if (request.Succeeded)
            Guard.Run(() => Accept(request.Bytes));
        else
            Log.Error($"Load:{request.Url},error:{request.Error}");
    }

    private void Accept(byte[] stored)
    {
        var json = isGarbleUpdateJson
            ? AssetBundleManager.DecryptUpdateConfig(stored)
            : Encoding.ASCII.GetString(stored);
        assetsUpdateInfo = PlainJson.ParseObject(json);
        loadedCallback?.Invoke(this);
        loadedCallback = null;
    }
}
