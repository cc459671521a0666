using System.Text;

namespace Krin.Base;

/// <summary>The built-in named byte values of a channel.</summary>
[Patchable]
public sealed class ResKey : Asset
{
    public const string ResourceName = "bconfig";

    private static ResKey? instance;

    public List<KeyValuePair> keys = [];

    /// <summary>The values decoded so far.</summary>
    [NotSaved]
    public Dictionary<string, string> configs = [];

    /// <summary>Null while the package has no such resource.</summary>
    public static ResKey? Instance =>
        instance != null ? instance : instance = BuiltInResources.Load<ResKey>(ResourceName);

    /// <summary>The value as UTF-8 text, or null.</summary>
    public string? Get(string key)
    {
        if (configs.TryGetValue(key, out var known))
            return known;
        return GetBytes(key) is { } bytes ? configs[key] = Encoding.UTF8.GetString(bytes) : null;
    }

    /// <summary>The stored array itself, or null.</summary>
    public byte[]? GetBytes(string key) => keys.Find(pair => pair.key == key)?.value;

    public bool GetB(string key) => Get(key) == "1";

    public int GetInt(string key) => Get(key).ToInt();

    /// <summary>Inverts, in place, every byte below <paramref name="len"/> whose index is a multiple of the offset.</summary>
    public static void CalContent(byte[] content, int len, int offset)
    {
        for (long i = 0; offset > 0 && i < len; i += offset)
            content[i] = (byte)~content[i];
    }

    /// <summary>A name and its bytes.</summary>
    [Saveable]
    public sealed class KeyValuePair
    {
        public string key = "";
        public byte[] value = [];
    }
}
