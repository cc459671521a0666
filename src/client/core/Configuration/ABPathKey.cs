namespace Krin.Base;

/// <summary>The built-in map from a bundle or file name to the name under which the package stores it.</summary>
[Patchable]
public sealed class ABPathKey : Asset
{
    public const string ResourceName = "garbleABPath";

    private static ABPathKey? instance;
    private static bool bInited;

    public List<KeyValuePair> keys = [];

    /// <summary>The names found so far.</summary>
    [NotSaved]
    public Dictionary<string, string> configs = [];

    private readonly Lock gate = new();

    /// <summary>Null when the package stores everything under its own name. The first use is on the main thread.</summary>
    public static ABPathKey? Instance
    {
        get
        {
            if (!bInited && (instance = BuiltInResources.Load<ABPathKey>(ResourceName)) is null)
                Log.Warning("ABPathKey Init failed!");
            bInited = true;
            return instance;
        }
    }

    /// <summary>The stored name, or null. Safe on any thread.</summary>
    public string? Get(string key)
    {
        lock (gate)
        {
            if (configs.TryGetValue(key, out var known))
                return known;
            return keys.Find(pair => pair.key == key) is { } found ? configs[key] = found.value : null;
        }
    }

    public int GetInt(string key) => Get(key).ToInt();

    /// <summary>A name and its stored name.</summary>
    [Saveable]
    public sealed class KeyValuePair
    {
        public string key = "";
        public string value = "";
    }
}
