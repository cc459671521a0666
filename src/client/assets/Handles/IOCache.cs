namespace Krin.Base;

/// <summary>What the tagged loader knows of one bundle.</summary>
[Patchable]
public sealed class IOCache(string abName)
{
    public object? assetObj;
    public string abName = abName;

    /// <summary>The loads that each tag holds.</summary>
    public Dictionary<string, int> cacheTagName = [];

    /// <summary>Those who wait for the asset.</summary>
    public List<Action<object>> callbackCache = [];

    internal void Clear()
    {
        assetObj = null;
        cacheTagName.Clear();
        callbackCache.Clear();
    }
}
